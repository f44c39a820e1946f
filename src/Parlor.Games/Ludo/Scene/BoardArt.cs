/*
 * Paints the static board in layers, where each later call covers what lies beneath. Draw lays the
 * shadow, wood and a line-coloured ground, then the yards, the single squares, the middle and last
 * the arrows, so changing the order hides parts. Coordinates start at the board's centre with y
 * up, and LudoLook.ToCanvas turns the layout's cell positions into them. Star serves both the
 * marked squares and the middle.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The board itself, drawn once into a kept picture: the wooden frame, four yards, the cross of squares and the houses.</summary>
public sealed class BoardArt : Component, IDrawable
{
    public LudoBoardLayout Layout { get; init; } = new();

    public void Draw(Painter p)
    {
        const float c = LudoLook.Cell, half = LudoLook.BoardSide / 2;
        var board = new Rect(-half, -half, 2 * half, 2 * half);
        // The shadow reaches 24 below the board but only 14 above, while the wood reaches 18 all
        // round, so it shows only along the bottom edge.
        p.RoundedRect(new Rect(board.X - 18, board.Y - 24, board.Width + 36, board.Height + 38), 26, new Rgba(0, 0, 0, 70));
        p.RoundedRect(board.Inflate(18), 24, Palette.WoodDark);
        p.RoundedRect(board.Inflate(14), 20, Palette.Wood);
        p.RoundedRect(new Rect(board.X - 14, board.Y + half, board.Width + 28, half + 14), 20, Palette.WoodLight.WithAlpha(60));
        p.Rect(board.Inflate(2), Palette.WoodDark);
        // Floods the board with the line colour. Cells are drawn 2 units smaller than their pitch,
        // so the strips left between them become the grid lines.
        p.Rect(board, LudoLook.Line);

        foreach (var colour in Enum.GetValues<LudoColour>()) Yard(p, colour);

        foreach (var sq in Layout.Squares)
        {
            // Houses get no cell of their own, because Centre paints its triangles over the
            // middle.
            if (sq.Kind == SquareKind.House) continue;
            var at = LudoLook.ToCanvas(sq.At);
            var cell = Rect.FromCenter(at, new Vector2(c - 2, c - 2));
            var fill = sq.Owner is LudoColour o ? LudoLook.Of(o) : LudoLook.Square;
            p.Rect(cell, fill);
            if (sq.Kind == SquareKind.SafeHouse) p.Rect(new Rect(cell.X, cell.Top - 5, cell.Width, 5), Rgba.White.WithAlpha(50));
            if (sq.Kind == SquareKind.Star)
                Star(p, at, c * 0.36f, sq.Owner is null ? Rgba.FromHex(0x9C9283) : Rgba.White.WithAlpha(235));
        }

        Centre(p);
        foreach (var colour in Enum.GetValues<LudoColour>()) EntryArrow(p, colour);
    }

    private static void Yard(Painter p, LudoColour colour)
    {
        const float c = LudoLook.Cell;
        var col = LudoLook.Of(colour);
        var centre = LudoLook.ToCanvas(LudoBoardLayout.YardCentre(colour));
        var yard = Rect.FromCenter(centre, new Vector2(6 * c - 2, 6 * c - 2));
        p.Rect(yard, col);
        p.Rect(new Rect(yard.X, yard.Top - 2 * c, yard.Width, 2 * c), Rgba.White.WithAlpha(22));
        var inner = Rect.FromCenter(centre, new Vector2(4.3f * c, 4.3f * c));
        p.RoundedRect(new Rect(inner.X + 3, inner.Y - 5, inner.Width, inner.Height), 18, new Rgba(0, 0, 0, 50));
        p.RoundedRect(inner, 18, Palette.Paper);
        for (int i = 0; i < 4; i++)
        {
            var spot = LudoLook.ToCanvas(LudoBoardLayout.YardSpot(colour, i));
            p.Circle(spot, c * 0.5f, col.Lighter(0.6f));
            p.CircleOutline(spot, c * 0.5f, 2, col.Darker(0.1f).WithAlpha(150));
        }
    }

    private static void Centre(Painter p)
    {
        // Half the side of a three-cell block. The four triangles share its corners and meet at
        // the origin, each facing its colour's side: red left, blue top, green right, yellow
        // bottom.
        const float h = LudoLook.Cell * 1.5f;
        var o = Vector2.Zero;
        var tl = new Vector2(-h, h); var tr = new Vector2(h, h); var br = new Vector2(h, -h); var bl = new Vector2(-h, -h);
        p.Triangle(tl, bl, o, LudoLook.Of(LudoColour.Red));
        p.Triangle(tr, tl, o, LudoLook.Of(LudoColour.Blue));
        p.Triangle(br, tr, o, LudoLook.Of(LudoColour.Green));
        p.Triangle(bl, br, o, LudoLook.Of(LudoColour.Yellow));
        p.Line(tl, br, 2, Rgba.White.WithAlpha(150));
        p.Line(tr, bl, 2, Rgba.White.WithAlpha(150));
        p.Circle(o, LudoLook.Cell * 0.42f, Palette.Paper);
        Star(p, o, LudoLook.Cell * 0.32f, Palette.Gold);
    }

    /// <summary>A small arrow on the track square from which the colour turns into its home column.</summary>
    private static void EntryArrow(Painter p, LudoColour colour)
    {
        var dir = LudoBoardLayout.Outward(colour);
        var side = new Vector2(-dir.Y, dir.X);
        // Seven cells out from the centre along the colour's arm. The tip is set back towards the
        // centre, so the arrow points inwards.
        var centre = LudoLook.ToCanvas(dir * 7);
        var tip = centre - dir * LudoLook.Cell * 0.3f;
        var back = centre + dir * LudoLook.Cell * 0.22f;
        p.Triangle(tip, back + side * 9, back - side * 9, LudoLook.Of(colour));
    }

    public static void Star(Painter p, Vector2 at, float radius, Rgba color)
    {
        // Ten points, 36 degrees apart, alternate between the full radius and 0.45 of it. Starting
        // at 90 degrees puts point 0, an outer one, straight up; point 1 is an inner one at 126
        // degrees.
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        p.Polygon(pts, color);
    }
}
