/*
 * Draws the flat board's surround, centred on the origin, as layers from the shadow up to the
 * inner recess, then writes the labels along the bottom and left edges. It draws nothing while the
 * board is shown in 3D.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>The flat board's wooden frame with the files and ranks written in it, turned with the board.</summary>
public sealed class BoardFrame : Component, IDrawable
{
    public ChessController? Board;
    public float Square = ChessBoardScene.SquarePixels;
    public float Width = ChessBoardScene.FrameWidth;

    public static readonly Rgba Wood = Rgba.FromHex(0x6B4327);
    public static readonly Rgba WoodTop = Rgba.FromHex(0x8A5A35);
    public static readonly Rgba Letter = Rgba.FromHex(0xF1DDBA);

    public void Draw(Painter p)
    {
        if (Board == null || Board.DisplayAs3D) return;
        float half = Square * 4;
        var outer = Rect.FromCenter(Vector2.Zero, new Vector2(2 * (half + Width), 2 * (half + Width)));
        p.RoundedRect(new Rect(outer.X + 4, outer.Y - 10, outer.Width, outer.Height), 18, new Rgba(0, 0, 0, 70));
        p.RoundedRect(outer, 16, Wood);
        p.RoundedRect(outer.Inflate(-3), 14, WoodTop);
        // Reaches 3 units past the squares on each side, leaving a dark rim around them.
        p.Rect(Rect.FromCenter(Vector2.Zero, new Vector2(2 * half + 6, 2 * half + 6)), Wood.Darker(0.35f));
        bool flipped = Board.Flipped;
        for (int i = 0; i < 8; i++)
        {
            // Unflipped, i = 0 gives file a at the left and rank 8 at +3.5 squares; flipped, the
            // same places get h and 1.
            int file = flipped ? 7 - i : i, rank = flipped ? i + 1 : 8 - i;
            float along = -half + Square * (i + 0.5f);
            p.Text(((char)('a' + file)).ToString(), new Vector2(along, -half - Width / 2 - 1), 16, Letter);
            p.Text(rank.ToString(), new Vector2(-half - Width / 2, -along), 16, Letter);
        }
    }
}
