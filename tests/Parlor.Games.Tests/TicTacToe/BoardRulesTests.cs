/*
 * Plays tic-tac-toe games through the board's controller and checks scoring, spent cells, results,
 * sounds and the turn display. Each test starts a fresh Board, plays cells in turn with X first,
 * and reads Controller.Match or the labels. Scores and marks change at once, but the result banner
 * comes about a second later, so tests check the state, call Seconds, then check the outcome. The
 * winner codes seen here are 1 for X, 2 for O and 3 for a draw.
 */
using System.Numerics;
using Parlor.Engine.Ui;
using Parlor.Games.Sounds;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The rules of lines and scores, played through the board controller.</summary>
public class BoardRulesTests
{
    /// <summary>
    /// X takes the even places of each move list and closes its line with the fifth move, while O's
    /// two marks cannot reach three. The last two pairs are the ends of the line, in the order in
    /// which the stroke must hold them.
    /// </summary>
    public static TheoryData<string, (int, int)[], (int, int), (int, int)> ThreeByThreeLines => new()
    {
        { "row", [(0, 0), (1, 0), (0, 1), (1, 1), (0, 2)], (0, 0), (0, 2) },
        { "column", [(0, 1), (0, 0), (1, 1), (0, 2), (2, 1)], (0, 1), (2, 1) },
        { "diagonal", [(0, 0), (0, 1), (1, 1), (0, 2), (2, 2)], (0, 0), (2, 2) },
        { "anti-diagonal", [(0, 2), (0, 0), (1, 1), (0, 1), (2, 0)], (0, 2), (2, 0) },
    };

