/*
 * Draws the shell's icons from lines, circles, rings and polygons in the single tint it is handed.
 * The static sprites bind a name to a drawing method; the music and sound pairs share one method
 * and differ by the off flag. The methods take the rectangle's centre as origin and U as their
 * unit, so an icon scales with its rectangle and keeps its proportions.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>Small line icons for the shell's controls, drawn to fill their rectangle.</summary>
public static class Icons
{
    public static readonly Sprite MusicOn = Sprite.From("music_on", (p, r, t) => Note(p, r, t, off: false));
    public static readonly Sprite MusicOff = Sprite.From("music_off", (p, r, t) => Note(p, r, t, off: true));
    public static readonly Sprite SfxOn = Sprite.From("sfx_on", (p, r, t) => Speaker(p, r, t, off: false));
    public static readonly Sprite SfxOff = Sprite.From("sfx_off", (p, r, t) => Speaker(p, r, t, off: true));
    public static readonly Sprite Back = Sprite.From("back", Arrow);
    public static readonly Sprite Home = Sprite.From("home", House);
    public static readonly Sprite Retry = Sprite.From("retry", Circular);

    /// <summary>
    /// A tenth of the shorter side: a 40 by 20 rectangle gives 2, and offsets within 5 units of the
    /// centre stay inside.
    /// </summary>
    private static float U(Rect r) => MathF.Min(r.Width, r.Height) / 10f;

    private static void Note(Painter p, Rect r, Rgba t, bool off)
    {
        var c = r.Center; float u = U(r);
        p.Circle(c + new Vector2(-2.2f * u, -2.4f * u), 1.5f * u, t);
        p.Circle(c + new Vector2(2.4f * u, -1.6f * u), 1.5f * u, t);
        // The stem's x of -0.85 overlaps the right edge of the note head, which ends at -2.2 + 1.5
        // = -0.7, so the two join.
        p.Line(c + new Vector2(-0.85f * u, -2.4f * u), c + new Vector2(-0.85f * u, 3f * u), 0.7f * u, t);
        p.Line(c + new Vector2(3.75f * u, -1.6f * u), c + new Vector2(3.75f * u, 3.8f * u), 0.7f * u, t);
        p.Polygon(new[] { c + new Vector2(-0.85f * u, 3f * u), c + new Vector2(3.75f * u, 3.8f * u),
            c + new Vector2(3.75f * u, 2.4f * u), c + new Vector2(-0.85f * u, 1.6f * u) }, t);
        if (off) Slash(p, r, t);
    }

    private static void Speaker(Painter p, Rect r, Rgba t, bool off)
    {
        var c = r.Center; float u = U(r);
        // The box ends at -2.0 and the cone starts at -2.1, an overlap that leaves no seam.
        p.Rect(new Rect(c.X - 3.8f * u, c.Y - 1.3f * u, 1.8f * u, 2.6f * u), t);
        p.Polygon(new[] { c + new Vector2(-2.1f * u, -1.3f * u), c + new Vector2(-2.1f * u, 1.3f * u),
            c + new Vector2(0.6f * u, 3.4f * u), c + new Vector2(0.6f * u, -3.4f * u) }, t);
        // Muted, a small cross takes the place of the sound waves, hence the early return.
        if (off)
        {
            p.Line(c + new Vector2(1.8f * u, -1.6f * u), c + new Vector2(4.4f * u, 1.6f * u), 0.7f * u, t);
            p.Line(c + new Vector2(1.8f * u, 1.6f * u), c + new Vector2(4.4f * u, -1.6f * u), 0.7f * u, t);
            return;
        }
        // Both arcs are centred on the cone's mouth and span 100 degrees to the right; the outer
        // one reaches 0.6 + 4.1 = 4.7 units, just inside the edge.
        p.Ring(c + new Vector2(0.6f * u, 0), 1.9f * u, 2.6f * u, -50, 50, t);
        p.Ring(c + new Vector2(0.6f * u, 0), 3.4f * u, 4.1f * u, -50, 50, t);
    }

    private static void Slash(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = U(r);
        p.Line(c + new Vector2(-4.2f * u, 4.2f * u), c + new Vector2(4.2f * u, -4.2f * u), 0.9f * u, t);
    }

    private static void Arrow(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = U(r);
        p.Line(c + new Vector2(-3.2f * u, 0), c + new Vector2(3.4f * u, 0), 0.9f * u, t);
        p.Line(c + new Vector2(-3.5f * u, 0.3f * u), c + new Vector2(-0.6f * u, 3f * u), 0.9f * u, t);
        p.Line(c + new Vector2(-3.5f * u, -0.3f * u), c + new Vector2(-0.6f * u, -3f * u), 0.9f * u, t);
    }

    private static void House(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = U(r);
        p.Triangle(c + new Vector2(-4.2f * u, 0.4f * u), c + new Vector2(0, 4.2f * u), c + new Vector2(4.2f * u, 0.4f * u), t);
        // The walls rise to -3.6 + 4.2 = 0.6, slightly above the roof's base at 0.4, so no gap
        // shows.
        p.Rect(new Rect(c.X - 2.8f * u, c.Y - 3.6f * u, 5.6f * u, 4.2f * u), t);
    }

    private static void Circular(Painter p, Rect r, Rgba t)
    {
        var c = r.Center; float u = U(r);
        p.Ring(c, 2.6f * u, 3.5f * u, 40, 330, t);
        // The arrow head sits where the ring starts, at 40 degrees, on the middle of its band:
        // (2.6 + 3.5) / 2 = 3.05. Change the ring's angle or radii and these numbers must follow.
        var tip = c + new Vector2(MathF.Cos(40 * MathF.PI / 180) * 3.05f * u, MathF.Sin(40 * MathF.PI / 180) * 3.05f * u);
        p.Triangle(tip + new Vector2(-2f * u, 0.6f * u), tip + new Vector2(1.6f * u, 1.4f * u), tip + new Vector2(0.4f * u, -2f * u), t);
    }
}
