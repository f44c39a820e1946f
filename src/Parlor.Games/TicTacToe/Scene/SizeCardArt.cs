using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>A board-size card's picture: a scrap of paper with that grid, ringed in gold while chosen.</summary>
public sealed class SizeCardArt : Component, IDrawable
{
    public int Cells = 3;
    public Func<bool> IsSelected = () => false;

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        if (IsSelected()) p.RoundedRectOutline(r.Inflate(5), 24, 5, Palette.Gold);
        var sheet = Rect.FromCenter(new Vector2(r.Center.X, r.Top - 70), new Vector2(104, 104));
        p.RoundedRect(sheet, 6, Palette.Paper);
        var grid = sheet.Inflate(-10);
        float cell = grid.Width / Cells;
        float width = Cells >= 10 ? 1.4f : 2.4f;
        for (int i = 1; i < Cells; i++)
        {
            p.Line(new Vector2(grid.Left + i * cell, grid.Top), new Vector2(grid.Left + i * cell, grid.Bottom), width, PaperSheet.GridInk);
            p.Line(new Vector2(grid.Left, grid.Top - i * cell), new Vector2(grid.Right, grid.Top - i * cell), width, PaperSheet.GridInk);
        }
        // A few marks of a game under way, so each card reads as a board at a glance.
        var font = new PenFont();
        (int R, int C, char M)[] marks = [(0, 0, 'X'), (1, 1, 'O'), (Cells - 1, Cells - 1, 'X')];
        foreach (var (row, col, m) in marks)
        {
            var at = new Rect(grid.Left + col * cell, grid.Top - (row + 1) * cell, cell, cell);
            font.Draw(p, at, m, m == 'X' ? Palette.MarkX : Palette.MarkO, 1, row * 7 + col);
        }
    }
}
