using Parlor.Games.Sounds;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The computer as player 2: its winning cell at once, otherwise a random cell a second later.</summary>
public class ComputerTests
{
    private static int Count(Board b, char mark) =>
        b.CellViews().Count(c => c.Label!.Text == mark.ToString());

    [Fact]
    public void The_computer_takes_its_winning_cell_at_once_and_wins_with_code_4()
    {
        var b = Board.Start(3, firstLine: true, computer: true);
        b.Put((0, 0, Marks.O), (0, 1, Marks.O), (2, 1, Marks.X));
        b.Controller.Play(new Cell(2, 0));

        // Same call, no wait: the top row is O's and scored.
        Assert.Equal(Marks.Spent, b.MarkAt(0, 2));
        Assert.Equal((0, 1), (b.Controller.Match.XScore, b.Controller.Match.OScore));
        Assert.False(b.Controller.Match.ComputerToMove);
        Assert.False(b.Controller.TurnPanel!.ActiveInHierarchy);
        // The player's mark is the only one heard.
        Assert.Equal(1, b.T.CountPlays(SoundNames.PenMark));

        b.Seconds(1.05f);
        Assert.Equal(4, b.Controller.Match.WinnerCode);
        Assert.Equal("gameover", b.VisibleBanner());
        Assert.Equal(1, b.T.CountPlays(SoundNames.Lose));
        Assert.Equal(0, b.T.CountPlays(SoundNames.Win));
    }

    [Fact]
    public void The_computer_does_not_block_and_clicks_wait_for_its_move()
    {
        var blocked = 0;
        for (int seed = 1; seed <= 24; seed++)
        {
            var b = Board.Start(3, firstLine: true, computer: true, seed: seed);
            // X threatens the top row with its next move; O has no pair of its own.
            b.Put((0, 0, Marks.X), (2, 2, Marks.O));
            b.Controller.Play(new Cell(0, 1));
            Assert.True(b.Controller.Match.ComputerToMove);
            Assert.Equal(1, Count(b, Marks.O));

            // While the computer waits, a click on a free cell does nothing.
            b.Controller.Play(new Cell(1, 0));
            Assert.Null(b.MarkAt(1, 0));
            Assert.Equal(1, Count(b, Marks.O));

            b.Seconds(1.05f);
            Assert.Equal(2, Count(b, Marks.O));
            Assert.False(b.Controller.Match.ComputerToMove);
            Assert.Equal("X", b.Controller.TurnMark!.Text);
            if (b.MarkAt(0, 2) == Marks.O) blocked++;
        }
        // A random move lands on the threatened cell now and then, never by design.
        Assert.InRange(blocked, 1, 12);
    }

    [Fact]
    public void The_computer_looks_only_for_its_own_lines()
    {
        var b = Board.Start(5, computer: true);
        b.Put((1, 1, Marks.X), (1, 2, Marks.X), (3, 0, Marks.O), (3, 4, Marks.O));
        Assert.Null(LineFinder.WinningCell(b.Controller.Match.Grid, Marks.O));
        b.Put((3, 1, Marks.O));
        Assert.Equal(new Cell(3, 2), LineFinder.WinningCell(b.Controller.Match.Grid, Marks.O));
    }

    [Fact]
    public void On_ten_by_ten_the_last_free_cell_shows_the_results_and_the_computer_still_takes_it()
    {
        var b = Board.Start(10, firstLine: false, computer: true);
        var last = (9, 8);
        var computers = (9, 1);
        var setup = new List<(int, int, char)>();
        for (int r = 0; r < 10; r++)
            for (int c = 0; c < 10; c++)
                if ((r, c) != last && (r, c) != computers) setup.Add((r, c, Patterns.LineFree(r, c)));
        b.Put(setup.ToArray());
        Assert.Equal(98, b.Controller.Match.Grid.Marked);

        b.Controller.Play(new Cell(9, 8));
        Assert.Equal(99, b.Controller.Match.Grid.Marked);
        Assert.Equal(0, b.Controller.ResultRoutinesStarted);
        b.Seconds(1.05f);
        Assert.Equal(1, b.Controller.ResultRoutinesStarted);
        Assert.Equal(100, b.Controller.Match.Grid.Marked);
        Assert.Equal(Marks.O, b.MarkAt(9, 1));
        Assert.Null(b.VisibleBanner());

        b.Seconds(1.05f);
        Assert.Equal("draw", b.VisibleBanner());
        Assert.Equal((0, 0), (b.Controller.Match.XScore, b.Controller.Match.OScore));
    }
}
