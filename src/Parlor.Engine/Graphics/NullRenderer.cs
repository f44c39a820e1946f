/*
 * Records drawing instead of doing it: shape, line and 3D calls only raise Calls, and Text also
 * stores its string, position and colour. Clear resets the texts and the count between frames,
 * while the clip depth and the set of kept layer keys live on past it. Clipping, layers and text
 * measuring leave Calls alone.
 */
using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>A renderer that draws nothing, but keeps the texts of the last frame and a count of calls, for tests.</summary>
public class NullRenderer : IRenderer
{
    private readonly List<(string Text, Vector2 Position, Rgba Color)> texts = new();
    /// <summary>
    /// Above 0 after a frame means a push without its pop, below 0 the reverse; Clear does not
    /// reset it.
    /// </summary>
    private int clipDepth;

    public int Calls { get; private set; }
    /// <summary>
    /// A live view of the list, so Clear empties it for whoever holds it; copy it first to compare
    /// two frames.
    /// </summary>
    public IReadOnlyList<(string Text, Vector2 Position, Rgba Color)> Texts => texts;
    public int ClipDepth => clipDepth;

    /// <summary>Forget the last frame.</summary>
    public void Clear() { texts.Clear(); Calls = 0; }

    public void FillRect(Vector2 center, Vector2 size, float rotation, Rgba color) => Calls++;
    public void FillRoundedRect(Rect rect, float radius, Rgba color) => Calls++;
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Rgba color) => Calls++;
    public void FillGradientRect(Rect rect, Rgba top, Rgba bottom) => Calls++;
    public void FillCircle(Vector2 center, float radius, Rgba color) => Calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Rgba color) => Calls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) => Calls++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Rgba color) => Calls++;
    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color) => Calls++;

    public void Text(string text, Vector2 position, float size, Rgba color, TextAlign align = TextAlign.Center, float rotation = 0)
    {
        Calls++;
        // Size, alignment and rotation are dropped. The position and colour are kept as passed, so
        // text sent through a Painter shows up here already mapped and faded.
        texts.Add((text, position, color));
    }

    /// <summary>A rough measure: about half the size per character.</summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);

    public void PushClip(Rect rect) => clipDepth++;
    public void PopClip() => clipDepth--;
    private readonly HashSet<object> kept = new();

    /// <summary>How many layers a real renderer would be holding a picture for now.</summary>
    public int KeptLayers => kept.Count;

    /// <summary>
    /// Answers true even for a key already kept at the same version; the set holds a key once, so
    /// repeated frames do not raise KeptLayers.
    /// </summary>
    public bool BeginLayer(object key, Rect rect, int version, bool opaque)
    {
        kept.Add(key);
        return true;
    }

    public void EndLayer(float alpha) { }
    public void ReleaseLayer(object key) => kept.Remove(key);
    public void Begin3D(Camera3D camera) => Calls++;
    public void Cube(Vector3 center, Vector3 size, Rgba color) => Calls++;
    public void Sphere(Vector3 center, float radius, Rgba color) => Calls++;
    public void Cylinder(Vector3 baseCenter, float radius, float height, Rgba color) => Calls++;
    public void End3D() => Calls++;
}
