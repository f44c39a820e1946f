/*
 * Plays complete games through the scene, pressing random keys until the controller reports the
 * end. The test keeps its own tally of won and lost words and compares it with the match after
 * each press, then waits for the result screen. Unlike a game on the rules alone, this one has
 * pauses between words that the loop must sit out.
 */
using Parlor.Engine.Input;

namespace Parlor.Games.Tests.Hangman;

/// <summary>Seeded games of random letters for each number of players, with the bookkeeping checked after every key.</summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Ten_words_always_end_the_game_and_the_scores_add_up(int players)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var h = Hangman.Start(players: players, seed: seed * 31 + players);
            var pick = new Random(seed);
            int won = 0, lost = 0, presses = 0;
            while (!h.Game.IsOver)
            {
                Assert.True(presses++ < 600, $"seed {seed}: the game does not end");
                // The keyboard is hidden while no letter can be entered, so time is moved on
                // instead of pressing. These passes count towards the limit of 600 too.
                if (!h.Game.Keyboard!.ActiveSelf) { h.T.Frames(10); continue; }
                int before = h.Match.WordsLeft, mover = h.Mover, fault = h.Match.Misses;
                var scores = h.Match.Scores.ToArray();
                h.T.Press(Key.A + pick.Next(26));

                Assert.InRange(h.Match.Misses, 0, h.Judge.Limit);
                Assert.InRange(h.Match.Misses - fault, 0, 1);
                Assert.InRange(h.Mover, 1, players);
                Assert.Equal(h.Match.Hits, h.Match.Shown.Count(c => char.IsLetter(c)));
                // A drop in WordsLeft is the sign that this key ended the word. The misses are not
                // cleared yet, so a full count means lost and anything less means won.
                if (h.Match.WordsLeft < before)
                {
                    if (h.Match.Misses == h.Judge.Limit) lost++;
                    else
                    {
                        won++;
                        Assert.Equal(scores[mover - 1] + 1, h.Match.Scores[mover - 1]);
                    }
                }
                Assert.Equal(won, h.Match.Scores.Sum());
                Assert.Equal(10, h.Match.WordsLeft + won + lost);
            }
            Assert.Equal(10, won + lost);
            // The result screen appears about a second after the end, so it is looked for only
            // after that delay.
            h.T.Seconds(1.1f);
            Assert.True(h.Game.ResultScreen!.ActiveSelf);
            Assert.Equal(0, h.Match.WordsLeft);
            Assert.All(h.Match.Scores.Skip(players), s => Assert.Equal(0, s));
        }
    }
}
