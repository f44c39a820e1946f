using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The carved board as triangles: the top with a hole for every slot, the bowls under the holes, and
/// a ring around each slot for its glow. Made once; the board never changes shape.
/// </summary>
public static class BoardMesh
{
    public static readonly Rgba Top = Rgba.FromHex(0xB9773F);
    public static readonly Rgba TopGrain = Rgba.FromHex(0x9C5E2C);
    public static readonly Rgba Bowl = Rgba.FromHex(0x8A5128);
    public static readonly Rgba BowlDeep = Rgba.FromHex(0x5E3418);
    public const int ArcSteps = 14, BowlRings = 6;
    public const float GlowWidth = 0.09f;

    /// <summary>The directions around a slot's outline: half a turn round each end, with the cell's
    /// corners among them so the carved top has no gaps.</summary>
    private static List<(Vector3 Base, Vector3 Dir)> Outline(int n)
    {
        var (a, b, _) = BoardLayout.Slot(n);
        var (min, max) = BoardLayout.Cell(n);
        // b is the end toward player 1 (larger z).
        if (a.Z > b.Z) (a, b) = (b, a);
        var list = new List<(Vector3, Vector3)>();
        void Arc(Vector3 at, float from)
        {
            var angles = new List<float>();
            for (int k = 0; k <= ArcSteps; k++) angles.Add(from + MathF.PI * k / ArcSteps);
            foreach (var corner in new[] { new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), new Vector2(min.X, max.Y) })
            {
                float ang = MathF.Atan2(corner.Y - at.Z, corner.X - at.X);
                while (ang < from) ang += MathF.Tau;
                while (ang > from + MathF.Tau) ang -= MathF.Tau;
                if (ang > from && ang < from + MathF.PI) angles.Add(ang);
            }
            angles.Sort();
            foreach (var ang in angles) list.Add((at, new Vector3(MathF.Cos(ang), 0, MathF.Sin(ang))));
        }
        Arc(b, 0);
        Arc(a, MathF.PI);
        return list;
    }

    private static float ExitDistance(Vector3 p, Vector3 d, Vector2 min, Vector2 max)
    {
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (max.X - p.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, (min.X - p.X) / d.X);
        if (d.Z > 1e-6f) t = MathF.Min(t, (max.Y - p.Z) / d.Z);
        if (d.Z < -1e-6f) t = MathF.Min(t, (min.Y - p.Z) / d.Z);
        return t;
    }

    // A faint grain across the board, so the wood does not look painted.
    private static Rgba Grain(Vector3 p)
    {
        float g = 0.5f + 0.5f * MathF.Sin(p.Z * 9f + MathF.Sin(p.X * 1.3f) * 2.2f);
        return Rgba.Lerp(Top, TopGrain, g * 0.45f);
    }

    public static (Vector3[] Positions, Vector3[] Normals, Rgba[] Colors) Build()
    {
        var m = new MeshBuilder();
        var up = Vector3.UnitY;
        for (int n = 0; n < 14; n++)
        {
            var (_, _, r) = BoardLayout.Slot(n);
            var (min, max) = BoardLayout.Cell(n);
            var outline = Outline(n);
            for (int i = 0; i < outline.Count; i++)
            {
                var (b0, d0) = outline[i];
                var (b1, d1) = outline[(i + 1) % outline.Count];
                var h0 = b0 + d0 * r;
                var h1 = b1 + d1 * r;
                var e0 = b0 + d0 * ExitDistance(b0, d0, min, max);
                var e1 = b1 + d1 * ExitDistance(b1, d1, min, max);
                m.Quad(h0, e0, e1, h1, up, up, up, up, Grain(h0), Grain(e0), Grain(e1), Grain(h1), up);
                for (int j = 0; j < BowlRings; j++)
                {
                    float f0 = MathF.PI / 2 * j / BowlRings, f1 = MathF.PI / 2 * (j + 1) / BowlRings;
                    Vector3 P(Vector3 bs, Vector3 d, float f) => bs + d * (r * MathF.Cos(f)) - up * (r * MathF.Sin(f));
                    Vector3 N(Vector3 d, float f) => -d * MathF.Cos(f) + up * MathF.Sin(f);
                    Rgba C(float f) => Rgba.Lerp(Bowl, BowlDeep, f / (MathF.PI / 2));
                    var p00 = P(b0, d0, f0); var p10 = P(b1, d1, f0);
                    var p01 = P(b0, d0, f1); var p11 = P(b1, d1, f1);
                    var facing = N(d0, (f0 + f1) / 2) + N(d1, (f0 + f1) / 2);
                    m.Quad(p00, p10, p11, p01, N(d0, f0), N(d1, f0), N(d1, f1), N(d0, f1), C(f0), C(f0), C(f1), C(f1), facing);
                }
            }
        }
        return m.ToArrays();
    }

    /// <summary>The glow ring that lies around a slot's hole while it is lit.</summary>
    public static Vector3[] Glow(int n)
    {
        var (_, _, r) = BoardLayout.Slot(n);
        var m = new MeshBuilder();
        var outline = Outline(n);
        var lift = new Vector3(0, 0.004f, 0);
        var c = Rgba.White;
        for (int i = 0; i < outline.Count; i++)
        {
            var (b0, d0) = outline[i];
            var (b1, d1) = outline[(i + 1) % outline.Count];
            m.Quad(b0 + d0 * r + lift, b0 + d0 * (r + GlowWidth) + lift, b1 + d1 * (r + GlowWidth) + lift, b1 + d1 * r + lift,
                Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, c, c, c, c, Vector3.UnitY);
        }
        return m.Positions.ToArray();
    }
}
