using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>The marks of the keyboard's cursor on the board, in both looks.</summary>
public static class CursorColours
{
    public static readonly Rgba Cursor = Rgba.FromHex(0xFFC440);
    public static readonly Rgba Picked = Rgba.FromHex(0x4FD18B);
}
