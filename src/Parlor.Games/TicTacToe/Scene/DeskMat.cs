using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The board's resting place on the screen: a dark mat with a soft rim, behind the paper.</summary>
public sealed class DeskMat : Component, IDrawable
{
    public static readonly Rgba Face = Rgba.FromHex(0x1B1F45);
    public static readonly Rgba Rim = Rgba.FromHex(0x3A4184);

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        p.RoundedRect(r, 26, Rim);
        p.RoundedRect(r.Inflate(-3), 24, Face);
    }
}
