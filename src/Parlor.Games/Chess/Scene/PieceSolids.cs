using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The solid pieces, built from round solids, balls and blocks in units of one square: a turned
/// base, a body and each kind's own head, so every kind reads at a glance from the player's chair.
/// The knight faces along <paramref name="facing"/> (+1 or -1 on x).
/// </summary>
public static class PieceSolids
{
    public static readonly Rgba Ivory = Rgba.FromHex(0xEDE3CC);
    public static readonly Rgba Ebony = Rgba.FromHex(0x3A3440);

    public static void Draw(IRenderer r, Vector3 at, int kind, bool white, float scale, float facing)
    {
        var c = white ? Ivory : Ebony;
        var trim = white ? c.Darker(0.12f) : c.Lighter(0.12f);
        float s = scale;
        Vector3 P(float x, float y, float z = 0) => at + new Vector3(x, y, z) * s;
        void F(float y, float r0, float r1, float h, Rgba col) => r.Frustum(P(0, y), r0 * s, r1 * s, h * s, col);

        F(0, 0.36f, 0.34f, 0.07f, trim);
        F(0.07f, 0.32f, 0.26f, 0.06f, c);
        switch (kind)
        {
            case PieceCode.Pawn:
                F(0.13f, 0.22f, 0.10f, 0.27f, c);
                F(0.38f, 0.16f, 0.15f, 0.04f, trim);
                r.Sphere(P(0, 0.54f), 0.14f * s, c);
                break;
            case PieceCode.Rook:
                F(0.13f, 0.25f, 0.19f, 0.42f, c);
                F(0.55f, 0.24f, 0.25f, 0.16f, c);
                F(0.71f, 0.17f, 0.17f, 0.01f, trim.Darker(0.35f));
                for (int i = 0; i < 4; i++)
                {
                    float a = i * MathF.PI / 2 + MathF.PI / 4;
                    r.Cube(P(MathF.Cos(a) * 0.19f, 0.75f, MathF.Sin(a) * 0.19f), new Vector3(0.12f, 0.09f, 0.12f) * s, c);
                }
                break;
            case PieceCode.Knight:
                F(0.13f, 0.25f, 0.18f, 0.16f, c);
                r.Cube(P(0.02f * facing, 0.45f), new Vector3(0.26f, 0.42f, 0.22f) * s, c);
                r.Cube(P(-0.13f * facing, 0.58f), new Vector3(0.34f, 0.16f, 0.2f) * s, c);
                r.Cube(P(-0.27f * facing, 0.55f), new Vector3(0.09f, 0.1f, 0.17f) * s, trim);
                r.Cube(P(0.06f * facing, 0.72f, 0.06f), new Vector3(0.06f, 0.1f, 0.05f) * s, c);
                r.Cube(P(0.06f * facing, 0.72f, -0.06f), new Vector3(0.06f, 0.1f, 0.05f) * s, c);
                r.Cube(P(0.15f * facing, 0.48f), new Vector3(0.06f, 0.4f, 0.12f) * s, trim);
                break;
            case PieceCode.Bishop:
                F(0.13f, 0.22f, 0.1f, 0.34f, c);
                F(0.47f, 0.15f, 0.14f, 0.04f, trim);
                F(0.51f, 0.09f, 0.14f, 0.09f, c);
                F(0.6f, 0.14f, 0.02f, 0.22f, c);
                r.Sphere(P(0, 0.84f), 0.045f * s, c);
                break;
            case PieceCode.Queen:
                F(0.13f, 0.25f, 0.11f, 0.46f, c);
                F(0.59f, 0.17f, 0.16f, 0.04f, trim);
                F(0.63f, 0.11f, 0.2f, 0.15f, c);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    r.Sphere(P(MathF.Cos(a) * 0.18f, 0.8f, MathF.Sin(a) * 0.18f), 0.035f * s, trim);
                }
                F(0.78f, 0.14f, 0.05f, 0.08f, c);
                r.Sphere(P(0, 0.9f), 0.06f * s, c);
                break;
            default:
                F(0.13f, 0.26f, 0.12f, 0.5f, c);
                F(0.63f, 0.18f, 0.17f, 0.04f, trim);
                F(0.67f, 0.12f, 0.19f, 0.14f, c);
                F(0.81f, 0.19f, 0.08f, 0.06f, c);
                r.Cube(P(0, 0.97f), new Vector3(0.05f, 0.2f, 0.05f) * s, trim);
                r.Cube(P(0, 0.99f), new Vector3(0.16f, 0.05f, 0.05f) * s, trim);
                break;
        }
    }

    /// <summary>How tall a kind stands, for picking it with the pointer.</summary>
    public static float Height(int kind) => kind switch
    {
        PieceCode.Pawn => 0.68f, PieceCode.Rook => 0.8f, PieceCode.Knight => 0.78f,
        PieceCode.Bishop => 0.88f, PieceCode.Queen => 0.96f, _ => 1.07f,
    };
}
