/*
 * Turns drawing calls in local units into renderer calls by mapping points through World,
 * multiplying lengths by Scale, adding Rotation where the renderer takes an angle, and fading
 * colours. The constructor derives Scale and Rotation once from the matrix. The struct is
 * immutable: Translated, Scaled, Rotated and Faded return a new painter, so nested drawing needs
 * no restore step. Shapes that the renderer takes only as upright rectangles are rebuilt from
 * outline points when the transform is turned.
 */
using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>
/// Draws in an object's own units: every call goes through the object's world transform onto the
/// renderer, and every colour is faded by the alpha of the canvas groups above it. Widgets and drawn
/// sprites paint through this, so they stay right when their object is moved, scaled or turned.
/// </summary>
public readonly struct Painter
{
    public Painter(IRenderer renderer, Matrix3x2 world, float alpha = 1f)
    {
        Renderer = renderer;
        World = world;
        Alpha = alpha;
        // The determinant is the area factor, negative for a mirrored transform, hence the Abs
        // before the root. Scaling by 2 and 3 gives the root of 6, about 2.45, for radii and
        // thicknesses.
        Scale = MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21));
        // M11 and M12 are where the unit x axis lands, so their angle is the turn in degrees; a
        // quarter turn gives 90.
        Rotation = MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI;
    }

    public IRenderer Renderer { get; }
    public Matrix3x2 World { get; }
    public float Alpha { get; }

    /// <summary>The uniform scale of the transform (square root of its area factor).</summary>
    public float Scale { get; }
    public float Rotation { get; }
    /// <summary>
    /// The tolerance keeps rounding noise in the matrix from sending upright shapes down the
    /// outline path.
    /// </summary>
    private bool Turned => MathF.Abs(Rotation) > 0.01f;

    public Vector2 Map(Vector2 local) => Vector2.Transform(local, World);
    public Vector2 Map(float x, float y) => Map(new Vector2(x, y));
    private Rgba C(Rgba c) => Alpha >= 1f ? c : c.Faded(Alpha);

    /// <summary>
    /// The new step stands left of World, so it applies first and is measured in local units: under
    /// a world scale of 2, a move by 3 shifts the drawing by 6. Swapping the factors would measure
    /// it in canvas units.
    /// </summary>
    public Painter Translated(Vector2 by) => new(Renderer, Matrix3x2.CreateTranslation(by) * World, Alpha);
    public Painter Scaled(float by) => new(Renderer, Matrix3x2.CreateScale(by) * World, Alpha);
    public Painter Rotated(float degrees) => new(Renderer, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * World, Alpha);
    /// <summary>
    /// Alphas multiply, so fading by 0.5 twice leaves 0.25.
    /// </summary>
    public Painter Faded(float alpha) => new(Renderer, World, Alpha * alpha);

    public void Rect(Rect r, Rgba color) =>
        Renderer.FillRect(Map(r.Center), r.Size * Scale, Rotation, C(color));

    public void RoundedRect(Rect r, float radius, Rgba color)
    {
        // FillRoundedRect takes no angle, so a turned shape goes out as a polygon. Local points
        // and the plain colour are handed on, because Polygon maps and fades them itself; doing it
        // here too would apply both twice.
        if (!Turned) Renderer.FillRoundedRect(MapRect(r), radius * Scale, C(color));
        else Polygon(RoundedOutline(r, radius), color);
    }

    public void RoundedRectOutline(Rect r, float radius, float thickness, Rgba color)
    {
        if (!Turned) { Renderer.StrokeRoundedRect(MapRect(r), radius * Scale, thickness * Scale, C(color)); return; }
        var pts = RoundedOutline(r, radius);
        // The modulo joins the last point back to the first. Thickness stays unscaled here since
        // Line scales it.
        for (int i = 0; i < pts.Length; i++) Line(pts[i], pts[(i + 1) % pts.Length], thickness, color);
    }

    public void Gradient(Rect r, Rgba top, Rgba bottom) => Renderer.FillGradientRect(MapRect(r), C(top), C(bottom));

    public void Circle(Vector2 center, float radius, Rgba color) => Renderer.FillCircle(Map(center), radius * Scale, C(color));

    public void CircleOutline(Vector2 center, float radius, float thickness, Rgba color) =>
        Renderer.StrokeCircle(Map(center), radius * Scale, thickness * Scale, C(color));

    /// <summary>A ring sector; angles in degrees, counter-clockwise from +x, in the object's own frame.</summary>
    public void Ring(Vector2 center, float inner, float outer, float startAngle, float endAngle, Rgba color) =>
        Renderer.FillRing(Map(center), inner * Scale, outer * Scale, startAngle + Rotation, endAngle + Rotation, C(color));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) => Renderer.FillTriangle(Map(a), Map(b), Map(c), C(color));

    public void Polygon(ReadOnlySpan<Vector2> points, Rgba color)
    {
        // Up to 128 points, 1 KB, are mapped on the stack to spare an allocation per shape; larger
        // polygons use the heap so they cannot exhaust the stack.
        Span<Vector2> mapped = points.Length <= 128 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mapped[i] = Map(points[i]);
        Renderer.FillPolygon(mapped, C(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color) =>
        Renderer.Line(Map(from), Map(to), thickness * Scale, C(color));

    public void Text(string text, Vector2 at, float size, Rgba color, TextAlign align = TextAlign.Center) =>
        Renderer.Text(text, Map(at), size * Scale, C(color), align, Rotation);

    /// <summary>
    /// Takes the unscaled size, so the answer suits layout in the painter's own units.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => Renderer.MeasureText(text, size);

    private Rect MapRect(Rect r)
    {
        // Two opposite corners are enough while the transform is not turned. Taking the minimum
        // and the absolute difference keeps the size positive when mirrored: x from 1 to 3 scaled
        // by -2 becomes left -6, width 4.
        var a = Map(new Vector2(r.Left, r.Bottom));
        var b = Map(new Vector2(r.Right, r.Top));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The outline of a rounded rectangle as points, for drawing it turned.</summary>
    public static Vector2[] RoundedOutline(Rect r, float radius, int segments = 6)
    {
        // Capped at half the shorter side so that neighbouring arcs cannot cross: a 10 by 4
        // rectangle with radius 5 gets radius 2.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        var pts = new List<Vector2>();
        void Corner(float cx, float cy, float a0)
        {
            // Both ends of the arc are included, so 6 segments give 7 points 15 degrees apart, and
            // 28 points for the four corners.
            for (int i = 0; i <= segments; i++)
            {
                float a = (a0 + 90f * i / segments) * MathF.PI / 180f;
                pts.Add(new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius));
            }
        }
        // The corners run counter-clockwise from the top right; the straight sides come from
        // joining the end of one arc to the start of the next, so the order matters.
        Corner(r.Right - radius, r.Top - radius, 0);
        Corner(r.Left + radius, r.Top - radius, 90);
        Corner(r.Left + radius, r.Bottom + radius, 180);
        Corner(r.Right - radius, r.Bottom + radius, 270);
        return pts.ToArray();
    }
}
