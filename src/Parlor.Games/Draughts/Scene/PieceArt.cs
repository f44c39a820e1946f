/*
 * Draws a piece from plain shapes, sized to whatever rectangle it is given. Man and Queen wrap
 * Disc in a named sprite and tint the side's colour first, so Disc expects a face that is already
 * tinted and applies the tint to its other colours itself. The layers run from shadow to crown,
 * each painted over the last.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Draughts.Scene;

/// <summary>The pieces, drawn in code: a turned wooden disc in the side's colour; a queen wears a gold crown.</summary>
public static class PieceArt
{
    public static Sprite Man(string name, Rgba color) =>
        Sprite.From($"draughts_{name}", (p, r, tint) => Disc(p, r, color.Tint(tint), tint, crowned: false));

    public static Sprite Queen(string name, Rgba color) =>
        Sprite.From($"draughts_{name}_q", (p, r, tint) => Disc(p, r, color.Tint(tint), tint, crowned: true));

    public static void Disc(Painter p, Rect rect, Rgba face, Rgba tint, bool crowned)
    {
        var c = rect.Center;
        float r = MathF.Min(rect.Width, rect.Height) * 0.43f;
        // The shadow fades with the tint: alpha 90 when the tint is opaque, 45 when its alpha is
        // 128.
        p.Circle(c + new Vector2(r * 0.06f, -r * 0.16f), r * 1.02f, new Rgba(0, 0, 0, (byte)(90 * tint.A / 255)));
        p.Circle(c, r, face.Darker(0.38f));
        // Raising the 0.9r face by 0.08r leaves 0.18r of dark rim below it and 0.02r above, which
        // gives the disc its thickness.
        var top = c + new Vector2(0, r * 0.08f);
        p.Circle(top, r * 0.9f, face);
        p.CircleOutline(top, r * 0.64f, r * 0.08f, face.Darker(0.22f));
        p.Circle(top + new Vector2(-r * 0.3f, r * 0.32f), r * 0.3f, Rgba.White.Tint(tint).WithAlpha((byte)(55 * tint.A / 255)));
        if (!crowned) return;
        // On a light face (yellow) a gold crown would vanish: it is cast in dark bronze there.
        bool light = face.R * 0.3f + face.G * 0.59f + face.B * 0.11f > 160;
        // Pure yellow (255, 255, 0) weighs about 227 and gets bronze; pure red weighs 76.5 and
        // gets gold.
        var gold = light ? Rgba.FromHex(0x7A4A12).Tint(tint) : Palette.Gold.Tint(tint);
        var deep = light ? Rgba.FromHex(0x4E2E08).Tint(tint) : Palette.GoldDeep.Tint(tint);
        p.CircleOutline(top, r * 0.8f, r * 0.1f, gold);
        float w = r * 0.52f, h = r * 0.42f, baseY = top.Y - h * 0.55f;
        Span<Vector2> crown =
        [
            new(c.X - w, baseY), new(c.X + w, baseY), new(c.X + w, baseY + h), new(c.X + w * 0.5f, baseY + h * 0.55f),
            new(c.X, baseY + h * 1.15f), new(c.X - w * 0.5f, baseY + h * 0.55f), new(c.X - w, baseY + h),
        ];
        p.Polygon(crown, gold);
        // The band reaches 0.04h above the crown's base, so no gap shows between them.
        p.Rect(new Rect(c.X - w, baseY - h * 0.22f, 2 * w, h * 0.26f), deep);
        p.Circle(new Vector2(c.X, baseY + h * 1.15f), r * 0.07f, Rgba.White.Tint(tint));
    }
}
