using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>
/// What a frame is drawn with. Everything is in canvas units (1280 x 720, origin at the centre, y up);
/// the desktop host maps that onto the window, tests use a recording or a null renderer.
/// Rotations are in degrees, counter-clockwise.
/// </summary>
public interface IRenderer
{
    void FillRect(Vector2 center, Vector2 size, float rotation, Rgba color);
    void FillRoundedRect(Rect rect, float radius, Rgba color);
    void StrokeRoundedRect(Rect rect, float radius, float thickness, Rgba color);
    void FillGradientRect(Rect rect, Rgba top, Rgba bottom);
    void FillCircle(Vector2 center, float radius, Rgba color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Rgba color);
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color);
    void FillPolygon(ReadOnlySpan<Vector2> points, Rgba color);
    void Line(Vector2 from, Vector2 to, float thickness, Rgba color);

    /// <summary>Text with its anchor at <paramref name="position"/>: the alignment picks left, centre or
    /// right edge horizontally; vertically the anchor is the middle of the line.</summary>
    void Text(string text, Vector2 position, float size, Rgba color, TextAlign align = TextAlign.Center, float rotation = 0);
    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>; clips nest.</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>
    /// Starts a layer that rarely changes: the renderer may keep its picture and draw that instead.
    /// True means the caller must draw the layer's contents now; false means the kept picture is still
    /// good for this <paramref name="version"/>. Either way <see cref="EndLayer"/> follows. An opaque layer
    /// covers everything under it and may be copied without blending.
    /// </summary>
    bool BeginLayer(object key, Rect rect, int version, bool opaque);
    void EndLayer(float alpha);

    /// <summary>
    /// A list of triangles in 3D, three positions each, wound counter-clockwise seen from the front, lit
    /// by their normals (one per position). <paramref name="colors"/> holds one colour per position or a
    /// single colour for all; with no normals the colours are drawn as they are. Only between
    /// <see cref="Begin3D"/> and <see cref="End3D"/>.
    /// </summary>
    void Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colors) { }

    /// <summary>The same, kept by the renderer under <paramref name="key"/>: while the version stays the
    /// same the renderer may draw what it kept and not read the triangles again.</summary>
    void Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colors, object? key, int version) =>
        Mesh(positions, normals, colors);

    /// <summary>The layer of this key will not be drawn again (its scene has gone): let its picture go.</summary>
    void ReleaseLayer(object key) { }

    void Begin3D(Camera3D camera);
    void Cube(Vector3 center, Vector3 size, Rgba color);
    void Sphere(Vector3 center, float radius, Rgba color);
    void Cylinder(Vector3 baseCenter, float radius, float height, Rgba color);

    /// <summary>A round solid standing on <paramref name="baseCenter"/>, its radius going from
    /// <paramref name="bottomRadius"/> to <paramref name="topRadius"/> (a cone when that is 0).</summary>
    void Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Rgba color) =>
        Cylinder(baseCenter, MathF.Max(bottomRadius, topRadius), height, color);
    void End3D();
}
