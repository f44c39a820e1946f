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

    private void Lit(Vector3 p, Vector3 n, Rgba c)
    {
        float d = MathF.Max(0, Vector3.Dot(n, LightDir));
        var h = halfway;
        float s = MathF.Pow(MathF.Max(0, Vector3.Dot(n, h)), 28) * Specular;
        float k = Ambient + Diffuse * d;
        byte Ch(byte v) => (byte)Math.Clamp(v * k + 255 * s, 0, 255);
        Rlgl.Color4ub(Ch(c.R), Ch(c.G), Ch(c.B), c.A);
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
            Lit(a, n, color); Lit(b, n, color); Lit(c, n, color);
            Lit(a, n, color); Lit(c, n, color); Lit(d, n, color);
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
        Rlgl.CheckRenderBatchLimit(Rings * SphereSlices * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < Rings; i++)
        {
            float a0 = MathF.PI * i / Rings - MathF.PI / 2, a1 = MathF.PI * (i + 1) / Rings - MathF.PI / 2;
            float c0 = MathF.Cos(a0), s0 = MathF.Sin(a0), c1 = MathF.Cos(a1), s1 = MathF.Sin(a1);
            for (int j = 0; j < SphereSlices; j++)
            {
                var (cb0, sb0) = SphereRound[j];
                var (cb1, sb1) = SphereRound[j + 1];
                Vector3 n00 = new(c0 * cb0, s0, c0 * sb0), n01 = new(c0 * cb1, s0, c0 * sb1);
                Vector3 n10 = new(c1 * cb0, s1, c1 * sb0), n11 = new(c1 * cb1, s1, c1 * sb1);
                Lit(center + n00 * radius, n00, color); Lit(center + n10 * radius, n10, color); Lit(center + n11 * radius, n11, color);
                Lit(center + n00 * radius, n00, color); Lit(center + n11 * radius, n11, color); Lit(center + n01 * radius, n01, color);
            }
        }
        Rlgl.End();
    }

    public void Cylinder(Vector3 baseCenter, float radius, float height, Rgba color) =>
        Frustum(baseCenter, radius, radius, height, color);

    public void Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Rgba color)
    {
        Rlgl.CheckRenderBatchLimit(Slices * 12);
        Rlgl.Begin(DrawMode.Triangles);
        var top = baseCenter + new Vector3(0, height, 0);
        for (int j = 0; j < Slices; j++)
        {
            var r0 = new Vector3(Round[j].Cos, 0, Round[j].Sin);
            var r1 = new Vector3(Round[j + 1].Cos, 0, Round[j + 1].Sin);
            // The side's normal leans up by as much as the side leans in.
            var n0 = Vector3.Normalize(r0 * height + Vector3.UnitY * (bottomRadius - topRadius));
            var n1 = Vector3.Normalize(r1 * height + Vector3.UnitY * (bottomRadius - topRadius));
            Vector3 a = baseCenter + r0 * bottomRadius, b = baseCenter + r1 * bottomRadius;
            Vector3 c = top + r1 * topRadius, d = top + r0 * topRadius;
            Lit(a, n0, color); Lit(d, n0, color); Lit(c, n1, color);
            Lit(a, n0, color); Lit(c, n1, color); Lit(b, n1, color);
            if (topRadius > 0)
            {
                Lit(top, Vector3.UnitY, color); Lit(c, Vector3.UnitY, color); Lit(d, Vector3.UnitY, color);
            }
            Lit(baseCenter, -Vector3.UnitY, color); Lit(a, -Vector3.UnitY, color); Lit(b, -Vector3.UnitY, color);
        }
        Rlgl.End();
    }
}
