using System.Numerics;
using Parlor.Engine.Graphics;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// The 3D solids, lit: every vertex gets its colour from one soft light above and to the left, a
/// little ambient light and a highlight toward the eye, so round pieces read as round.
/// </summary>
public sealed partial class RaylibRenderer
{
    private static readonly Vector3 LightDir = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.55f));
    private const float Ambient = 0.4f, Diffuse = 0.66f, Specular = 0.28f;
    private Vector3 halfway = Vector3.Normalize(LightDir + Vector3.UnitY);

    private const int Slices = 16, Rings = 6, SphereSlices = 10;
    private static readonly (float Cos, float Sin)[] Round = Circle(Slices);
    private static readonly (float Cos, float Sin)[] SphereRound = Circle(SphereSlices);

    private static (float, float)[] Circle(int n)
    {
        var t = new (float, float)[n + 1];
        for (int i = 0; i <= n; i++) t[i] = (MathF.Cos(2 * MathF.PI * i / n), MathF.Sin(2 * MathF.PI * i / n));
        return t;
    }

    /// <summary>The highlight is worked out for the eye's direction to the middle of the view, once a frame.</summary>
    private void Look(Vector3 position, Vector3 target)
    {
        halfway = Vector3.Normalize(LightDir + Vector3.Normalize(position - target));
    }

    private static void Put(Vector3 p, Rgba shaded)
    {
        Rlgl.Color4ub(shaded.R, shaded.G, shaded.B, shaded.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Cube(Vector3 center, Vector3 size, Rgba color)
    {
        var h = size / 2;
        Rlgl.CheckRenderBatchLimit(36);
        Rlgl.Begin(DrawMode.Triangles);
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var c0 = center + n * Vector3.Dot(h, Vector3.Abs(n));
            var du = u * Vector3.Dot(h, Vector3.Abs(u));
            var dv = v * Vector3.Dot(h, Vector3.Abs(v));
            Vector3 a = c0 - du - dv, b = c0 + du - dv, c = c0 + du + dv, d = c0 - du + dv;
            var lit = Shade(n, color);
            Put(a, lit); Put(b, lit); Put(c, lit);
            Put(a, lit); Put(c, lit); Put(d, lit);
        }
        // Each face wound counter-clockwise seen from outside.
        Face(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        Rlgl.End();
    }

    public void Sphere(Vector3 center, float radius, Rgba color)
    {
        // Each corner of the grid is shared by six triangles: its place and light are worked out once.
        const int Columns = SphereSlices + 1;
        Span<Vector3> at = stackalloc Vector3[(Rings + 1) * Columns];
        Span<Rgba> lit = stackalloc Rgba[(Rings + 1) * Columns];
        for (int i = 0; i <= Rings; i++)
        {
            float a = MathF.PI * i / Rings - MathF.PI / 2;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            for (int j = 0; j <= SphereSlices; j++)
            {
                var (cb, sb) = SphereRound[j];
                Vector3 n = new(c * cb, s, c * sb);
                at[i * Columns + j] = center + n * radius;
                lit[i * Columns + j] = Shade(n, color);
            }
        }
        Rlgl.CheckRenderBatchLimit(Rings * SphereSlices * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < Rings; i++)
            for (int j = 0; j < SphereSlices; j++)
            {
                int k00 = i * Columns + j, k01 = k00 + 1, k10 = k00 + Columns, k11 = k10 + 1;
                Put(at[k00], lit[k00]); Put(at[k10], lit[k10]); Put(at[k11], lit[k11]);
                Put(at[k00], lit[k00]); Put(at[k11], lit[k11]); Put(at[k01], lit[k01]);
            }
        Rlgl.End();
    }

    public void Cylinder(Vector3 baseCenter, float radius, float height, Rgba color) =>
        Frustum(baseCenter, radius, radius, height, color);

    public void Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Rgba color)
    {
        // The light of each side edge and of the two caps is worked out once, not for every corner.
        Span<Rgba> side = stackalloc Rgba[Slices + 1];
        for (int j = 0; j <= Slices; j++)
        {
            var r = new Vector3(Round[j].Cos, 0, Round[j].Sin);
            // The side's normal leans up by as much as the side leans in.
            side[j] = Shade(Vector3.Normalize(r * height + Vector3.UnitY * (bottomRadius - topRadius)), color);
        }
        var up = Shade(Vector3.UnitY, color);
        var down = Shade(-Vector3.UnitY, color);
        Rlgl.CheckRenderBatchLimit(Slices * 12);
        Rlgl.Begin(DrawMode.Triangles);
        var top = baseCenter + new Vector3(0, height, 0);
        for (int j = 0; j < Slices; j++)
        {
            var r0 = new Vector3(Round[j].Cos, 0, Round[j].Sin);
            var r1 = new Vector3(Round[j + 1].Cos, 0, Round[j + 1].Sin);
            Vector3 a = baseCenter + r0 * bottomRadius, b = baseCenter + r1 * bottomRadius;
            Vector3 c = top + r1 * topRadius, d = top + r0 * topRadius;
            Put(a, side[j]); Put(d, side[j]); Put(c, side[j + 1]);
            Put(a, side[j]); Put(c, side[j + 1]); Put(b, side[j + 1]);
            if (topRadius > 0)
            {
                Put(top, up); Put(c, up); Put(d, up);
            }
            Put(baseCenter, down); Put(a, down); Put(b, down);
        }
        Rlgl.End();
    }
}
