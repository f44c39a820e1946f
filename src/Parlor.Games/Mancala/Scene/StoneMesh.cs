using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The stones as lit balls with a paler band, so a rolling stone is seen to roll, and the outline as
/// a slightly larger shell seen from inside. All stones go into one buffer and are drawn at once.
/// </summary>
public sealed class StoneMesh
{
    private const int Rings = 7, Slices = 12;
    public const float OutlineScale = 1.2f;
    private static readonly Vector3[] UnitPositions;
    private static readonly bool[] InBand;

    private Vector3[] positions = new Vector3[0], normals = new Vector3[0], outline = new Vector3[0];
    private Rgba[] colors = new Rgba[0], outlineColors = new Rgba[0];
    private readonly object outlineKey = new();
    private int version, vertices, shells;
    private long signature = -1;

    static StoneMesh()
    {
        var pts = new List<Vector3>();
        Vector3 At(int i, int j)
        {
            float lat = MathF.PI * i / Rings - MathF.PI / 2, lon = MathF.Tau * j / Slices;
            return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
        }
        for (int i = 0; i < Rings; i++)
            for (int j = 0; j < Slices; j++)
            {
                Vector3 a = At(i, j), b = At(i + 1, j), c = At(i + 1, j + 1), d = At(i, j + 1);
                // Counter-clockwise seen from outside.
                if (i < Rings - 1) { pts.Add(a); pts.Add(b); pts.Add(c); }
                if (i > 0) { pts.Add(a); pts.Add(c); pts.Add(d); }
            }
        UnitPositions = pts.ToArray();
        InBand = UnitPositions.Select(p => MathF.Abs(p.Y) < 0.3f).ToArray();
    }

    /// <summary>Something that changes the picture: a stone awake, shown or hidden, outlined or not.</summary>
    private static long Signature(IReadOnlyList<Stone> stones, out bool moving)
    {
        moving = false;
        long sig = stones.Count;
        foreach (var s in stones)
        {
            if (!s.Hidden && !s.Body.Sleeping) moving = true;
            sig = sig * 31 + (s.Hidden ? 1 : 0) + (s.OutlineShown ? 2 + s.OutlineTint.R : 0);
        }
        return sig;
    }

    public void Draw(IRenderer r, IReadOnlyList<Stone> stones)
    {
        long sig = Signature(stones, out bool moving);
        if (moving || sig != signature)
        {
            signature = sig;
            version++;
            Build(stones);
        }
        if (vertices > 0) r.Mesh(positions.AsSpan(0, vertices), normals.AsSpan(0, vertices), colors.AsSpan(0, vertices), this, version);
        if (shells > 0) r.Mesh(outline.AsSpan(0, shells), ReadOnlySpan<Vector3>.Empty, outlineColors.AsSpan(0, shells), outlineKey, version);
    }

    private void Build(IReadOnlyList<Stone> stones)
    {
        int per = UnitPositions.Length;
        int need = stones.Count * per;
        if (positions.Length < need)
        {
            positions = new Vector3[need];
            normals = new Vector3[need];
            colors = new Rgba[need];
            outline = new Vector3[need];
            outlineColors = new Rgba[need];
        }
        int v = 0, o = 0;
        float radius = BoardLayout.StoneRadius;
        foreach (var s in stones)
        {
            if (s.Hidden) continue;
            var q = s.Body.Rotation;
            var c = s.Body.Position;
            bool shell = s.OutlineShown;
            var tint = s.OutlineTint;
            for (int k = 0; k < per; k++)
            {
                var n = Vector3.Transform(UnitPositions[k], q);
                positions[v] = c + n * radius;
                normals[v] = n;
                colors[v] = InBand[k] ? s.Band : s.Color;
                v++;
            }
            if (!shell) continue;
            // The shell is wound the other way, so only its far side shows around the stone.
            for (int k = 0; k < per; k += 3)
            {
                outline[o] = c + UnitPositions[k] * (radius * OutlineScale);
                outline[o + 1] = c + UnitPositions[k + 2] * (radius * OutlineScale);
                outline[o + 2] = c + UnitPositions[k + 1] * (radius * OutlineScale);
                outlineColors[o] = outlineColors[o + 1] = outlineColors[o + 2] = tint;
                o += 3;
            }
        }
        vertices = v;
        shells = o;
    }
}
