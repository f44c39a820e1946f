/*
 * Drives math duels through the Duel helper and checks how each answer changes scores, colours,
 * sounds and the question. Both players face the same question: a right answer adds a point and
 * brings the next one, a wrong answer takes a point and leaves it standing. The right index can
 * therefore change after any right answer, so tests save it before acting or read it again
 * afterwards. Input goes in as clicks, as Press, or as SetKey with frames in between where a key
 * must be held.
 */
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
        var game = d.Game;
        var race = d.Rules;
        // Kept to show that a wrong answer leaves the question standing.
        string question = game.Player1QuestionText!.Text;
        d.T.Click(game.Player1Options.ButtonAt(d.Wrong)!.Owner);
        Assert.Equal((-1, 0), (race.Player1Score, race.Player2Score));
        Assert.Equal("-1", game.Player1ScoreText!.Text);
        Assert.Equal(game.NegativeColor, game.Player1ScoreText.Color);
        Assert.Equal(question, game.Player1QuestionText.Text);
        Assert.Equal(1, d.T.CountPlays(SoundNames.Wrong));

        d.T.Click(game.Player1Options.ButtonAt(race.RightIndex)!.Owner);
        Assert.Equal(0, race.Player1Score);
        // Back at zero the score takes its normal colour; the negative colour is for scores below
        // zero.
        Assert.Equal(game.ScoreColor, game.Player1ScoreText.Color);
        Assert.Equal(1, d.T.CountPlays(SoundNames.Correct));

        // Player 2's buttons answer the same question.
        Assert.Equal(game.Player1QuestionText.Text, game.Player2QuestionText!.Text);
        Assert.Equal(game.Player1Options.Text(race.RightIndex)!.Text, game.Player2Options.Text(race.RightIndex)!.Text);
        // The half second keeps the next click from being taken as the second half of a double
        // click, which would score nothing after a right answer.
        d.T.Click(game.Player2Options.ButtonAt(race.RightIndex)!.Owner).Seconds(0.5f);
        d.T.Click(game.Player2Options.ButtonAt(d.Wrong)!.Owner);
        d.T.Click(game.Player2Options.ButtonAt(d.Wrong)!.Owner);
        // Player two gained one point and then lost two.
        Assert.Equal((0, -1), (race.Player1Score, race.Player2Score));
        Assert.Equal(game.NegativeColor, game.Player2ScoreText!.Color);
    }

    [Fact]
    public void Keys_answer_with_their_pressed_colours_which_go_back_when_the_key_is_released()
    {
        var d = Duel.Race("*");
        var game = d.Game;
        var race = d.Rules;
        int wrong = d.Wrong;
        // SetKey holds the key down across frames, so the colours can be checked both while it is
        // held and after its release.
        d.Host.Input.SetKey(Duel.P1[wrong], true);
        d.T.Frames(1);
        Assert.Equal(-1, race.Player1Score);
        Assert.Equal(game.WrongColor, game.Player1Options.Caption(wrong)!.Color);
        Assert.Equal(game.WrongColor, game.Player1Options.Text(wrong)!.Color);
        // An answer is taken when the key goes down, so three more frames of holding it must cost
        // nothing.
        d.T.Frames(3);
        Assert.Equal(-1, race.Player1Score);
        d.Host.Input.SetKey(Duel.P1[wrong], false);
        d.T.Frames(1);
        Assert.Equal(game.OptionColor, game.Player1Options.Caption(wrong)!.Color);
        Assert.Equal(game.OptionColor, game.Player1Options.Text(wrong)!.Color);

        // Saved because the right answer brings a new question, and the same key must be released
        // and checked afterwards.
        int right = race.RightIndex;
        // Question and first option are joined, so a change in either is enough to show that a new
        // question came.
        string before = game.Player1QuestionText!.Text + game.Player1Options.Text(0)!.Text;
        d.Host.Input.SetKey(Duel.P2[right], true);
        d.T.Frames(1);
        Assert.Equal(1, race.Player2Score);
        Assert.Equal(game.RightColor, game.Player2Options.Caption(right)!.Color);
        Assert.NotEqual(before, game.Player1QuestionText.Text + game.Player1Options.Text(0)!.Text);
        d.Host.Input.SetKey(Duel.P2[right], false);
        d.T.Frames(1);
        Assert.Equal(game.OptionColor, game.Player2Options.Caption(right)!.Color);
    }

    [Fact]
    public void Only_the_first_of_a_players_keys_down_in_a_frame_counts()
    {
        var d = Duel.Race("+");
        var game = d.Game;
        var race = d.Rules;
        for (int round = 0; round < 20; round++)
        {
            int id = race.RightIndex, p1 = race.Player1Score;
            d.Press(Key.A, Key.S, Key.D);
            // All three keys go down together and A, option 0, is the one that counts: one point
            // up if the right index is 0, otherwise one down.
            Assert.Equal(p1 + (id == 0 ? 1 : -1), race.Player1Score);
        }
        // Both players in one frame: each answers once, player 2 with K.
        var (s1, s2, right) = (race.Player1Score, race.Player2Score, race.RightIndex);
        // L is passed before K, yet K counts, so the order of the options decides and not that of
        // the arguments. A right index of 2 gives +1 and -1, an index of 1 gives -1 and +1, and 0
        // costs both a point.
        d.Press(Key.D, Key.L, Key.K);
        Assert.Equal(right == 2 ? 1 : -1, race.Player1Score - s1);
        Assert.Equal(right == 1 ? 1 : -1, race.Player2Score - s2);
    }

    [Fact]
    public void Against_the_simulated_player_the_second_players_keys_and_buttons_do_nothing()
    {
        var d = Duel.Race("+", ai: true, level: 0);
        var game = d.Game;
        var race = d.Rules;
        Assert.False(game.Player2Options.ButtonAt(0)!.Interactable || game.Player2Options.ButtonAt(1)!.Interactable || game.Player2Options.ButtonAt(2)!.Interactable);
        // Hold the simulated player off while the keys are tried.
        race.ComputerDelay = 100;
        d.Press(Key.J).Press(Key.K).Press(Key.L);
        Assert.Equal(0, race.Player2Score);

        // A wrong button answer of player 1 rolls the simulated player's next action again.
        d.T.Click(game.Player1Options.ButtonAt(d.Wrong)!.Owner);
        // The delay stood at 100, so a value in this range can only come from a new roll.
        Assert.InRange(race.ComputerDelay, 0.9f, 1.7f);
        Assert.False(race.ComputerActed);
    }

    /// <summary>
    /// The first three cases send both answers by key, where player one is judged first; the last
    /// three send player two's by click, which is judged before the key.
    /// </summary>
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
        var game = d.Game;
        var race = d.Rules;
        for (int round = 0; round < 12; round++)
        {
            // Both indexes are read before any input, since a right answer replaces the question.
            int right = race.RightIndex, wrong = d.Wrong;
            var (s1, s2) = (race.Player1Score, race.Player2Score);
            int p2 = p2Right ? right : wrong;
            var p1Key = Duel.P1[p1Right ? right : wrong];
            if (p2Clicks)
            {
                // The click lands first in the frame, player 1's key later in the same frame.
                var at = Parlor.Engine.Tests.Support.TestHost.CentreOf(game.Player2Options.ButtonAt(p2)!.Owner);
                d.Host.Input.SetPointer(at, true);
                d.T.Frames(1);
                // The click completes on release, so letting the pointer go and pressing the key
                // before the same frame puts both answers into it.
                d.Host.Input.SetPointer(at, false);
                d.Host.Input.SetKey(p1Key, true);
                d.T.Frames(1);
                d.Host.Input.SetKey(p1Key, false);
                // A frame with the key up lets the next round's press count as a new one.
                d.T.Frames(1);
                Assert.Equal(p2Right ? 1 : -1, race.Player2Score - s2);
                // After player two's right click, player one's right key scores 0 because the
                // point is gone, but a wrong key still costs one.
                Assert.Equal(p1Right ? p2Right ? 0 : 1 : -1, race.Player1Score - s1);
                // The next click is not the rest of a double click.
                d.T.Seconds(0.5f);
            }
            else
            {
                d.Press(p1Key, Duel.P2[p2]);
                Assert.Equal(p1Right ? 1 : -1, race.Player1Score - s1);
                // The mirror case: player one's right key takes the point, so player two gets 0
                // for a right answer and still -1 for a wrong one.
                Assert.Equal(p2Right ? p1Right ? 0 : 1 : -1, race.Player2Score - s2);
            }
        }
    }

    [Fact]
    public void The_second_click_of_a_double_click_on_a_right_answer_scores_nothing()
    {
        var d = Duel.Race("+-");
        var game = d.Game;
        var race = d.Rules;
        // Declared outside the loop because the button of the last round is clicked again after
        // it.
        int r = 0;
        for (int round = 0; round < 10; round++)
        {
            r = race.RightIndex;
            var button = game.Player1Options.ButtonAt(r)!.Owner;
            // The first click brings a new question under the pointer. The second must neither
            // gain nor lose a point on it, so the score after each round is exactly the number of
            // rounds played.
            d.T.Click(button).Click(button);
            Assert.Equal(round + 1, race.Player1Score);
            d.T.Seconds(0.5f);
        }
        // Past the double-click time the same button answers the question now on it.
        bool stillRight = race.RightIndex == r;
        d.T.Click(game.Player1Options.ButtonAt(r)!.Owner);
        // Ten rounds left the score at 10, so this click makes it 11 if the button is right again
        // and 9 if not.
        Assert.Equal(stillRight ? 11 : 9, race.Player1Score);
        // A wrong answer leaves its question standing, so clicking it twice costs twice.
        d.T.Seconds(0.5f);
        int before = race.Player1Score, wrong = d.Wrong;
        d.T.Click(game.Player1Options.ButtonAt(wrong)!.Owner).Click(game.Player1Options.ButtonAt(wrong)!.Owner);
        Assert.Equal(before - 2, race.Player1Score);
    }

    [Fact]
    public void A_new_question_clears_the_marks_on_the_options_and_the_keys_keep_theirs_until_released()
    {
        var d = Duel.Race("+-");
        var game = d.Game;
        var race = d.Rules;
        for (int round = 0; round < 6; round++)
        {
            int right = race.RightIndex, wrong = d.Wrong;
            // Player 1 holds a wrong key; player 2 then answers right and brings the next question.
            d.Host.Input.SetKey(Duel.P1[wrong], true);
            // The frame in between lets player one's wrong mark appear before player two's answer
            // replaces the question.
            d.T.Frames(1);
            Assert.Equal(game.WrongColor, game.Player1Options.Text(wrong)!.Color);
            d.Host.Input.SetKey(Duel.P2[right], true);
            d.T.Frames(1);
            Assert.Equal(game.RightColor, game.Player2Options.Caption(right)!.Color);
            // The caption follows the key and stays coloured while it is held, whereas the
            // option's text follows the question and is cleared with it.
            Assert.Equal(game.WrongColor, game.Player1Options.Caption(wrong)!.Color);
            for (int k = 0; k < 3; k++)
            {
                Assert.Equal(game.OptionColor, game.Player1Options.Text(k)!.Color);
                Assert.Equal(game.OptionColor, game.Player2Options.Text(k)!.Color);
            }
            d.Host.Input.SetKey(Duel.P1[wrong], false);
            d.Host.Input.SetKey(Duel.P2[right], false);
            // Both releases must be seen in a frame before the next round presses keys again.
            d.T.Frames(1);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_answer_sounds_and_the_end_sound_obey_the_effects_switch(int sfx)
    {
        // The setting runs against its looks: 0 plays the effects and 1 silences them.
        int expected = sfx == 0 ? 1 : 0;
        var d = Duel.Race("+", sfx: sfx);
        var race = d.Rules;
        d.Press(Duel.P1[d.Wrong]);
        // The wrong answer before left the question standing, and the right index is read only
        // now, so player two scores on that same question.
        d.Press(Duel.P2[race.RightIndex]);
        Assert.Equal((-1, 1), (race.Player1Score, race.Player2Score));
        Assert.Equal((expected, expected), (d.T.CountPlays(SoundNames.Wrong), d.T.CountPlays(SoundNames.Correct)));
        // Leaves a sliver of time so that the race runs out by itself, with player two ahead by 1
        // to -1; the wait then covers the result screen and its sound.
        race.TimeLeft = 0.02f;
        d.T.Seconds(1.2f);
        Assert.True(d.Game.ResultScreen!.ActiveSelf);
        Assert.Equal(expected, d.T.CountPlays(SoundNames.Win));
    }
}
