/*
 * Builds three star sprites that differ in name and colour and share one drawing routine, Star,
 * which multiplies its own colour with the tint given at drawing.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>Little four-pointed sparkles for the menu's bursts.</summary>
public static class Sparkles
{
    public static readonly IReadOnlyList<Sprite> All = new[]
    {
        Star("sparkle_gold", Palette.Gold),
        Star("sparkle_white", new Rgba(255, 255, 255, 230)),
        Star("sparkle_violet", new Rgba(190, 170, 255)),
    };

    private static Sprite Star(string name, Rgba color) => Sprite.From(name, (p, r, tint) =>
    {
        var c = r.Center;
        float s = MathF.Min(r.Width, r.Height) / 2;
        var col = color.Tint(tint);
        // A faint halo under the star, at 18% of its alpha: 230 becomes 41.
        p.Circle(c, s * 0.55f, col.WithAlpha((byte)(col.A * 0.18f)));
        // Long tips at s alternate with inner corners at 0.16 s; a larger factor makes the star
        // fatter.
        p.Polygon(new[]
        {
            c + new Vector2(0, s), c + new Vector2(s * 0.16f, s * 0.16f), c + new Vector2(s, 0), c + new Vector2(s * 0.16f, -s * 0.16f),
            c + new Vector2(0, -s), c + new Vector2(-s * 0.16f, -s * 0.16f), c + new Vector2(-s, 0), c + new Vector2(-s * 0.16f, s * 0.16f),
        }, col);
    });
}
