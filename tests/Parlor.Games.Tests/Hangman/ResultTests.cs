/*
 * Covers what happens once no words are left: HangmanRules.Winner turns the scores into a code,
 * and the scene shows the matching banner, sound and confetti after a delay. Most tests go through
 * EndWith, which writes the scores into a running match instead of playing ten words. One player
 * gets a count, a colour and a verdict in place of a banner.
 */
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Hangman;

/// <summary>The result after the tenth word: the winner or the draw, and for one player the score bands.</summary>
public class ResultTests
{
    /// <summary>
    /// Codes 1 to 4 name the winning player and 5 means a draw. A tie matters only at the top: 4,
    /// 4, 2 is a draw, and so is 2, 2, 3, 3, while 5, 3, 2 goes to player 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 2, 0 }, 5)]
    [InlineData(new[] { 5, 3, 2, 0 }, 1)]
    [InlineData(new[] { 2, 3, 5, 0 }, 3)]
    [InlineData(new[] { 2, 2, 3, 3 }, 5)]
    [InlineData(new[] { 1, 2, 3, 4 }, 4)]
    [InlineData(new[] { 0, 0, 0, 0 }, 5)]
    public void The_winner_is_strictly_above_every_other_score(int[] scores, int code) =>
        Assert.Equal(code, HangmanRules.Winner(scores));

    /// <summary>
    /// Starts a game and forces its end. Scores may be given for one to three players; the missing
    /// ones and the fourth are set to 0.
    /// </summary>
    private static Hangman EndWith(int players, int sfx, params int[] scores)
    {
        var h = Hangman.Start(players: players, sfx: sfx);
        (h.Match.Scores[0], h.Match.Scores[1], h.Match.Scores[2], h.Match.Scores[3]) = (scores[0], scores.ElementAtOrDefault(1), scores.ElementAtOrDefault(2), 0);
        // The scene notices the end by itself in the next frame, so the scores have to be in place
        // before this.
        h.Match.WordsLeft = 0;
        h.T.Frames(1);
        // The panel must still be hidden right after the end and visible about a second later,
        // which pins the delay from both sides.
        Assert.False(h.Game.ResultScreen!.ActiveSelf);
        h.T.Seconds(1.05f);
        Assert.True(h.Game.ResultScreen.ActiveSelf);
        return h;
    }

    [Theory]
    [InlineData(3, new[] { 4, 4, 2 }, 5, "draw")]
    [InlineData(3, new[] { 5, 3, 2 }, 1, "Player1Wins")]
    [InlineData(2, new[] { 3, 7 }, 2, "Player2Wins")]
    public void After_the_tenth_word_the_panel_shows_one_banner_and_the_sound_plays_once(int players, int[] scores, int code, string banner)
    {
        var h = EndWith(players, 0, scores);
        Assert.Equal(code, h.Game.WinnerCode);
        var banners = new[] { "Player1Wins", "Player2Wins", "Player3Wins", "Player4Wins", "draw" };
        Assert.Equal(new[] { banner }, banners.Where(b => h.T.Find(b).ActiveSelf));
        Assert.False(h.Game.GuessedCount!.Owner.ActiveSelf);
        Assert.True(h.Game.Confetti!.ActiveSelf);
        string clip = code == 5 ? SoundNames.Draw : SoundNames.Win;
        // Waiting well past the opening of the panel would expose a sound or result routine that
        // starts again in later frames.
        h.T.Seconds(3);
        Assert.Equal(1, h.T.CountPlays(clip));
        Assert.Equal(1, h.Game.ResultRoutinesStarted);
        Assert.Contains("P1  " + scores[0], h.Game.ScoresLine!.Text);
    }

    [Fact]
    public void With_effects_off_the_result_shows_without_sound_or_confetti()
    {
        var h = EndWith(3, 1, 5, 3, 2);
        Assert.True(h.T.Find("Player1Wins").ActiveSelf);
        Assert.Equal(0, h.T.CountPlays(SoundNames.Win));
        Assert.False(h.Game.Confetti!.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: 0 to 2, 3 to 4, 5 to 7, 8 to 9, and 10 alone. Moving
    /// a limit by one makes a row fail.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0, 0, "BadVerdict")]
    [InlineData(2, 255, 0, 0, "BadVerdict")]
    [InlineData(3, 255, 105, 0, "SoSoVerdict")]
    [InlineData(4, 255, 105, 0, "SoSoVerdict")]
    [InlineData(5, 255, 235, 4, "GoodVerdict")]
    [InlineData(7, 255, 235, 4, "GoodVerdict")]
    [InlineData(8, 0, 255, 185, "VeryNiceVerdict")]
    [InlineData(9, 0, 255, 185, "VeryNiceVerdict")]
    [InlineData(10, 153, 255, 0, "FlawlessVerdict")]
    public void One_player_sees_the_words_guessed_in_the_colour_and_verdict_of_the_band(int score, int r, int g, int b, string verdict)
    {
        var h = EndWith(1, 0, score);
        // The total comes first, so seven guessed words read 10/7.
        Assert.Equal("10/" + score, h.Game.GuessedCount!.Text);
        Assert.True(h.Game.GuessedCount.Owner.ActiveSelf);
        var c = h.Game.GuessedCount.Color;
        Assert.Equal((r, g, b), (c.R, c.G, c.B));
        var verdicts = new[] { "BadVerdict", "SadFace", "SoSoVerdict", "GoodVerdict", "VeryNiceVerdict", "FlawlessVerdict" };
        var shown = verdicts.Where(v => h.T.Find(v).ActiveSelf).ToArray();
        // The lowest band is the only one that shows two objects, the verdict and the sad face.
        Assert.Equal(verdict == "BadVerdict" ? new[] { "BadVerdict", "SadFace" } : new[] { verdict }, shown);
        Assert.Equal(verdict == "BadVerdict", h.Game.BadWobble!.GetBool("bad"));
        Assert.Equal(score >= 5, h.Game.Confetti!.ActiveSelf);
        // A lone player with points is strictly above the empty seats, yet no winner banner may
        // appear.
        Assert.DoesNotContain(new[] { "Player1Wins", "Player2Wins", "Player3Wins", "Player4Wins", "draw" }, n => h.T.Find(n).ActiveSelf);
    }

    [Fact]
    public void Play_again_starts_a_fresh_game_and_menu_returns_to_the_settings_screen()
    {
        var h = EndWith(2, 0, 6, 4);
        var first = h.Game;
        // The scene name is the same before and after a retry, so the name alone would match at
        // once. Waiting for a different controller proves that the scene was loaded afresh.
        h.T.Click("Retry").Until(() => h.Host.Scenes.ActiveName == "SNE_Main" && h.T.First<Parlor.Games.Hangman.Scene.HangmanController>() != first, 3).Frames(1);
        Assert.Equal(10, h.Match.WordsLeft);
        Assert.Equal(0, h.Match.Scores.Sum());
        h = EndWith(2, 0, 6, 4);
        h.T.Click("MainMenu").Until(() => h.Host.Scenes.ActiveName == "HangmanMain", 3);
    }
}
