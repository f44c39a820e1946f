/*
 * Draws a cog from simple shapes, all sized from half the rectangle's shorter side so that it
 * scales with the icon.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Outward;

/// <summary>A cog, the sign of the settings menu.</summary>
public static class GearIcon
{
    public static readonly Sprite Sprite = Parlor.Engine.Graphics.Sprite.From("gear", (p, r, tint) =>
    {
        var c = r.Center;
        float s = MathF.Min(r.Width, r.Height) / 2;
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth 45 degrees apart close the circle. Each reaches from 0.55 to 0.97 of s,
            // and the 0.72 disc covers its root.
            var p0 = p.Translated(c).Rotated(i * 45);
            p0.Rect(new Rect(-s * 0.16f, s * 0.55f, s * 0.32f, s * 0.42f), tint);
        }
        p.Circle(c, s * 0.72f, tint);
        p.Circle(c, s * 0.3f, new Rgba(0, 0, 0, 0));
        p.CircleOutline(c, s * 0.3f, s * 0.1f, tint.Darker(0.6f));
    });
}
