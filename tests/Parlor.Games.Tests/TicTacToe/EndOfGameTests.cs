using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The result: the winner code from the scores, its banner, and the end sound through the effects gate.</summary>
public class EndOfGameTests
{
    [Theory]
    [InlineData(2, 1, false, 1, "p1", SoundNames.Win)]
    [InlineData(1, 2, false, 2, "p2", SoundNames.Win)]
    [InlineData(2, 2, false, 3, "draw", SoundNames.Lose)]
    [InlineData(0, 0, true, 3, "draw", SoundNames.Lose)]
    [InlineData(1, 3, true, 4, "gameover", SoundNames.Lose)]
    [InlineData(3, 1, true, 1, "p1", SoundNames.Win)]
    public void Each_code_shows_its_one_banner_and_plays_its_sound_every_time(int p1, int p2, bool computer, int code, string banner, string sound)
    {
        var b = Board.Start(5, computer: computer);
        b.Controller.Match.XScore = p1;
        b.Controller.Match.OScore = p2;
        b.Controller.ShowResults();
        b.Seconds(0.9f);
        Assert.False(b.Controller.ResultScreen!.ActiveSelf);
        b.Seconds(0.15f);
        Assert.Equal(code, b.Controller.Match.WinnerCode);
        Assert.True(b.Controller.ResultScreen.ActiveSelf);
        Assert.Equal(banner, b.VisibleBanner());
        Assert.False(b.Controller.BoardGroup!.Interactable);
        Assert.Equal($"X  {p1}  :  {p2}  O", b.Controller.FinalScore!.Text);
        Assert.Equal(1, b.T.CountPlays(sound));

        // A later end runs the routine again, and the sound comes again.
        b.Controller.ShowResults();
        b.Seconds(1.05f);
        Assert.Equal(2, b.T.CountPlays(sound));
        Assert.Equal(0, b.T.CountPlays(sound == SoundNames.Win ? SoundNames.Lose : SoundNames.Win));
    }

    [Fact]
    public void With_effects_off_the_game_is_silent_but_the_result_still_shows()
    {
        var b = Board.Start(3, firstLine: true, sfx: 1).PlayAll((0, 0), (1, 0), (0, 1), (1, 1), (0, 2)).Seconds(1.05f);
        Assert.Equal("p1", b.VisibleBanner());
        Assert.Empty(b.T.Plays);
    }

    /// <summary>Games decided by a move, then more moves tried in the second before the result shows.</summary>
    public static TheoryData<string, int, bool, bool, (int, int, char)[], (int, int)[], (int, int)[], (int, int), string> DecidedGames => new()
    {
        // O's middle row decides it; X's top row a quarter of a second later must not even it.
        { "3x3, O's line", 3, false, false, [], [(0, 0), (1, 0), (0, 1), (1, 1), (2, 2), (1, 2)], [(0, 2)], (0, 1), "p2" },
        // First line wins: X's line ends it, O's line and X's next line in the same second do not count.
        { "5x5, first line wins", 5, true, false, [], [(0, 0), (4, 0), (0, 1), (4, 1), (0, 2)], [(4, 2), (1, 0), (3, 3), (2, 0)], (1, 0), "p1" },
        // Against the computer: X's top row wins; the computer's bottom row, open too, is not played.
        { "3x3, against the computer", 3, false, true, [(0, 0, 'X'), (0, 1, 'X'), (2, 0, 'O'), (2, 1, 'O')], [(0, 2)], [(1, 1)], (1, 0), "p1" },
    };

    [Theory]
    [MemberData(nameof(DecidedGames))]
    public void A_decided_game_takes_no_more_moves_and_its_result_stands(string kind, int size, bool firstLine, bool computer,
        (int, int, char)[] setup, (int, int)[] moves, (int, int)[] late, (int, int) score, string banner)
    {
        var b = Board.Start(size, firstLine, computer).Put(setup).PlayAll(moves);
        var marks = b.Controller.Match.Grid.Marked;
        Assert.Equal(score, (b.Controller.Match.XScore, b.Controller.Match.OScore));
        foreach (var (r, c) in late)
        {
            b.Seconds(0.25f).Play(r, c);
            Assert.Null(b.MarkAt(r, c));
        }
        b.Seconds(1.1f);
        Assert.Equal(marks, b.Controller.Match.Grid.Marked);
        Assert.Equal(score, (b.Controller.Match.XScore, b.Controller.Match.OScore));
        Assert.Equal(banner, b.VisibleBanner());
        Assert.Equal(1, b.Controller.ResultRoutinesStarted);
        _ = kind;
    }
}
