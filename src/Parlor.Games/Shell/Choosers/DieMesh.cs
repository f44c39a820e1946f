/*
 * Builds the die's triangles once, in the constructor, and redraws them at whatever pose the
 * caller gives. Sides, bevels, corners and pips all end in Tri, which appends to three parallel
 * lists that nothing changes afterwards. Draw turns those lists into world-space arrays kept
 * between calls and hands them to the renderer as one mesh.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// The die as lit triangles in its own frame: six faces with bevelled edges and corners, and round pips
/// laid out as the collection's die faces lay them. Turned and moved into the world each frame without
/// allocating.
/// </summary>
public sealed class DieMesh
{
    /// <summary>
    /// Entry i of the three lists describes one vertex, and each run of three entries is one
    /// triangle; Tri adds to them together, which keeps them aligned.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Rgba> colors = new();
    private Vector3[] worldPositions = [], worldNormals = [];
    private Rgba[] worldColors = [];

    public DieMesh(float half, Rgba body, Rgba pip, Rgba onePip)
    {
        // With half 1 a flat face stops at 0.84, and the bevels span from there to the
        // neighbouring faces.
        float c = half * 0.16f, inner = half - c;
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var (u, v) = Tangents(n);
            var o = n * half;
            Quad(o + (u + v) * inner, o + (u - v) * inner, o - (u + v) * inner, o + (v - u) * inner, n, body);
            // PipsOnSide numbers the same local axes that DieFaceTable.Read tests, so the pips
            // seen on top match the face read: +x is 6 in both.
            int face = DieFaceTable.PipsOnSide(n);
            // With half 1 a step is 0.54 and a pip's radius 0.19, or 0.26 for the single pip of
            // the one. Each disc is lifted 0.004 off the face, as surfaces in the same plane would
            // flicker.
            float step = half * 2 * 0.27f, dot = half * 2 * (face == 1 ? 0.13f : 0.095f);
            foreach (var (x, y) in DieFaces.PipPlaces(face))
                Disc(o + n * 0.004f + u * (x * step) + v * (y * step), n, u, v, dot, face == 1 ? onePip : pip);
        }
        // Edges between two faces, then the corners between three.
        for (int i = 0; i < 6; i++)
            for (int j = i + 1; j < 6; j++)
            {
                var a = axes[i];
                var b = axes[j];
                // Opposite sides have a dot product of -1 and share no edge; skipping those 3 of
                // the 15 pairs leaves the 12 edges.
                if (MathF.Abs(Vector3.Dot(a, b)) > 0.5f) continue;
                var w = Vector3.Cross(a, b);
                Quad(a * half + b * inner + w * inner, a * half + b * inner - w * inner,
                    b * half + a * inner - w * inner, b * half + a * inner + w * inner, Vector3.Normalize(a + b), body);
            }
        for (int s = 0; s < 8; s++)
        {
            // The three bits of s pick the signs of x, y and z: 5 gives (1, -1, 1).
            var sign = new Vector3((s & 1) == 0 ? -1 : 1, (s & 2) == 0 ? -1 : 1, (s & 4) == 0 ? -1 : 1);
            Tri(new Vector3(sign.X * half, sign.Y * inner, sign.Z * inner), new Vector3(sign.X * inner, sign.Y * half, sign.Z * inner),
                new Vector3(sign.X * inner, sign.Y * inner, sign.Z * half), Vector3.Normalize(sign), body);
        }
    }

    public int VertexCount => positions.Count;

    private static (Vector3 U, Vector3 V) Tangents(Vector3 n)
    {
        // A start axis parallel to n would leave a zero vector to normalize, so the two y sides
        // start from x instead.
        var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        u = Vector3.Normalize(u - n * Vector3.Dot(u, n));
        return (u, Vector3.Cross(n, u));
    }

    /// <summary>
    /// The corners must run round the outline, because the split is along a-c; either direction
    /// works, since Tri sets the winding.
    /// </summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Rgba col)
    {
        Tri(a, b, c, n, col);
        Tri(a, c, d, n, col);
    }

    private void Disc(Vector3 centre, Vector3 n, Vector3 u, Vector3 v, float r, Rgba col)
    {
        const int sides = 12;
        for (int i = 0; i < sides; i++)
        {
            float a0 = 2 * MathF.PI * i / sides, a1 = 2 * MathF.PI * (i + 1) / sides;
            Tri(centre, centre + (u * MathF.Cos(a0) + v * MathF.Sin(a0)) * r, centre + (u * MathF.Cos(a1) + v * MathF.Sin(a1)) * r, n, col);
        }
    }

    /// <summary>One triangle, wound counter-clockwise as seen from outside whatever order it came in.</summary>
    private void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Rgba col)
    {
        // Swapping b and c flips the triangle's own normal, so n has to point outward for this
        // test to hold.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) < 0) (b, c) = (c, b);
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(col); colors.Add(col); colors.Add(col);
    }

    /// <summary>Draws the die at <paramref name="position"/> turned by <paramref name="rotation"/>; between Begin3D and End3D.</summary>
    public void Draw(IRenderer r, Vector3 position, Quaternion rotation)
    {
        int n = positions.Count;
        // True only on the first draw, as the vertex count is fixed by then. Turning the die
        // leaves its colours alone, so they are copied just here.
        if (worldPositions.Length != n)
        {
            worldPositions = new Vector3[n];
            worldNormals = new Vector3[n];
            worldColors = colors.ToArray();
        }
        for (int i = 0; i < n; i++)
        {
            worldPositions[i] = position + Vector3.Transform(positions[i], rotation);
            worldNormals[i] = Vector3.Transform(normals[i], rotation);
        }
        r.Mesh(worldPositions, worldNormals, worldColors);
    }
}
