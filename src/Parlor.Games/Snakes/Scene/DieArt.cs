/*
 * Draws a square die face: a shadow, a darker rim, the ivory front and then the pips, with the
 * colours passed through the caller's tint. Face wraps Draw in a Sprite named after the value, and
 * Draw gets its pip positions from Pips. Measures are fractions of the rectangle's shorter side,
 * so the face keeps its proportions at any size.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Snakes.Scene;

/// <summary>A die face from 1 to 6: an ivory rounded cube face with its pips.</summary>
public static class DieArt
{
    public static Sprite Face(int value) => Sprite.From("snakes_die_" + value, (p, r, tint) => Draw(p, r, value, tint));

    public static void Draw(Painter p, Rect r, int value, Rgba tint)
    {
        float side = MathF.Min(r.Width, r.Height);
        var face = Rect.FromCenter(r.Center, new Vector2(side, side));
        p.RoundedRect(new Rect(face.X + side * 0.04f, face.Y - side * 0.06f, side, side), side * 0.2f, new Rgba(0, 0, 0, 90).Tint(tint));
        p.RoundedRect(face, side * 0.2f, Rgba.FromHex(0xD9D2C3).Tint(tint));
        p.RoundedRect(new Rect(face.X, face.Y + side * 0.05f, side, side * 0.95f), side * 0.2f, Rgba.FromHex(0xFFFCF3).Tint(tint));
        float pip = side * 0.095f, o = side * 0.26f;
        // The ivory front leaves out the lowest 5 percent of the face, so the pips move up by half
        // of that to stay centred on it.
        var c = face.Center + new Vector2(0, side * 0.025f);
        foreach (var (x, y) in Pips(value))
        {
            var at = c + new Vector2(x * o, y * o);
            p.Circle(at, pip, Palette.Ink.Tint(tint));
            p.Circle(at + new Vector2(-pip * 0.25f, pip * 0.25f), pip * 0.35f, new Rgba(90, 90, 110).Tint(tint));
        }
    }

    /// <summary>
    /// Positions are grid steps from the centre, scaled by o in Draw. A value outside 1 to 5 gets
    /// the six-pip layout.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Pips(int value) => value switch
    {
        1 => [(0, 0)],
        2 => [(-1, 1), (1, -1)],
        3 => [(-1, 1), (0, 0), (1, -1)],
        4 => [(-1, 1), (1, 1), (-1, -1), (1, -1)],
        5 => [(-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1)],
        _ => [(-1, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (1, -1)],
    };
}