    [Theory]
    [MemberData(nameof(ThreeByThreeLines))]
    public void A_line_of_X_scores_is_struck_through_and_wins_a_second_later(string kind, (int, int)[] moves, (int, int) first, (int, int) last)
    {
        var b = Board.Start(3, firstLine: true).PlayAll(moves);
        var controller = b.Controller;

        Assert.Equal((1, 0), (controller.Match.XScore, controller.Match.OScore));
        Assert.Equal("1", controller.XScoreLabel!.Text);
        Assert.Equal(3, b.CountSpent());
        var stroke = Assert.Single(controller.Strokes!.Lines);
        Assert.Same(b.Cell(first.Item1, first.Item2), stroke.First);
        Assert.Same(b.Cell(last.Item1, last.Item2), stroke.Last);
        Assert.Equal(b.Cell(first.Item1, first.Item2).Position + new Vector3(0, controller.Strokes.LiftY, 0), stroke.Stroke!.Start);
        Assert.Equal(1, b.T.CountPlays(SoundNames.LineStroke));
        Assert.Null(b.VisibleBanner());

        b.Seconds(1.05f);
        Assert.Equal("p1", b.VisibleBanner());
        Assert.Equal(1, controller.Match.WinnerCode);
        Assert.Equal(1, b.T.CountPlays(SoundNames.Win));
        Assert.False(controller.BoardGroup!.Interactable);
        Assert.Equal(moves.Length, b.T.CountPlays(SoundNames.PenMark));
        // The label only tells the rows apart in the test report; the discard counts as a use of
        // the parameter.
        _ = kind;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_three_by_three_the_first_line_ends_the_game_whatever_the_setting(bool firstLine)
    {
        // O completes the middle row; X has no line.
        var b = Board.Start(3, firstLine).PlayAll((0, 0), (1, 0), (0, 1), (1, 1), (2, 2), (1, 2));
        Assert.Equal((0, 1), (b.Controller.Match.XScore, b.Controller.Match.OScore));
        Assert.True(b.Controller.Match.DecidedByLine);
        b.Seconds(1.05f);
        Assert.Equal("p2", b.VisibleBanner());
        Assert.Equal(2, b.Controller.Match.WinnerCode);
        // The line and the board's verdict both end the game: one result, one fanfare.
        Assert.Equal(1, b.Controller.ResultRoutinesStarted);
        Assert.Equal(1, b.T.CountPlays(SoundNames.Win));
    }

    [Fact]
    public void A_run_of_four_scores_once_and_a_run_of_six_twice()
    {
        var b = Board.Start(10);
        // X writes along the top row; O's marks along the bottom row never make a line.
        b.PlayAll((0, 0), (9, 0), (0, 1), (9, 2), (0, 2), (9, 4), (0, 3));
        // The third X scored and turned the first three cells spent, so the fourth stands alone as
        // a plain mark and can begin a new line.
        Assert.Equal(1, b.Controller.Match.XScore);
        Assert.Equal(Marks.X, b.MarkAt(0, 3));
        // X moved last, so this list starts with O. It leaves X on columns 3 and 4, two of the
        // three needed, and column 5 then completes the second line.
        b.PlayAll((9, 6), (0, 4), (9, 8));
        Assert.Equal(1, b.Controller.Match.XScore);
        b.Play(0, 5);
        Assert.Equal(2, b.Controller.Match.XScore);
        Assert.Equal(0, b.Controller.Match.OScore);
        Assert.Equal(6, b.CountSpent());
        Assert.Equal(2, b.Controller.Strokes!.Lines.Count);
        Assert.Null(b.VisibleBanner());
    }

    [Fact]
    public void Scored_cells_count_for_nobody_and_cannot_be_played()
    {
        var b = Board.Start(5);
        b.PlayAll((0, 0), (4, 0), (0, 1), (4, 2), (0, 2));
        Assert.Equal(1, b.Controller.Match.XScore);
        // (0, 0) is spent: X below it in the column makes no second line.
        b.PlayAll((4, 4), (1, 0), (3, 3), (2, 0));
        Assert.Equal(1, b.Controller.Match.XScore);
        Assert.Equal(Marks.Spent, b.MarkAt(0, 0));

        // Through the pointer, a scored cell takes no mark.
        int before = b.Controller.Match.Grid.Marked;
        b.T.Click(b.Cell(0, 0));
        // The direct call reaches the controller without the button, so the controller itself has
        // to refuse a spent cell.
        b.Controller.Play(new Cell(0, 1));
        Assert.Equal(before, b.Controller.Match.Grid.Marked);
        // The grid holds Spent, but the label on screen still shows the mark that was played.
        Assert.Equal("X", b.Cell(0, 0).GetComponentInChildren<Label>()!.Text);
        Assert.False(b.Cell(0, 0).GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_full_five_by_five_without_first_match_ends_only_when_every_cell_is_marked()
    {
        var moves = Patterns.Alternating(5);
        Assert.Equal(25, moves.Length);
        var b = Board.Start(5, firstLine: false).PlayAll(moves[..24]);
        // Two seconds is longer than the wait for a result, so one begun with a cell still free
        // would show in the count.
        b.Seconds(2);
        Assert.Equal(0, b.Controller.ResultRoutinesStarted);
        Assert.True(b.Controller.BoardGroup!.Interactable);

        b.Play(moves[24].Item1, moves[24].Item2).Seconds(1.05f);
        Assert.Equal(25, b.Controller.Match.Grid.Marked);
        Assert.Equal(3, b.Controller.Match.WinnerCode);
        Assert.Equal("draw", b.VisibleBanner());
        Assert.Equal(1, b.T.CountPlays(SoundNames.Lose));
        Assert.Equal(0, b.T.CountPlays(SoundNames.Win));
    }

    [Fact]
    public void With_first_match_a_larger_board_ends_at_its_first_line()
    {
        var b = Board.Start(5, firstLine: true).PlayAll((2, 1), (0, 0), (2, 2), (0, 4), (2, 3));
        // The routine has started as soon as the line is made; only its banner waits. With the
        // setting off, the ten by ten game above plays on after a line.
        Assert.Equal(1, b.Controller.ResultRoutinesStarted);
        b.Seconds(1.05f);
        Assert.Equal("p1", b.VisibleBanner());
    }

    [Fact]
    public void The_turn_indicator_follows_the_two_players()
    {
        var b = Board.Start(3);
        Assert.True(b.Controller.TurnPanel!.ActiveInHierarchy);
        Assert.Equal("(X) PLAYER 1 SCORE", b.Controller.XCaption!.Text);
        Assert.Equal("(O) PLAYER 2 SCORE", b.Controller.OCaption!.Text);
        Assert.Equal("X", b.Controller.TurnMark!.Text);
        // Play runs one frame after the move, which is enough for the label and its colour to
        // change.
        b.Play(1, 1);
        Assert.Equal("O", b.Controller.TurnMark.Text);
        Assert.Equal(Art.Palette.MarkO, b.Controller.TurnMark.Color);
        b.Play(0, 0);
        Assert.Equal("X", b.Controller.TurnMark.Text);
        Assert.Equal(Art.Palette.MarkX, b.Controller.TurnMark.Color);
    }
}
