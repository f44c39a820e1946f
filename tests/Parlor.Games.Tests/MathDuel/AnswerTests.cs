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

        // Player 2's buttons answer the same question.
        Assert.Equal(gm.questiontxt.Text, gm.p2_questiontxt!.Text);
        Assert.Equal(gm.p1_option.Text(gm.result_id)!.Text, gm.p2_option.Text(gm.result_id)!.Text);
        d.T.Click(gm.p2_option.ButtonAt(gm.result_id)!.Owner).Seconds(0.5f);
        d.T.Click(gm.p2_option.ButtonAt(d.Wrong)!.Owner);
        d.T.Click(gm.p2_option.ButtonAt(d.Wrong)!.Owner);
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
        // Both players in one frame: each answers once, player 2 with K.
        var (s1, s2, right) = (gm.p1_score, gm.p2_score, gm.result_id);
        d.Press(Key.D, Key.L, Key.K);
        Assert.Equal(right == 2 ? 1 : -1, gm.p1_score - s1);
        Assert.Equal(right == 1 ? 1 : -1, gm.p2_score - s2);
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

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Answers_in_one_frame_are_judged_against_the_question_on_screen_and_only_the_first_right_one_scores(
        bool p1Right, bool p2Right, bool p2Clicks)
    {
        var d = Duel.Race("+-");
        var gm = d.Gm;
        for (int round = 0; round < 12; round++)
        {
            int right = gm.result_id, wrong = d.Wrong;
            var (s1, s2) = (gm.p1_score, gm.p2_score);
            int p2 = p2Right ? right : wrong;
            var p1Key = Duel.P1[p1Right ? right : wrong];
            if (p2Clicks)
            {
                // The click lands first in the frame, player 1's key later in the same frame.
                var at = Parlor.Engine.Tests.Support.TestHost.CentreOf(gm.p2_option.ButtonAt(p2)!.Owner);
                d.Host.Input.SetPointer(at, true);
                d.T.Frames(1);
                d.Host.Input.SetPointer(at, false);
                d.Host.Input.SetKey(p1Key, true);
                d.T.Frames(1);
                d.Host.Input.SetKey(p1Key, false);
                d.T.Frames(1);
                Assert.Equal(p2Right ? 1 : -1, gm.p2_score - s2);
                Assert.Equal(p1Right ? p2Right ? 0 : 1 : -1, gm.p1_score - s1);
                // The next click is not the rest of a double click.
                d.T.Seconds(0.5f);
            }
            else
            {
                d.Press(p1Key, Duel.P2[p2]);
                Assert.Equal(p1Right ? 1 : -1, gm.p1_score - s1);
                Assert.Equal(p2Right ? p1Right ? 0 : 1 : -1, gm.p2_score - s2);
            }
        }
    }

    [Fact]
    public void The_second_click_of_a_double_click_on_a_right_answer_scores_nothing()
    {
        var d = Duel.Race("+-");
        var gm = d.Gm;
        int r = 0;
        for (int round = 0; round < 10; round++)
        {
            r = gm.result_id;
            var button = gm.p1_option.ButtonAt(r)!.Owner;
            d.T.Click(button).Click(button);
            Assert.Equal(round + 1, gm.p1_score);
            d.T.Seconds(0.5f);
        }
        // Past the double-click time the same button answers the question now on it.
        bool stillRight = gm.result_id == r;
        d.T.Click(gm.p1_option.ButtonAt(r)!.Owner);
        Assert.Equal(stillRight ? 11 : 9, gm.p1_score);
        // A wrong answer leaves its question standing, so clicking it twice costs twice.
        d.T.Seconds(0.5f);
        int before = gm.p1_score, wrong = d.Wrong;
        d.T.Click(gm.p1_option.ButtonAt(wrong)!.Owner).Click(gm.p1_option.ButtonAt(wrong)!.Owner);
        Assert.Equal(before - 2, gm.p1_score);
    }

    [Fact]
    public void A_new_question_clears_the_marks_on_the_options_and_the_keys_keep_theirs_until_released()
    {
        var d = Duel.Race("+-");
        var gm = d.Gm;
        for (int round = 0; round < 6; round++)
        {
            int right = gm.result_id, wrong = d.Wrong;
            // Player 1 holds a wrong key; player 2 then answers right and brings the next question.
            d.Host.Input.SetKey(Duel.P1[wrong], true);
            d.T.Frames(1);
            Assert.Equal(gm.false_press_color, gm.p1_option.Text(wrong)!.Color);
            d.Host.Input.SetKey(Duel.P2[right], true);
            d.T.Frames(1);
            Assert.Equal(gm.true_press_color, gm.buton.Player2(right)!.Color);
            Assert.Equal(gm.false_press_color, gm.buton.Player1(wrong)!.Color);
            for (int k = 0; k < 3; k++)
            {
                Assert.Equal(gm.orginal_color, gm.p1_option.Text(k)!.Color);
                Assert.Equal(gm.orginal_color, gm.p2_option.Text(k)!.Color);
            }
            d.Host.Input.SetKey(Duel.P1[wrong], false);
            d.Host.Input.SetKey(Duel.P2[right], false);
            d.T.Frames(1);
        }
    }
}
