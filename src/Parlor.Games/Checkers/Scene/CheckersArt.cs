/*
 * Draws the checkers pieces' discs, the crown and the control icons from plain shapes, with no
 * image files. Each sprite field pairs a name with a drawing routine that receives a painter, a
 * target rectangle and a tint. The routines keep no state: they scale from the rectangle's centre
 * and shorter side, so a picture stays undistorted in an oblong rectangle. Shapes painted later
 * cover earlier ones, so the order of the calls is part of each picture. Y grows upward.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Checkers.Scene;

/// <summary>The checkers pictures drawn in code: the piece colours, turn discs and control icons.</summary>
public static class CheckersArt
{
    public static readonly Rgba Ivory = Rgba.FromHex(0xF3E7D3);
    public static readonly Rgba Ebony = Rgba.FromHex(0x2E2629);
    public static readonly Rgba WhiteHighlight = Rgba.FromHex(0x6CF0B0);
    public static readonly Rgba BlackHighlight = Rgba.FromHex(0xFFC440);

    /// <summary>
    /// The tint is applied to the piece colour before the disc derives its darker shades, so rim
    /// and groove follow it.
    /// </summary>
    public static readonly Sprite WhiteDisc = Sprite.From("checker_white", (p, r, t) => Disc(p, r, Ivory.Tint(t)));
    public static readonly Sprite BlackDisc = Sprite.From("checker_black", (p, r, t) => Disc(p, r, Ebony.Tint(t)));
    public static readonly Sprite Camera = Sprite.From("camera", CameraIcon);
    public static readonly Sprite ResetView = Sprite.From("reset_view", ResetIcon);
    public static readonly Sprite Rotate = Sprite.From("rotate", RotateIcon);
    public static readonly Sprite Dice = Sprite.From("dice", DiceIcon);
    public static readonly Sprite Info = Sprite.From("info", InfoIcon);

    /// <summary>A checker seen from above: rim, groove and face.</summary>
    public static void Disc(Painter p, Rect r, Rgba color)
    {
        var c = r.Center;
        float rad = MathF.Min(r.Width, r.Height) / 2;
        // The shadow goes first and sits low: it reaches 1.06 radii below the centre, past the
        // rim's 0.94, but only 0.90 above, where the rim hides it.
        p.Circle(c + new Vector2(0, -rad * 0.08f), rad * 0.98f, new Rgba(0, 0, 0, 80));
        p.Circle(c, rad * 0.94f, color.Darker(0.28f));
        p.Circle(c, rad * 0.86f, color);
        p.CircleOutline(c, rad * 0.6f, rad * 0.08f, color.Darker(0.18f));
        p.Circle(c + new Vector2(-rad * 0.25f, rad * 0.3f), rad * 0.18f, Rgba.White.WithAlpha(50));
    }

    /// <summary>A small crown: a band and five points.</summary>
    public static void Crown(Painter p, Rect r, Rgba color)
    {
        var c = r.Center;
        // One unit is a tenth of the shorter side, so shapes must stay within 5 units of the
        // centre to fit; a 40 by 60 rectangle gives u = 4.
        float u = MathF.Min(r.Width, r.Height) / 10f;
        // The outline climbs to three peaks, at 4.3u, 0 and -4.3u across, with valleys at 0.2u
        // between them.
        p.Polygon(new[]
        {
            c + new Vector2(-4 * u, -2.6f * u), c + new Vector2(4 * u, -2.6f * u), c + new Vector2(4.3f * u, 2.2f * u),
            c + new Vector2(2.1f * u, 0.2f * u), c + new Vector2(0, 3.2f * u), c + new Vector2(-2.1f * u, 0.2f * u),
            c + new Vector2(-4.3f * u, 2.2f * u),
        }, color);
        // The band's top, at -2.3u, overlaps the crown's base at -2.6u, so no seam shows.
        p.Rect(new Rect(c.X - 4 * u, c.Y - 3.6f * u, 8 * u, 1.3f * u), color);
    }

    private static void CameraIcon(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = MathF.Min(r.Width, r.Height) / 10f;
        p.RoundedRect(new Rect(c.X - 4.2f * u, c.Y - 2.8f * u, 8.4f * u, 5.6f * u), 1.2f * u, t);
        p.Rect(new Rect(c.X - 1.8f * u, c.Y + 2.6f * u, 3.6f * u, 1.3f * u), t);
        // The dark lens must follow the body; the smaller circle then leaves a dark ring 0.8u
        // wide.
        p.Circle(c, 1.9f * u, Palette.Ink.Tint(t));
        p.Circle(c, 1.1f * u, t);
    }

    private static void ResetIcon(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = MathF.Min(r.Width, r.Height) / 10f;
        // The arc leaves a 70 degree gap, and the arrowhead sits at its 40 degree end.
        p.Ring(c, 2.7f * u, 3.6f * u, 40, 330, t);
        p.Triangle(c + new Vector2(3.9f * u, 3.4f * u), c + new Vector2(1.1f * u, 3.6f * u), c + new Vector2(3.2f * u, 0.8f * u), t);
        p.Circle(c, 1f * u, t);
    }

    private static void RotateIcon(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = MathF.Min(r.Width, r.Height) / 10f;
        p.Ring(c, 3f * u, 3.8f * u, 20, 160, t);
        p.Ring(c, 3f * u, 3.8f * u, 200, 340, t);
        p.Triangle(c + new Vector2(-4.8f * u, 1.2f * u), c + new Vector2(-2f * u, 1.2f * u), c + new Vector2(-3.4f * u, -0.8f * u), t);
        // This arrowhead is the left one turned half a circle, with both coordinates negated, so
        // both arrows show the same direction of spin.
        p.Triangle(c + new Vector2(4.8f * u, -1.2f * u), c + new Vector2(2f * u, -1.2f * u), c + new Vector2(3.4f * u, 0.8f * u), t);
    }

    private static void DiceIcon(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = MathF.Min(r.Width, r.Height) / 10f;
        p.RoundedRect(new Rect(c.X - 4 * u, c.Y - 4 * u, 8 * u, 8 * u), 1.6f * u, t);
        var pip = Palette.Ink.Tint(t);
        // Four corner pips and a centre one make a five; each reaches 2.85u, inside the 4u
        // half-width.
        foreach (var (x, y) in new[] { (-2f, 2f), (2f, -2f), (0f, 0f), (2f, 2f), (-2f, -2f) })
            p.Circle(c + new Vector2(x * u, y * u), 0.85f * u, pip);
    }

    private static void InfoIcon(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = MathF.Min(r.Width, r.Height) / 10f;
        p.CircleOutline(c, 4f * u, 0.8f * u, t);
        p.Circle(c + new Vector2(0, 2f * u), 0.7f * u, t);
        p.Line(c + new Vector2(0, 0.6f * u), c + new Vector2(0, -2.6f * u), 1.1f * u, t);
    }
}
