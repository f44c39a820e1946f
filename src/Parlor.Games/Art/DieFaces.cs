using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>The six faces of a die, drawn at any size and in any colours: a rounded body with its pips.</summary>
public static class DieFaces
{
    /// <summary>Pip places for each face, in thirds of the face from its centre.</summary>
    private static readonly (int X, int Y)[][] Pips =
    [
        [(0, 0)],
        [(-1, 1), (1, -1)],
        [(-1, 1), (0, 0), (1, -1)],
        [(-1, 1), (1, 1), (-1, -1), (1, -1)],
        [(-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1)],
        [(-1, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (1, -1)],
    ];

    public static int PipCount(int face) => face is >= 1 and <= 6 ? Pips[face - 1].Length : 0;

    /// <summary>Where the pips of a face sit, in thirds of the face from its centre (x right, y up).</summary>
    public static IReadOnlyList<(int X, int Y)> PipPlaces(int face) => face is >= 1 and <= 6 ? Pips[face - 1] : [];

    /// <summary>Face <paramref name="face"/> (1 to 6; anything else draws a blank body) filling the square in <paramref name="r"/>.</summary>
    public static void Draw(Painter p, Rect r, int face, Rgba body, Rgba pip, bool shaded = true)
    {
        float side = MathF.Min(r.Width, r.Height);
        var box = Rect.FromCenter(r.Center, new Vector2(side, side));
        float radius = side * 0.2f;
        if (shaded)
        {
            p.RoundedRect(new Rect(box.X + side * 0.03f, box.Y - side * 0.06f, side, side), radius, new Rgba(0, 0, 0, (byte)(body.A * 0.35f)));
            p.RoundedRect(box, radius, body.Darker(0.18f));
            p.RoundedRect(new Rect(box.X, box.Y + side * 0.05f, side, side * 0.95f), radius, body);
            p.RoundedRect(new Rect(box.X + side * 0.08f, box.Y + side * 0.55f, side * 0.84f, side * 0.36f), radius * 0.7f, Rgba.White.WithAlpha((byte)(body.A * 0.22f)));
        }
        else p.RoundedRect(box, radius, body);
        if (face is < 1 or > 6) return;
        float step = side * 0.27f, dot = side * (face == 1 ? 0.13f : 0.095f);
        var c = box.Center + new Vector2(0, shaded ? side * 0.02f : 0);
        foreach (var (x, y) in Pips[face - 1])
            p.Circle(c + new Vector2(x * step, y * step), dot, pip);
    }

    /// <summary>A face as a sprite, tinted like any other.</summary>
    public static Sprite Face(int face, Rgba body, Rgba pip) =>
        Sprite.From($"die{face}", (p, r, tint) => Draw(p, r, face, body.Tint(tint), pip.Tint(tint)));
}
