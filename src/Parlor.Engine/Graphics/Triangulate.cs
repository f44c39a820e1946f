/*
 * Cuts corners off a polygon one at a time until a triangle is left, working on a shrinking list
 * of indices so the points stay untouched. The winding is found first, since it decides which turn
 * counts as convex. Cross serves both the winding and the ear tests, and InTriangle rejects ears
 * that hold another corner.
 */
using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles by clipping ears.</summary>
public static class Triangulate
{
    /// <summary>Appends triangles as index triples into <paramref name="output"/>.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> pts, List<int> output)
    {
        int n = pts.Length;
        if (n < 3) return;
        var idx = new List<int>(n);
        for (int i = 0; i < n; i++) idx.Add(i);
        // The cross products add up to twice the signed area; only the sign is used, positive for
        // counter-clockwise with y up.
        float area = 0;
        for (int i = 0; i < n; i++) area += Cross(pts[i], pts[(i + 1) % n]);
        bool ccw = area > 0;
        int guard = n * n;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                float turn = Cross(pts[b] - pts[a], pts[c] - pts[b]);
                // A corner that bends inward or lies on a straight line is no ear.
                if (ccw ? turn <= 0 : turn >= 0) continue;
                bool inside = false;
                foreach (int j in idx)
                {
                    if (j == a || j == b || j == c) continue;
                    if (InTriangle(pts[j], pts[a], pts[b], pts[c])) { inside = true; break; }
                }
                if (inside) continue;
                output.Add(a); output.Add(b); output.Add(c);
                // Dropping b makes a to c an edge of the remaining polygon. A counter-clockwise
                // square first gives 3, 0, 1 and keeps 1, 2, 3.
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // With no ear left, as straight-line leftovers can cause, the rest is fanned from its
            // first index below.
            if (!clipped) break;
        }
        if (idx.Count == 3) { output.Add(idx[0]); output.Add(idx[1]); output.Add(idx[2]); }
        else
            for (int i = 1; i + 1 < idx.Count; i++) { output.Add(idx[0]); output.Add(idx[i]); output.Add(idx[i + 1]); }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        // Mixed signs mean outside, whichever the winding. A zero sits with either sign, so a
        // point on an edge counts as inside and blocks the ear.
        return !(neg && pos);
    }
}
