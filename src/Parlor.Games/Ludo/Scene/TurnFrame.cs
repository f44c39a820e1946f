/*
 * Draws the pulsing outline round a ludo yard, in three nested strokes sized from the owner's
 * rectangle. It keeps no state: the glow is worked out from the clock at each draw.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The glowing frame round the yard of the colour whose turn it is.</summary>
public sealed class TurnFrame : Component, IDrawable
{
    public Rgba Color { get; init; }

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        float t = (float)Host.Clock.UnscaledTime;
        // Maps the sine to 0..1, one beat lasting 2π / 3.2, about two seconds. The alphas below
        // then run 70..130 and 190..250, which stay within a byte.
        float pulse = 0.5f + 0.5f * MathF.Sin(t * 3.2f);
        p.RoundedRectOutline(r.Inflate(5), 14, 6, Color.Lighter(0.4f).WithAlpha((byte)(70 + 60 * pulse)));
        p.RoundedRectOutline(r, 10, 4, Palette.Gold.WithAlpha((byte)(190 + 60 * pulse)));
        p.RoundedRectOutline(r.Inflate(-4), 8, 1.5f, Rgba.White.WithAlpha(160));
    }
}
