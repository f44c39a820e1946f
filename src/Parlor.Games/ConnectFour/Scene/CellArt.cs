using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>
/// The front of one cell of the upright board: a square of the plate with a round hole through it,
/// so that the discs behind show through. The cells side by side make the whole plate.
/// </summary>
public sealed class CellArt : Component, IDrawable
{
    public const float HoleRadius = 0.42f;
    public static readonly Rgba Plate = Palette.Yellow;

    private static readonly Vector2[][] Corners = BuildCorners();

    public void Draw(Painter p) => Paint(p);

    public static void Paint(Painter p)
    {
        foreach (var corner in Corners) p.Polygon(corner, Plate);
        // A darker lip round the hole and a glint on its lower edge give the plate its depth.
        p.Ring(Vector2.Zero, HoleRadius - 0.005f, HoleRadius + 0.035f, 0, 360, Plate.Darker(0.28f));
        p.Ring(Vector2.Zero, HoleRadius + 0.035f, HoleRadius + 0.06f, 200, 340, Plate.Lighter(0.35f));
    }

    /// <summary>The four pieces between the square's corners and the hole, each a corner and its quarter arc.</summary>
    private static Vector2[][] BuildCorners()
    {
        const int steps = 10;
        var result = new Vector2[4][];
        for (int q = 0; q < 4; q++)
        {
            float a0 = q * 90f;
            var pts = new Vector2[steps + 4];
            var sx = q is 0 or 3 ? 0.5f : -0.5f;
            var sy = q is 0 or 1 ? 0.5f : -0.5f;
            int i = 0;
            // From the hole along the square's edge, round the corner, back to the hole, then along the arc.
            pts[i++] = Dir(a0) * 0.5f / MathF.Max(MathF.Abs(Dir(a0).X), MathF.Abs(Dir(a0).Y));
            pts[i++] = new Vector2(sx, sy);
            pts[i++] = Dir(a0 + 90) * 0.5f / MathF.Max(MathF.Abs(Dir(a0 + 90).X), MathF.Abs(Dir(a0 + 90).Y));
            for (int s = steps; s >= 0; s--) pts[i++] = Dir(a0 + 90f * s / steps) * HoleRadius;
            result[q] = pts[..i];
        }
        return result;
    }

    private static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
