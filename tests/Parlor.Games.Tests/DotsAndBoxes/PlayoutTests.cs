/*
 * Plays random full games on the real scene and checks the board against the rules after each
 * click. The list of free segments shrinks by one per click, so a game always takes 144 taps.
 * Afterwards the controller's result is compared with Outcome, then with the banner and the end
 * sound.
 */
using Parlor.Games.DotsAndBoxes.Rules;
using Parlor.Games.DotsAndBoxes.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>Whole games of random clicks on free segments, with the rules checked after every tap.</summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Seeded_random_games_draw_every_segment_once_and_end_with_every_box_owned(int players, int games = 4)
    {
        for (int game = 0; game < games; game++)
        {
            // Board and picks share one seed, such as 302 for the third game of three players, so
            // a failing game can be repeated.
            var d = Dots.Start(players, seed: players * 100 + game);
            var pick = new Random(players * 100 + game);
            var free = d.Segments().ToList();
            Assert.Equal(144, free.Count);
            int drawn = 0;
            while (free.Count > 0)
            {
                var segment = free[pick.Next(free.Count)];
                free.Remove(segment);
                int turn = d.Turn;
                int before = Total(d);
                d.Click(segment);
                drawn++;
                int closed = Total(d) - before;

                Assert.Equal(GridLayout.DrawnTag, segment.Tag);
                // Counting all drawn tags also catches a click that marks a second segment.
                Assert.Equal(drawn, d.Segments().Count(s => s.Tag == GridLayout.DrawnTag));
                Assert.InRange(closed, 0, 2);
                Assert.Equal(Total(d), d.Grid.Boxes.Cast<Parlor.Engine.GameObject>().Count(b => b.Tag == GridLayout.OwnedBoxTag));
                // The modulo wraps the order: with 3 players, turn 2 passes to 0.
                Assert.Equal(closed > 0 ? turn : (turn + 1) % players, d.Turn);
            }
            Assert.Equal(64, Total(d));
            Assert.True(d.Controller.IsOver);
            var scores = Enumerable.Range(0, players).Select(d.Controller.Score).ToArray();
            int code = Outcome.EndCode(scores);
            Assert.Equal(code, d.Controller.WinnerCode);
            // The banner appears only after a delay, so time must run before it is read.
            d.T.Seconds(1.05f);
            Assert.Equal(code == d.Controller.DrawCode ? "draw" : $"p{code}", d.VisibleBanner());
            Assert.Equal(1, d.T.CountPlays(SoundNames.Win) + d.T.CountPlays(SoundNames.Draw));
            Assert.Empty(d.Host.Faults);
        }
    }

    private static int Total(Dots d) => Enumerable.Range(0, d.Controller.Players).Sum(d.Controller.Score);
}
