/*
 * Draws a two by two block of coloured tiles, centred in the shorter side of the given rectangle.
 * Draw places the tiles and passes the index i on to Sign, which picks the white symbol by it, so
 * colour and symbol are paired by position in the loop. The tint is applied to the tile colours
 * and the ink before they are used.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>The collection's emblem: four tiles in the player colours, each with a sign of a game.</summary>
public static class Emblem
{
    public static readonly Sprite Sprite = Parlor.Engine.Graphics.Sprite.From("emblem", Draw);

    public static void Draw(Painter p, Rect r, Rgba tint)
    {
        float side = MathF.Min(r.Width, r.Height);
        // With a side of 100 the gap is 5 and a tile 47.5, so centres lie 26.25 from the middle
        // and the tiles end exactly at 50.
        float gap = side * 0.05f, tile = (side - gap) / 2;
        var c = r.Center;
        var colors = new[] { Palette.Red, Palette.Blue, Palette.Green, Palette.Yellow };
        for (int i = 0; i < 4; i++)
        {
            float x = c.X + (i % 2 == 0 ? -1 : 1) * (tile + gap) / 2;
            float y = c.Y + (i < 2 ? 1 : -1) * (tile + gap) / 2;
            var t = Rect.FromCenter(new Vector2(x, y), new Vector2(tile, tile));
            // The darker copy sits 5% of a tile lower and must come first, so that just its bottom
            // edge shows.
            p.RoundedRect(new Rect(t.X, t.Y - tile * 0.05f, t.Width, t.Height), tile * 0.22f, colors[i].Darker(0.3f).Tint(tint));
            p.RoundedRect(t, tile * 0.22f, colors[i].Tint(tint));
            Sign(p, i, new Vector2(x, y), tile * 0.3f, Rgba.White.Tint(tint));
        }
    }

    private static void Sign(Painter p, int which, Vector2 c, float s, Rgba ink)
    {
        switch (which)
        {
            case 0: // a cross
                p.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.38f, ink);
                p.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), s * 0.38f, ink);
                break;
            case 1: // a disc
                p.Circle(c, s * 1.05f, ink);
                p.CircleOutline(c, s * 0.62f, s * 0.14f, new Rgba(0, 0, 0, 50));
                break;
            case 2: // five pips
                p.RoundedRect(Rect.FromCenter(c, new Vector2(s * 2.2f, s * 2.2f)), s * 0.4f, ink);
                // The pips take the ink's alpha, so they fade together with their white face.
                var pip = new Rgba(30, 30, 40, ink.A);
                foreach (var (dx, dy) in new[] { (-1, -1), (1, 1), (-1, 1), (1, -1), (0, 0) })
                    p.Circle(c + new Vector2(dx * s * 0.6f, dy * s * 0.6f), s * 0.22f, pip);
                break;
            default: // a crown
                // The points follow the outline from the bottom left corner; another order would
                // cross its edges.
                p.Polygon(new[]
                {
                    c + new Vector2(-s * 1.1f, -s * 0.7f), c + new Vector2(s * 1.1f, -s * 0.7f), c + new Vector2(s * 1.2f, s * 0.8f),
                    c + new Vector2(s * 0.55f, s * 0.1f), c + new Vector2(0, s * 1f), c + new Vector2(-s * 0.55f, s * 0.1f),
                    c + new Vector2(-s * 1.2f, s * 0.8f),
                }, ink);
                break;
        }
    }
}
