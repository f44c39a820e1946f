using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Chess.Rules;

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
        // Taller than wide, as a real set stands: the camera looks down steeply.
        const float tall = Tall;
        Vector3 P(float x, float y, float z = 0) => at + new Vector3(x, y * tall, z) * s;
        Vector3 B(float x, float y, float z) => new Vector3(x, y * tall, z) * s;
        void F(float y, float r0, float r1, float h, Rgba col) => r.Frustum(P(0, y), r0 * s, r1 * s, h * s * tall, col);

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
                F(0.55f, 0.25f, 0.26f, 0.16f, c);
                // A hollow top with a ring of battlements round it.
                F(0.71f, 0.17f, 0.17f, 0.005f, white ? c.Darker(0.45f) : Rgba.FromHex(0x15121A));
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3;
                    r.Cube(P(MathF.Cos(a) * 0.215f, 0.755f, MathF.Sin(a) * 0.215f), B(0.09f, 0.09f, 0.09f), c);
                }
                break;
            case PieceCode.Knight:
                F(0.13f, 0.25f, 0.18f, 0.16f, c);
                r.Cube(P(0.02f * facing, 0.45f), B(0.26f, 0.42f, 0.22f), c);
                r.Cube(P(-0.13f * facing, 0.58f), B(0.36f, 0.16f, 0.2f), c);
                r.Cube(P(-0.27f * facing, 0.55f), B(0.09f, 0.1f, 0.17f), trim);
                r.Cube(P(0.06f * facing, 0.72f, 0.06f), B(0.06f, 0.1f, 0.05f), c);
                r.Cube(P(0.06f * facing, 0.72f, -0.06f), B(0.06f, 0.1f, 0.05f), c);
                r.Cube(P(0.15f * facing, 0.48f), B(0.06f, 0.4f, 0.12f), trim);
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
                r.Cube(P(0, 0.98f), B(0.07f, 0.24f, 0.07f), trim);
                r.Cube(P(0, 1.01f), B(0.24f, 0.07f, 0.07f), trim);
                r.Cube(P(0, 1.01f), B(0.07f, 0.07f, 0.24f), trim);
                break;
        }
    }

    public const float Tall = 1.35f;

    /// <summary>How tall a kind stands, for picking it with the pointer.</summary>
    public static float Height(int kind) => Tall * kind switch
    {
        PieceCode.Pawn => 0.68f, PieceCode.Rook => 0.8f, PieceCode.Knight => 0.78f,
        PieceCode.Bishop => 0.88f, PieceCode.Queen => 0.96f, _ => 1.12f,
    };
}
