/*
 * Paints the frame, the squares, the ladders and the snakes in one back-to-front pass, so later
 * shapes cover earlier ones. Draw takes the jumps from Jumps and hands them one at a time to the
 * helpers. Positions come from BoardGeometry in squares, measured from the board's centre, and are
 * multiplied by the square size s; y grows upward. Nothing is kept between calls.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The painted board: a wooden frame, the hundred numbered squares in soft row colours, the ladders
/// and then the snakes over them. It never changes during a game, so it sits in a kept picture.
/// </summary>
public sealed class BoardArt : Component, IDrawable
{
    /// <summary>The side of one square in the board object's units.</summary>
    public float SquareSize = 62;

    private static readonly Rgba[] RowTints =
    [
        Rgba.FromHex(0xFFE8B8), Rgba.FromHex(0xD9F2C7), Rgba.FromHex(0xCDE6FA), Rgba.FromHex(0xF8D6E3), Rgba.FromHex(0xE6DDFA),
    ];

    /// <summary>
    /// Nine skins for the nine snakes in Jumps; a tenth snake would wrap round to the first skin.
    /// </summary>
    private static readonly Rgba[] SnakeSkins =
    [
        Rgba.FromHex(0x2F9E44), Rgba.FromHex(0xE8590C), Rgba.FromHex(0x7048E8), Rgba.FromHex(0xC2255C), Rgba.FromHex(0x1C7ED6),
        Rgba.FromHex(0x5C940D), Rgba.FromHex(0xF08C00), Rgba.FromHex(0x0C8599), Rgba.FromHex(0xAE3EC9),
    ];

    public void Draw(Painter p)
    {
        float s = SquareSize, half = s * BoardGeometry.Side / 2;
        var board = new Rect(-half, -half, half * 2, half * 2);
        // The rectangles shrink from 22 to 16, 11 and 2 units outside the squares, so each leaves
        // a rim of the one before it.
        p.RoundedRect(board.Inflate(22), 26, new Rgba(0, 0, 0, 70));
        p.RoundedRect(board.Inflate(16), 22, Palette.WoodDark);
        p.RoundedRect(board.Inflate(11), 18, Palette.Wood);
        p.RoundedRectOutline(board.Inflate(11), 18, 2, Palette.WoodLight.WithAlpha(160));
        // This dark sheet shows through the 2-unit gaps between the squares and becomes the grid
        // lines.
        p.Rect(board.Inflate(2), Palette.WoodDark);
        for (int k = 1; k <= 100; k++) Square(p, k, s);
        int n = 0;
        foreach (var ladder in Jumps.Ladders) Ladder(p, ladder, s, n++);
        n = 0;
        foreach (var snake in Jumps.Snakes) Snake(p, snake, s, SnakeSkins[n++ % SnakeSkins.Length]);
    }

    private static void Square(Painter p, int k, float s)
    {
        var (col, row) = BoardGeometry.Cell(k);
        var c = BoardGeometry.Centre(k) * s;
        // Five tints serve all rows by modulo, so rows 0 and 5 share one.
        var tint = RowTints[row % RowTints.Length];
        if ((col + row) % 2 == 1) tint = tint.Darker(0.07f);
        var r = Rect.FromCenter(c, new Vector2(s - 2, s - 2));
        p.Rect(r, tint);
        p.Rect(new Rect(r.Left, r.Top - 3, r.Width, 3), Rgba.White.WithAlpha(70));
        var ink = new Rgba(60, 48, 40, 200);
        // Square 100 returns early: it gets a star and a centred number in place of the corner
        // number.
        if (k == 100)
        {
            p.Circle(c, s * 0.36f, Palette.Gold.WithAlpha(180));
            Star(p, c, s * 0.3f, Palette.GoldDeep);
            p.Text("100", c + new Vector2(0, -s * 0.02f), s * 0.3f, Palette.Ink);
            return;
        }
        p.Text(k.ToString(), new Vector2(r.Left + 5, r.Top - s * 0.17f), s * 0.24f, ink, TextAlign.Left);
        if (k == 1) p.Text("START", c + new Vector2(0, -s * 0.18f), s * 0.17f, ink);
    }

    private static void Star(Painter p, Vector2 c, float r, Rgba color)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Points start straight up and step by 36 degrees, alternating between the full radius
            // and 0.45 of it, which makes five tips.
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        p.Polygon(pts, color);
    }

    private static void Ladder(Painter p, Jump ladder, float s, int index)
    {
        var a = BoardGeometry.Centre(ladder.From) * s;
        var b = BoardGeometry.Centre(ladder.To) * s;
        var along = b - a;
        float length = along.Length();
        // The two squares must have different centres, or this divides by zero.
        var dir = along / length;
        var side = new Vector2(-dir.Y, dir.X) * s * 0.2f;
        var foot = a - dir * s * 0.2f;
        var top = b + dir * s * 0.2f;
        var rail = index % 2 == 0 ? Rgba.FromHex(0x9C5B2E) : Rgba.FromHex(0xB0703A);
        var shade = new Rgba(0, 0, 0, 60);
        var drop = new Vector2(3, -3);
        p.Line(foot - side + drop, top - side + drop, s * 0.09f, shade);
        p.Line(foot + side + drop, top + side + drop, s * 0.09f, shade);
        // Splits the ladder into gaps of about 0.42 square: a length of 4 squares gives 9 gaps and
        // so 8 rungs, and the minimum of 3 gaps leaves 2 rungs.
        int rungs = Math.Max(3, (int)(length / (s * 0.42f)));
        for (int i = 1; i < rungs; i++)
        {
            var at = Vector2.Lerp(foot, top, i / (float)rungs);
            p.Line(at - side, at + side, s * 0.07f, rail.Lighter(0.2f));
        }
        p.Line(foot - side, top - side, s * 0.09f, rail);
        p.Line(foot + side, top + side, s * 0.09f, rail);
        p.Line(foot - side + dir * 2, top - side, s * 0.03f, Rgba.White.WithAlpha(70));
        p.Line(foot + side + dir * 2, top + side, s * 0.03f, Rgba.White.WithAlpha(70));
    }

    private static void Snake(Painter p, Jump snake, float s, Rgba skin)
    {
        float squares = (BoardGeometry.Centre(snake.From) - BoardGeometry.Centre(snake.To)).Length();
        // The distance is in squares, so a snake spanning 5 squares asks for 110 points; they lie
        // close enough for the circles to merge into one body.
        var path = BoardGeometry.SnakePath(snake, Math.Max(30, (int)(squares * 22)));
        int n = path.Length;
        // Thickness falls from 0.24 of a square at the head to 0.07 at the tail; the path needs at
        // least two points.
        float Width(int i) => s * (0.24f - 0.17f * i / (n - 1));
        var shadow = new Vector2(3, -4);
        // The alpha is very low because the overlapping circles add up to a darker shadow.
        for (int i = 0; i < n; i++) p.Circle(path[i] * s + shadow, Width(i) / 2, new Rgba(0, 0, 0, 14));
        // All outlines come before any fill, or a later circle's dark edge would cut across the
        // body already filled.
        for (int i = 0; i < n; i++) p.Circle(path[i] * s, Width(i) / 2 + 1.5f, skin.Darker(0.35f));
        for (int i = 0; i < n; i++) p.Circle(path[i] * s, Width(i) / 2, skin);
        var belly = skin.Lighter(0.4f);
        for (int i = 6; i < n - 4; i += 9)
            p.Circle(path[i] * s, Width(i) * 0.2f, belly);
        for (int i = 0; i < n; i += 2)
            p.Circle(path[i] * s + new Vector2(-Width(i) * 0.14f, Width(i) * 0.14f), Width(i) * 0.11f, Rgba.White.WithAlpha(40));

        var head = path[0] * s;
        // The path starts at the head, so this points out of the snout, away from the body.
        var dir = Vector2.Normalize(path[0] - path[1]);
        var side = new Vector2(-dir.Y, dir.X);
        float hw = s * 0.21f;
        // The tongue starts 1.2 head radii out, just beyond the outline's 1.12, so the head drawn
        // after it does not cover it.
        var tongueBase = head + dir * hw * 1.2f;
        p.Line(tongueBase, tongueBase + dir * hw * 0.7f, 2.2f, Rgba.FromHex(0xE03131));
        p.Line(tongueBase + dir * hw * 0.7f, tongueBase + dir * hw * 1.0f + side * hw * 0.3f, 2, Rgba.FromHex(0xE03131));
        p.Line(tongueBase + dir * hw * 0.7f, tongueBase + dir * hw * 1.0f - side * hw * 0.3f, 2, Rgba.FromHex(0xE03131));
        p.Circle(head, hw * 1.12f, skin.Darker(0.35f));
        p.Circle(head, hw, skin);
        p.Circle(head + dir * hw * 0.45f, hw * 0.62f, skin.Lighter(0.12f));
        foreach (var sign in new[] { -1f, 1f })
        {
            var eye = head + dir * hw * 0.25f + side * sign * hw * 0.5f;
            p.Circle(eye, hw * 0.3f, Rgba.White);
            p.Circle(eye + dir * hw * 0.08f, hw * 0.16f, Palette.Ink);
        }
    }
}
