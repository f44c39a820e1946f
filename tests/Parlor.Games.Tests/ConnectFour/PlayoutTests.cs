using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>Whole games of random columns through the pointer, with the rules checked after every drop.</summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 200)]
    public void Seeded_random_games_keep_the_count_the_turn_and_the_result_honest(bool ai, int seedBase)
    {
        for (int game = 0; game < 12; game++)
        {
            var f = Four.Start(ai, seed: seedBase + game);
            var pick = new Random(seedBase + game);
            // The computer may open the game.
            f.Settle();
            for (int move = 0; move < 80 && !f.Controller.GameOver; move++)
            {
                var mover = f.Controller.Mover;
                int before = f.Discs();
                int column = pick.Next(f.Controller.NumColumns);
                bool open = FieldRules.LandingRow(f.Field, column) >= 0;
                f.Drop(column);
                int placed = f.Discs() - before;
                // Every cell that is taken holds a disc on the board, and no disc lies anywhere else.
                Assert.Equal(f.Discs(), f.T.Find("Discs").Children.Count(d => !d.IsDestroyed));
                if (!open) Assert.Equal(0, placed);
                else if (!ai) Assert.Equal(1, placed);
                else Assert.True(placed == 2 || (placed == 1 && f.Controller.GameOver), $"placed {placed}");

                var blueLine = FieldRules.FindLine(f.Field, 1, 4, true) != null;
                var redLine = FieldRules.FindLine(f.Field, 2, 4, true) != null;
                Assert.False(blueLine && redLine);
                Assert.Equal(blueLine || redLine || !FieldRules.HasEmptyCell(f.Field), f.Controller.GameOver);
                if (!f.Controller.GameOver)
                {
                    // Against the computer the turn comes back to the player; between two it passes on a placed disc.
                    Assert.Equal(ai || !open ? mover : Other(mover), f.Controller.Mover);
                    continue;
                }
                int expected = blueLine ? 1 : redLine ? (ai ? 4 : 2) : 3;
                Assert.Equal(expected, f.Controller.WinnerCode);
            }
            Assert.True(f.Controller.GameOver, $"game {game} did not end");
            f.T.Seconds(1.1f);
            Assert.NotNull(f.VisibleBanner());
            Assert.Empty(f.Host.Faults);
        }
    }

    private static Piece Other(Piece p) => p == Piece.Blue ? Piece.Red : Piece.Blue;
}
