/*
 * Plays full races through the real scene with random keys and predicts each score change from the
 * keys that were down. One pass of the loop is two frames, one with the keys down and one with
 * them released, so a 60 second race takes about 1800 passes. Scores, right index and clock are
 * read before the first frame, since that frame may already pose the next question.
 */
using Parlor.Engine.Input;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>Seeded whole races of random key presses for both players, checked after every frame.</summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void Random_keys_change_the_scores_by_one_per_answer_and_the_race_ends_when_time_runs_out(bool ai, int level)
    {
        for (int seed = 1; seed <= 2; seed++)
        {
            var d = Duel.Race("+-*/", ai, level, seed: seed);
            var game = d.Game;
        var race = d.Rules;
            var pick = new Random(seed * 101 + level);
            var keys = Duel.P1.Concat(Duel.P2).ToArray();
            int frames = 0;
            while (!race.IsOver)
            {
                Assert.True(frames++ < 31 * 60, "the race does not end");
                // ToArray fixes the draw: a lazy query would roll new random numbers at each use,
                // and the keys released would not be those pressed.
                var down = keys.Where(_ => pick.Next(12) == 0).ToArray();
                foreach (var k in down) d.Host.Input.SetKey(k, true);
                int p1 = race.Player1Score, p2 = race.Player2Score, id = race.RightIndex;
                float time = race.TimeLeft;
                d.T.Frames(1);
                if (race.IsOver) break;

                // With several of a player's keys down, the lowest option counts: S and D together
                // answer option 1.
                int p1Key = Array.FindIndex(Duel.P1, down.Contains);
                int expected1 = p1Key < 0 ? 0 : p1Key == id ? 1 : -1;
                Assert.Equal(expected1, race.Player1Score - p1);
                int d2 = race.Player2Score - p2;
                Assert.InRange(d2, -1, 1);
                if (!ai)
                {
                    // Player 2 answers the same question; a right answer scores only if player 1's did not.
                    int p2Key = Array.FindIndex(Duel.P2, down.Contains);
                    // If option 1 is right and S and K go down together, player 1 gets the point
                    // and player 2 gets 0; J instead of K would still cost player 2 a point.
                    int expected2 = p2Key < 0 ? 0 : p2Key != id ? -1 : expected1 == 1 ? 0 : 1;
                    Assert.Equal(expected2, d2);
                }
                Assert.True(race.TimeLeft < time);
                Assert.Equal(3, new[] { game.Player1Options.Text(0)!.Text, game.Player1Options.Text(1)!.Text, game.Player1Options.Text(2)!.Text }.Distinct().Count());
                Assert.Equal(race.Player1Score.ToString(), game.Player1ScoreText!.Text);
                Assert.Equal(race.Player2Score.ToString(), game.Player2ScoreText!.Text);

                // The keys go up in a frame of their own; letting go answers nothing.
                foreach (var k in down) d.Host.Input.SetKey(k, false);
                p1 = race.Player1Score;
                d.T.Frames(1);
                if (!race.IsOver) Assert.Equal(p1, race.Player1Score);
            }
            // This counts passes of two frames, not frames, hence 30 * 60 for a full minute.
            Assert.InRange(frames, 30 * 60 - 3, 30 * 60 + 3);
            d.T.Seconds(1.1f);
            Assert.True(game.ResultScreen!.ActiveSelf);
            int code = race.Player1Score > race.Player2Score ? 1 : race.Player1Score < race.Player2Score ? 2 : 3;
            Assert.Equal(code, game.WinnerCode);
        }
    }
}
