/*
 * Runs races in the loaded scene and checks what surrounds the questions: pausing, the finish and
 * the way to the next scene. To avoid playing a full minute, tests set TimeLeft on the rules
 * object close to zero and let a few frames carry the race over the end. The controller then shows
 * the result screen after a delay, so the tests wait about a second before they look at it or
 * click its buttons.
 */
using Parlor.Engine.Input;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>The clock, pause, the end codes and their banners, and the ways out of a race.</summary>
public class RaceTests
{
    [Fact]
    public void Pause_stops_the_clock_the_simulated_player_and_the_keys_until_it_is_resumed()
    {
        var d = Duel.Race("+", ai: true, level: 2);
        var game = d.Game;
        var race = d.Rules;
        d.T.Seconds(2);
        d.T.Click("PauseButton");
        Assert.True(game.PauseScreen!.ActiveSelf);
        Assert.Equal(0, d.Host.Clock.TimeScale);
        float time = race.TimeLeft, ai = race.ComputerDelay;
        var scores = (race.Player1Score, race.Player2Score);
        // Frames still run while the time scale is 0. At level 2 the simulated player acts at
        // least about every 0.75 seconds, so three live seconds would surely show in the scores or
        // delay.
        d.T.Seconds(3);
        // The three keys cover all the options, so live keys would have changed the score.
        d.Press(Key.A).Press(Key.S).Press(Key.D);
        Assert.Equal((time, ai), (race.TimeLeft, race.ComputerDelay));
        Assert.Equal(scores, (race.Player1Score, race.Player2Score));
        // The label drops the fraction: 57.9 seconds left shows "57".
        Assert.Equal(((int)time).ToString(), game.TimeText!.Text);

        d.T.Click("Resume");
        Assert.False(game.PauseScreen.ActiveSelf);
        Assert.Equal(1, d.Host.Clock.TimeScale);
        d.T.Seconds(1);
        Assert.InRange(race.TimeLeft, time - 1.1f, time - 0.9f);

        d.T.Press(Key.P);
        Assert.True(game.Paused);
        d.T.Press(Key.Escape).Until(() => d.Host.Scenes.ActiveName == "MathGameMain", 3);
        // Leaving from the pause must put the time scale back to 1, or the menu would open with
        // its clock stopped.
        Assert.Equal(1, d.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(5, 5, 3, "draw", SoundNames.Draw)]
    [InlineData(6, 2, 1, "Player1Wins", SoundNames.Win)]
    [InlineData(-3, -1, 2, "Player2Wins", SoundNames.Win)]
    public void When_time_runs_out_the_higher_score_wins_and_the_end_sound_plays_once(int s1, int s2, int code, string banner, string clip)
    {
        var d = Duel.Race("+-");
        var game = d.Game;
        var race = d.Rules;
        (race.Player1Score, race.Player2Score) = (s1, s2);
        // 0.05 seconds is three frames at 60 a second, so four frames pass the end.
        race.TimeLeft = 0.05f;
        d.T.Frames(4);
        Assert.True(race.IsOver);
        Assert.Equal(code, game.WinnerCode);
        Assert.Equal("0", game.TimeText!.Text);

        // Once time is up, answers count for nothing.
        d.Press(Key.A, Key.J);
        // The right options are pressed directly, since A and J may have been wrong ones; the
        // final score must ignore both ways of answering.
        game.Player1Options.ButtonAt(race.RightIndex)!.Press();
        game.Player2Options.ButtonAt(race.RightIndex)!.Press();
        Assert.Equal((s1, s2), (race.Player1Score, race.Player2Score));

        d.T.Seconds(1);
        Assert.True(game.ResultScreen!.ActiveSelf);
        // Filtering all three banners by their active state also proves that the other two are
        // hidden.
        Assert.Equal(new[] { banner }, new[] { "Player1Wins", "Player2Wins", "draw" }.Where(b => d.T.Find(b).ActiveSelf));
        Assert.Equal($"{s1}  :  {s2}", game.FinalScore!.Text);
        d.T.Seconds(3);
        Assert.Equal(1, d.T.CountPlays(clip));
    }

    [Fact]
    public void Play_again_runs_a_fresh_race_with_the_same_settings_and_menu_returns_to_the_menu()
    {
        var d = Duel.Race("/", ai: true, level: 1);
        var first = d.Game;
        first.Race.TimeLeft = 0.02f;
        // The new race has the same scene name as the old, so the wait is for a different
        // controller object.
        d.T.Seconds(1.2f).Click("Retry").Until(() => d.T.First<Parlor.Games.MathDuel.Scene.MathDuelController>() != first, 3).Frames(1);
        Assert.Equal(60, d.Rules.TimeLeft, 0.2f);
        Assert.Equal("/", d.Rules.Operation);
        Assert.True(d.Game.AgainstComputer);
        d.Rules.TimeLeft = 0.02f;
        d.T.Seconds(1.2f).Click("MainMenu").Until(() => d.Host.Scenes.ActiveName == "MathGameMain", 3);
    }

    [Fact]
    public void A_race_without_the_menus_settings_asks_easy_divisions()
    {
        // Opening the race scene directly skips the menu, so no settings exist. The fallback is
        // division with divisor and quotient from 1 to 19, the range of difficulty 0.
        var t = Parlor.Engine.Tests.Support.TestHost.Create(ParlorApp.Scenes(ParlorApp.Games()), "MathGame", clips: Parlor.Games.Tests.TicTacToe.Board.Sounds);
        var game = t.First<Parlor.Games.MathDuel.Scene.MathDuelController>();
        Assert.Null(game.Settings);
        Assert.Equal("/", game.Race.Operation);
        var parts = game.Player1QuestionText!.Text.Split(" ÷ ");
        Assert.InRange(int.Parse(parts[1]), 1, 19);
        Assert.InRange(int.Parse(parts[0]) / int.Parse(parts[1]), 1, 19);
    }

    [Theory]
    [InlineData("+", "+")]
    [InlineData("-*", "-*")]
    [InlineData("+-*/", "+-*/")]
    public void Questions_use_only_the_operations_switched_on(string ops, string expected)
    {
        var d = Duel.Race(ops, seed: ops.Length);
        var seen = new HashSet<char>();
        for (int i = 0; i < 200; i++)
        {
            // Going through the controller poses the question and refreshes its label, so rule and
            // text are compared together.
            d.Game.NextQuestion();
            seen.Add(d.Rules.Operation[0]);
            string sign = d.Rules.Operation switch { "*" => "×", "/" => "÷", var t => t };
            Assert.Contains($" {sign} ", d.Game.Player1QuestionText!.Text);
        }
        // Set equality works both ways: no operation that is off may appear, and each one that is
        // on must come up within 200 questions.
        Assert.Equal(expected.ToHashSet(), seen);
    }
}
