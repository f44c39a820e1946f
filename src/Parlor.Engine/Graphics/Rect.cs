/*
 * Holds a rectangle as its corner and size and derives edges, centre and overlaps from them,
 * without checking for negative sizes.
 */
using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>An axis-aligned rectangle in canvas units, y up; X, Y is the bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// Edges count as inside, so a point on a shared border belongs to both neighbours.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public Rect Intersect(Rect o)
    {
        float l = MathF.Max(Left, o.Left), r = MathF.Min(Right, o.Right);
        float b = MathF.Max(Bottom, o.Bottom), t = MathF.Min(Top, o.Top);
        // Rectangles that are apart or only touch give a zero size, not a negative one: x ranges 0
        // to 2 and 5 to 6 yield left 5, width 0.
        return r <= l || t <= b ? new Rect(l, b, 0, 0) : new Rect(l, b, r - l, t - b);
    }

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}
