using Parlor.Games.TicTacToe.Rules;
using Parlor.Games.TicTacToe.Scene;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>Seeded games of random moves on every board and mode, with the board's bookkeeping checked after each.</summary>
public class PlayoutTests
{
    public static TheoryData<int, bool, bool> Modes => new()
    {
        { 3, true, false }, { 3, true, true }, { 5, false, false }, { 5, false, true },
        { 5, true, true }, { 10, false, false }, { 10, false, true }, { 10, true, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Random_games_keep_the_board_consistent_and_always_end(int size, bool firstMatch, bool ai)
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            var b = Board.Start(size, firstMatch, ai, seed);
            var pick = new Random(seed * 7919);
            int moves = 0;
            while (b.Gm.BoardGroup!.Interactable && moves < size * size + 5)
            {
                var free = b.Gm.Match.Grid.Cells().Where(b.Gm.Match.Grid.IsEmpty).ToList();
                if (free.Count == 0) { b.Seconds(1.1f); break; }
                if (b.Gm.Match.ComputerToMove) { b.T.Frames(10); continue; }
                var cell = free[pick.Next(free.Count)];
                b.Play(cell.Row, cell.Col);
                moves++;
                Check(b);
            }
            b.Seconds(2.2f);
            Check(b);
            Assert.True(b.Gm.ResultRoutinesStarted >= 1, $"seed {seed}: the game never ended");
            Assert.False(b.Gm.BoardGroup.Interactable);
            Assert.NotNull(b.VisibleBanner());
        }
    }

    private static void Check(Board b)
    {
        var gm = b.Gm;
        var grid = gm.Match.Grid;
        Assert.Equal(grid.Cells().Count(c => !grid.IsEmpty(c)), grid.Marked);
        for (int row = 0; row < grid.Rows; row++)
            Assert.Equal(Enumerable.Range(0, grid.Cols).Count(c => grid[row, c] != null), grid.MarkedInRow(row));
        var cells = b.CellViews();
        int strokes = gm.Strokes!.Lines.Count;
        Assert.Equal(3 * strokes, b.CountSpent());
        if (gm.Match.DecidedByLine) Assert.True(gm.Match.XScore + gm.Match.OScore <= strokes);
        else Assert.Equal(strokes, gm.Match.XScore + gm.Match.OScore);
        Assert.Equal(gm.Match.XScore.ToString(), gm.XScoreLabel!.Text);
        Assert.Equal(gm.Match.OScore.ToString(), gm.OScoreLabel!.Text);
        int xs = cells.Count(c => c.Label!.Text == "X");
        int os = cells.Count(c => c.Label!.Text == "O");
        Assert.Equal(gm.Match.Grid.Marked, xs + os);
        Assert.InRange(xs - os, 0, 1);
        Assert.Equal(xs == os ? Marks.X : Marks.O, gm.Match.Turn);
    }
}
