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
    public void Each_code_shows_its_one_banner_and_plays_its_sound_every_time(int p1, int p2, bool ai, int code, string banner, string sound)
    {
        var b = Board.Start(5, ai: ai);
        b.Gm.playeroneScore = p1;
        b.Gm.playertwoScore = p2;
        b.Gm.ShowResults();
        b.Seconds(0.9f);
        Assert.False(b.Gm._ResulScreen!.ActiveSelf);
        b.Seconds(0.15f);
        Assert.Equal(code, b.Gm.kazanansayi);
        Assert.True(b.Gm._ResulScreen.ActiveSelf);
        Assert.Equal(banner, b.VisibleBanner());
        Assert.False(b.Gm._Canvas!.Interactable);
        Assert.Equal($"X  {p1}  :  {p2}  O", b.Gm.FinalScore!.Text);
        Assert.Equal(1, b.T.CountPlays(sound));

        // A later end runs the routine again, and the sound comes again.
        b.Gm.ShowResults();
        b.Seconds(1.05f);
        Assert.Equal(2, b.T.CountPlays(sound));
        Assert.Equal(0, b.T.CountPlays(sound == SoundNames.Win ? SoundNames.Lose : SoundNames.Win));
    }

    [Fact]
    public void With_effects_off_the_game_is_silent_but_the_result_still_shows()
    {
        var b = Board.Start(3, firstMatch: true, sfx: 1).PlayAll((0, 0), (1, 0), (0, 1), (1, 1), (0, 2)).Seconds(1.05f);
        Assert.Equal("p1", b.VisibleBanner());
        Assert.Empty(b.T.Plays);
    }

    [Fact]
    public void The_code_is_read_when_the_panel_shows_so_a_line_in_the_last_second_counts()
    {
        // Five by five with first match: X's line ends it, and O's line in the same second evens it.
        var b = Board.Start(5, firstMatch: true).PlayAll((0, 0), (4, 0), (0, 1), (4, 1), (0, 2));
        Assert.Equal(1, b.Gm.kazanansayi);
        b.Play(4, 2);
        Assert.Equal((1, 1), (b.Gm.playeroneScore, b.Gm.playertwoScore));
        Assert.Equal(3, b.Gm.kazanansayi);
        b.Seconds(1.1f);
        Assert.Equal("draw", b.VisibleBanner());
        Assert.Equal(2, b.Gm.ResultRoutinesStarted);
    }
}
