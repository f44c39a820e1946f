using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// The board in the board's own units: a wooden frame round the playing area, dark playable squares,
/// light unused ones, and each side's colour along the edge its men start from. Drawn once into a kept
/// picture: it never changes during a game.
/// </summary>
public sealed class BoardArt : Component, IDrawable
{
    public required BoardShape Shape { get; init; }
    public required SideLook[] Sides { get; init; }

    /// <summary>Frame width around the squares, in board units.</summary>
    public float Margin { get; init; } = 12;

    public static readonly Rgba Dark = Rgba.FromHex(0x6B3F22);
    public static readonly Rgba Light = Rgba.FromHex(0xE9C99A);

    public void Draw(Painter p)
    {
        float w = Shape.Width, fs = Shape.SquareSize;
        // The node is centred on the board; squares are laid from its bottom-left corner.
        var o = new Vector2(-w / 2, -w / 2);
        foreach (var (rect, _) in Blocks())
        {
            var outer = new Rect(o.X + rect.X - Margin, o.Y + rect.Y - Margin, rect.Width + 2 * Margin, rect.Height + 2 * Margin);
            p.RoundedRect(new Rect(outer.X + 3, outer.Y - 6, outer.Width, outer.Height), Margin, new Rgba(0, 0, 0, 80));
        }
        foreach (var (rect, _) in Blocks())
        {
            var outer = new Rect(o.X + rect.X - Margin, o.Y + rect.Y - Margin, rect.Width + 2 * Margin, rect.Height + 2 * Margin);
            p.RoundedRect(outer, Margin, Palette.WoodDark);
        }
        foreach (var (rect, _) in Blocks())
        {
            var inner = new Rect(o.X + rect.X - Margin * 0.55f, o.Y + rect.Y - Margin * 0.55f, rect.Width + Margin * 1.1f, rect.Height + Margin * 1.1f);
            p.RoundedRect(inner, Margin * 0.5f, Palette.Wood);
        }
        for (int y = 0; y < Shape.Size; y++)
            for (int x = 0; x < Shape.Size; x++)
            {
                if (!Shape.InArea(x, y)) continue;
                var sq = new Rect(o.X + x * fs, o.Y + w - (y + 1) * fs, fs, fs);
                p.Rect(sq, Shape.IsPlayable(x, y) ? Shade(Dark, x, y) : Shade(Light, x, y));
            }
        for (int side = 0; side < Shape.SideCount; side++) HomeEdge(p, o, side);
    }

    // A faint grain so the squares do not look flat.
    private static Rgba Shade(Rgba c, int x, int y) => ((x * 7 + y * 13) % 3) switch
    {
        0 => c,
        1 => c.Darker(0.025f),
        _ => c.Lighter(0.02f),
    };

    /// <summary>The rectangles (board units, from the bottom-left) that the playing area is made of.</summary>
    private IEnumerable<(Rect Rect, int Index)> Blocks()
    {
        float w = Shape.Width, fs = Shape.SquareSize;
        if (Shape.Size == 8)
        {
            yield return (new Rect(0, 0, w, w), 0);
            yield break;
        }
        yield return (new Rect(4 * fs, 0, 8 * fs, w), 0);
        yield return (new Rect(0, 4 * fs, w, 8 * fs), 1);
    }

    /// <summary>A band in the side's colour along the outer edge of the squares it starts on.</summary>
    private void HomeEdge(Painter p, Vector2 o, int side)
    {
        var squares = Shape.StartSquares(side).Where(s => Shape.IsPlayable(s.X, s.Y)).Take(Shape.PiecesPerSide).ToList();
        float fs = Shape.SquareSize, w = Shape.Width;
        int minX = squares.Min(s => s.X), maxX = squares.Max(s => s.X), minY = squares.Min(s => s.Y), maxY = squares.Max(s => s.Y);
        var (fx, fy) = Shape.Forward(side);
        float band = Margin * 0.4f;
        var color = Sides[side].Color.WithAlpha(230);
        float left = o.X + minX * fs, right = o.X + (maxX + 1) * fs, top = o.Y + w - minY * fs, bottom = o.Y + w - (maxY + 1) * fs;
        Rect r = (fx, fy) switch
        {
            (0, -1) => new Rect(left, bottom - Margin * 0.55f, right - left, band),
            (0, 1) => new Rect(left, top + Margin * 0.55f - band, right - left, band),
            (1, 0) => new Rect(left - Margin * 0.55f, bottom, band, top - bottom),
            _ => new Rect(right + Margin * 0.55f - band, bottom, band, top - bottom),
        };
        p.Rect(r, color);
    }
}
