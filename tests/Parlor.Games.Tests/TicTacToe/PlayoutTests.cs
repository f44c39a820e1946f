/*
 * Plays random games through the full scene, so that the rules, the cell labels, the score labels
 * and the drawn strokes can be checked against one another. The loop runs while the board accepts
 * input: it waits out the computer's turns, plays a random empty cell for the player and calls
 * Check after each such move. After the loop it lets enough time pass for the result to show, then
 * checks the final board and its banner.
 */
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
    public void Random_games_keep_the_board_consistent_and_always_end(int size, bool firstLine, bool computer)
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            var b = Board.Start(size, firstLine, computer, seed);
            var pick = new Random(seed * 7919);
            int moves = 0;
            // The board stays open for a moment after the deciding move, so moves tried then count
            // here without placing a mark. The cap keeps a game that never closes from looping
            // forever.
            while (b.Controller.BoardGroup!.Interactable && moves < size * size + 5)
            {
                var free = b.Controller.Match.Grid.Cells().Where(b.Controller.Match.Grid.IsEmpty).ToList();
                // A full board leaves nothing to pick, so the wait carries the game past the
                // one-second delay before its result.
                if (free.Count == 0) { b.Seconds(1.1f); break; }
                // The computer moves after a pause, so frames are run until the turn returns.
                // These passes do not count as moves.
                if (b.Controller.Match.ComputerToMove) { b.T.Frames(10); continue; }
                var cell = free[pick.Next(free.Count)];
                b.Play(cell.Row, cell.Col);
                moves++;
                Check(b);
            }
            b.Seconds(2.2f);
            Check(b);
            Assert.True(b.Controller.ResultRoutinesStarted >= 1, $"seed {seed}: the game never ended");
            Assert.False(b.Controller.BoardGroup.Interactable);
            Assert.NotNull(b.VisibleBanner());
        }
    }

    private static void Check(Board b)
    {
        var controller = b.Controller;
        var grid = controller.Match.Grid;
        Assert.Equal(grid.Cells().Count(c => !grid.IsEmpty(c)), grid.Marked);
        for (int row = 0; row < grid.Rows; row++)
            Assert.Equal(Enumerable.Range(0, grid.Cols).Count(c => grid[row, c] != null), grid.MarkedInRow(row));
        var cells = b.CellViews();
        int strokes = controller.Strokes!.Lines.Count;
        // Each stroke crosses three cells, so 2 strokes must go with 6 spent cells.
        Assert.Equal(3 * strokes, b.CountSpent());
        // Once a line has decided the game, a further line may be drawn without scoring, so the
        // strokes may outnumber the points.
        if (controller.Match.DecidedByLine) Assert.True(controller.Match.XScore + controller.Match.OScore <= strokes);
        else Assert.Equal(strokes, controller.Match.XScore + controller.Match.OScore);
        Assert.Equal(controller.Match.XScore.ToString(), controller.XScoreLabel!.Text);
        Assert.Equal(controller.Match.OScore.ToString(), controller.OScoreLabel!.Text);
        // Labels keep their letter when the grid cell becomes Spent, so here X and O together
        // equal all marked cells.
        int xs = cells.Count(c => c.Label!.Text == "X");
        int os = cells.Count(c => c.Label!.Text == "O");
        Assert.Equal(controller.Match.Grid.Marked, xs + os);
        // X moves first, so it is level or one ahead: 3 X and 2 O means that O is to move.
        Assert.InRange(xs - os, 0, 1);
        Assert.Equal(xs == os ? Marks.X : Marks.O, controller.Match.Turn);
    }
}
