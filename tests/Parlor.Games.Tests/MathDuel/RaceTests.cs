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
        var gm = d.Gm;
        d.T.Seconds(2);
        d.T.Click("PauseButton");
        Assert.True(gm.pause_panel!.ActiveSelf);
        Assert.Equal(0, d.Host.Clock.TimeScale);
        float time = gm.time, ai = gm.ai_result_time;
        var scores = (gm.p1_score, gm.p2_score);
        d.T.Seconds(3);
        d.Press(Key.A).Press(Key.S).Press(Key.D);
        Assert.Equal((time, ai), (gm.time, gm.ai_result_time));
        Assert.Equal(scores, (gm.p1_score, gm.p2_score));
        Assert.Equal(((int)time).ToString(), gm.timetxt!.Text);

        d.T.Click("Resume");
        Assert.False(gm.pause_panel.ActiveSelf);
        Assert.Equal(1, d.Host.Clock.TimeScale);
        d.T.Seconds(1);
        Assert.InRange(gm.time, time - 1.1f, time - 0.9f);

        d.T.Press(Key.P);
        Assert.True(gm.pause_open);
        d.T.Press(Key.Escape).Until(() => d.Host.Scenes.ActiveName == "MathGameMain", 3);
        Assert.Equal(1, d.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(5, 5, 3, "draw", SoundNames.Draw)]
    [InlineData(6, 2, 1, "p1", SoundNames.Win)]
    [InlineData(-3, -1, 2, "p2", SoundNames.Win)]
    public void When_time_runs_out_the_higher_score_wins_and_the_end_sound_plays_once(int s1, int s2, int code, string banner, string clip)
    {
        var d = Duel.Race("+-");
        var gm = d.Gm;
        (gm.p1_score, gm.p2_score) = (s1, s2);
        gm.time = 0.05f;
        d.T.Frames(4);
        Assert.True(gm.game_over && gm.firstTime);
        Assert.Equal(code, gm.WinnerCode);
        Assert.Equal("0", gm.timetxt!.Text);

        // Once time is up, answers count for nothing.
        d.Press(Key.A, Key.J);
        gm.p1_option.ButtonAt(gm.result_id)!.Press();
        gm.p2_option.ButtonAt(gm.result_id)!.Press();
        Assert.Equal((s1, s2), (gm.p1_score, gm.p2_score));

        d.T.Seconds(1);
        Assert.True(gm.game_over_panel!.ActiveSelf);
        Assert.Equal(new[] { banner }, new[] { "p1", "p2", "draw" }.Where(b => d.T.Find(b).ActiveSelf));
        Assert.Equal($"{s1}  :  {s2}", gm.FinalScore!.Text);
        d.T.Seconds(3);
        Assert.Equal(1, d.T.CountPlays(clip));
    }

    [Fact]
    public void Play_again_runs_a_fresh_race_with_the_same_settings_and_menu_returns_to_the_menu()
    {
        var d = Duel.Race("/", ai: true, level: 1);
        var first = d.Gm;
        first.time = 0.02f;
        d.T.Seconds(1.2f).Click("Retry").Until(() => d.T.First<Parlor.Games.MathDuel.MathGame.GameManager>() != first, 3).Frames(1);
        Assert.Equal(60, d.Gm.time, 0.2f);
        Assert.Equal("/", d.Gm.transaction);
        Assert.True(d.Gm.AI);
        d.Gm.time = 0.02f;
        d.T.Seconds(1.2f).Click("MainMenu").Until(() => d.Host.Scenes.ActiveName == "MathGameMain", 3);
    }

    [Fact]
    public void A_race_without_the_menus_settings_asks_easy_divisions()
    {
        var t = Parlor.Engine.Tests.Support.TestHost.Create(ParlorApp.Scenes(ParlorApp.Games()), "MathGame", clips: Parlor.Games.Tests.TicTacToe.Board.Sounds);
        var gm = t.First<Parlor.Games.MathDuel.MathGame.GameManager>();
        Assert.Null(gm.setting);
        Assert.Equal("/", gm.transaction);
        var parts = gm.questiontxt!.Text.Split(" ÷ ");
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
            d.Gm.send_question(0);
            seen.Add(d.Gm.transaction[0]);
            string sign = d.Gm.transaction switch { "*" => "×", "/" => "÷", var t => t };
            Assert.Contains($" {sign} ", d.Gm.questiontxt!.Text);
        }
        Assert.Equal(expected.ToHashSet(), seen);
    }
}
