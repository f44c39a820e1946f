using Parlor.Engine.Input;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>Right and wrong answers by button and key for both players, the colours, and the first-key-only rule.</summary>
public class AnswerTests
{
    [Fact]
    public void Buttons_score_right_answers_and_cost_a_point_for_wrong_ones_shown_below_zero_in_the_negative_colour()
    {
        var d = Duel.Race("+");
        var gm = d.Gm;
        string question = gm.questiontxt!.Text;
        d.T.Click(gm.p1_option.ButtonAt(d.Wrong)!.Owner);
        Assert.Equal((-1, 0), (gm.p1_score, gm.p2_score));
        Assert.Equal("-1", gm.p1_scoretxt!.Text);
        Assert.Equal(gm.negative_color, gm.p1_scoretxt.Color);
        Assert.Equal(question, gm.questiontxt.Text);
        Assert.Equal(1, d.T.CountPlays(SoundNames.Wrong));

        d.T.Click(gm.p1_option.ButtonAt(gm.result_id)!.Owner);
        Assert.Equal(0, gm.p1_score);
        Assert.Equal(gm.skor_orginal_color, gm.p1_scoretxt.Color);
        Assert.Equal(1, d.T.CountPlays(SoundNames.Correct));

        // Player 2's buttons are turned towards them but answer the same question.
        Assert.Equal(gm.questiontxt.Text, gm.p2_questiontxt!.Text);
        Assert.Equal(gm.p1_option.Text(gm.result_id)!.Text, gm.p2_option.Text(gm.result_id)!.Text);
        gm.p2_option.ButtonAt(gm.result_id)!.Press();
        gm.p2_option.ButtonAt(d.Wrong)!.Press();
        gm.p2_option.ButtonAt(d.Wrong)!.Press();
        Assert.Equal((0, -1), (gm.p1_score, gm.p2_score));
        Assert.Equal(gm.negative_color, gm.p2_scoretxt!.Color);
    }

    [Fact]
    public void Keys_answer_with_their_pressed_colours_which_go_back_when_the_key_is_released()
    {
        var d = Duel.Race("*");
        var gm = d.Gm;
        int wrong = d.Wrong;
        d.Host.Input.SetKey(Duel.P1[wrong], true);
        d.T.Frames(1);
        Assert.Equal(-1, gm.p1_score);
        Assert.Equal(gm.false_press_color, gm.buton.Player1(wrong)!.Color);
        Assert.Equal(gm.false_press_color, gm.p1_option.Text(wrong)!.Color);
        d.T.Frames(3);
        Assert.Equal(-1, gm.p1_score);
        d.Host.Input.SetKey(Duel.P1[wrong], false);
        d.T.Frames(1);
        Assert.Equal(gm.orginal_color, gm.buton.Player1(wrong)!.Color);
        Assert.Equal(gm.orginal_color, gm.p1_option.Text(wrong)!.Color);

        int right = gm.result_id;
        string before = gm.questiontxt!.Text + gm.p1_option.Text(0)!.Text;
        d.Host.Input.SetKey(Duel.P2[right], true);
        d.T.Frames(1);
        Assert.Equal(1, gm.p2_score);
        Assert.Equal(gm.true_press_color, gm.buton.Player2(right)!.Color);
        Assert.NotEqual(before, gm.questiontxt.Text + gm.p1_option.Text(0)!.Text);
        d.Host.Input.SetKey(Duel.P2[right], false);
        d.T.Frames(1);
        Assert.Equal(gm.orginal_color, gm.buton.Player2(right)!.Color);
    }

    [Fact]
    public void Only_the_first_of_a_players_keys_down_in_a_frame_counts()
    {
        var d = Duel.Race("+");
        var gm = d.Gm;
        for (int round = 0; round < 20; round++)
        {
            int id = gm.result_id, p1 = gm.p1_score;
            d.Press(Key.A, Key.S, Key.D);
            Assert.Equal(p1 + (id == 0 ? 1 : -1), gm.p1_score);
        }
        // Both players in one frame: each answers once.
        var (s1, s2) = (gm.p1_score, gm.p2_score);
        d.Press(Key.D, Key.L, Key.K);
        Assert.Equal((1, 1), (Math.Abs(gm.p1_score - s1), Math.Abs(gm.p2_score - s2)));
    }

    [Fact]
    public void Against_the_simulated_player_the_second_players_keys_and_buttons_do_nothing()
    {
        var d = Duel.Race("+", ai: true, level: 0);
        var gm = d.Gm;
        Assert.False(gm.p2abutton!.Interactable || gm.p2bbutton!.Interactable || gm.p2cbutton!.Interactable);
        // Hold the simulated player off while the keys are tried.
        gm.ai_result_time = 100;
        d.Press(Key.J).Press(Key.K).Press(Key.L);
        Assert.Equal(0, gm.p2_score);

        // A wrong button answer of player 1 rolls the simulated player's next action again.
        d.T.Click(gm.p1_option.ButtonAt(d.Wrong)!.Owner);
        Assert.InRange(gm.ai_result_time, 0.9f, 1.7f);
        Assert.False(gm.ai_result);
    }
}
