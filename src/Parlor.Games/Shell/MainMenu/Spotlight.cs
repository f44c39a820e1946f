/*
 * Paints a glow and a short bar below it, both placed from the centre of the owner's rectangle.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>The warm glow that marks the strip's centre line.</summary>
public sealed class Spotlight : Component, IDrawable
{
    public void Draw(Painter p)
    {
        var c = Owner.LocalRect.Center;
        // Goes from the largest circle to the smallest, radius 196 down to 66, while alpha rises
        // from 7 to 22; the overlaps make the middle brightest.
        for (int i = 6; i >= 1; i--)
            p.Circle(c, 40f + i * 26f, Palette.Gold.WithAlpha((byte)(7 + (6 - i) * 3)));
        p.RoundedRect(new Rect(c.X - 60, c.Y - 168, 120, 6), 3, Palette.Gold.WithAlpha(200));
    }
}
