/*
 * Checks TurnOrder, MoveRules, CaptureRule, WinRule and LudoBoardLayout directly, with no match or
 * scene. Steps are the measure they share: 0 is the yard, 1 the entry star and L the house, so the
 * limits are written as distances from L. Captures are decided by square names, which is why the
 * layout test also checks that names are unique outside the stars.
 */
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Tests.Ludo;

/// <summary>The turn tables, the offering rule, the kinds of move, the win rule and the board's paths.</summary>
public class RulesTests
{
    private const int L = LudoBoardLayout.PathLength;

    /// <summary>
    /// Two players use red and green, so the turn swaps between those. Null is expected for a
    /// colour that does not play at that count, and for NONE.
    /// </summary>
    [Theory]
    [InlineData(2, "RED", "GREEN")]
    [InlineData(2, "GREEN", "RED")]
    [InlineData(2, "BLUE", null)]
    [InlineData(2, "YELLOW", null)]
    [InlineData(3, "YELLOW", "RED")]
    [InlineData(3, "RED", "BLUE")]
    [InlineData(3, "BLUE", "YELLOW")]
    [InlineData(3, "GREEN", null)]
    [InlineData(4, "RED", "BLUE")]
    [InlineData(4, "BLUE", "GREEN")]
    [InlineData(4, "GREEN", "YELLOW")]
    [InlineData(4, "YELLOW", "RED")]
    [InlineData(4, "NONE", null)]
    public void The_next_colour_follows_the_table_and_a_blank_cell_passes_nothing(int players, string turn, string? next) =>
        Assert.Equal(next, TurnOrder.Next(turn, players));

    [Theory]
    [InlineData(2, "RED", "RED GREEN")]
    [InlineData(3, "YELLOW", "YELLOW RED BLUE")]
    [InlineData(4, "RED", "RED BLUE GREEN YELLOW")]
    public void Each_count_has_its_colours_and_first_turn(int players, string first, string colours)
    {
        Assert.Equal(first, TurnOrder.FirstTurn(players));
        Assert.Equal(colours, string.Join(' ', TurnOrder.InPlay(players).Select(ColourWords.Word)));
    }

    /// <summary>
    /// A piece in the yard needs a 6, and one on the path needs a roll that ends at or before L.
    /// From L - 3 a 3 lands exactly on L, while a 4 would reach L + 1 and is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 6, true)]
    [InlineData(0, 5, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 6, true)]
    [InlineData(L - 3, 1, true)]
    [InlineData(L - 3, 3, true)]
    [InlineData(L - 3, 4, false)]
    [InlineData(L - 3, 6, false)]
    [InlineData(L - 1, 1, true)]
    [InlineData(L - 1, 2, false)]
    [InlineData(L, 1, false)]
    [InlineData(L, 6, false)]
    public void A_piece_is_offered_only_when_the_roll_fits(int steps, int roll, bool offered) =>
        Assert.Equal(offered, MoveRules.CanChoose(steps, roll, L));

    /// <summary>
    /// Here first is the path index of the first square entered. At 5 steps a piece stands on index
    /// 4, so a 2 enters indexes 5 and 6 and ends at 7 steps. Leaving the yard enters index 0 alone,
    /// despite the 6. The extra roll comes from a 6 or from reaching the house, and an impossible
    /// move plans zeros.
    /// </summary>
    [Theory]
    [InlineData(0, 6, MoveKind.LeaveYard, 0, 1, 1, true)]
    [InlineData(0, 3, MoveKind.None, 0, 0, 0, false)]
    [InlineData(5, 2, MoveKind.Ordinary, 5, 2, 7, false)]
    [InlineData(5, 6, MoveKind.Ordinary, 5, 6, 11, true)]
    [InlineData(L - 3, 3, MoveKind.House, L - 3, 3, L, true)]
    [InlineData(L - 1, 1, MoveKind.House, L - 1, 1, L, true)]
    [InlineData(L - 3, 5, MoveKind.None, 0, 0, 0, false)]
    [InlineData(L, 1, MoveKind.None, 0, 0, 0, false)]
    public void A_roll_plans_the_squares_passed_the_new_steps_and_the_extra_roll(int steps, int roll, MoveKind kind, int first, int count, int after, bool keeps) =>
        Assert.Equal(new LudoMove(kind, first, count, after, keeps), MoveRules.Plan(steps, roll, L));

    [Fact]
    public void Only_a_shared_ordinary_square_captures()
    {
        Assert.True(CaptureRule.Captures("Square 30", "Square 30"));
        // Several squares are called Star, so equal names there do not even mean the same square.
        Assert.False(CaptureRule.Captures("Star", "Star"));
        Assert.False(CaptureRule.Captures("Square 30", "Square 31"));
        // A piece in the yard stands on no square and so meets nobody.
        Assert.False(CaptureRule.Captures("none", "none"));
    }

    /// <summary>
    /// Red wins when it holds the turn, has all four home and no other playing colour has four.
    /// </summary>
    [Theory]
    [InlineData(4, "RED", 4, 3, 3, 3, true)]
    [InlineData(4, "BLUE", 4, 3, 3, 3, false)]
    [InlineData(4, "RED", 4, 4, 0, 0, false)]
    [InlineData(4, "RED", 3, 0, 0, 0, false)]
    // With three players green does not play, so its count does not stand in the way.
    [InlineData(3, "RED", 4, 0, 4, 0, true)]
    public void With_three_or_four_a_colour_wins_alone_and_on_its_own_turn(int players, string turn, int red, int blue, int green, int yellow, bool wins)
    {
        var counts = new Dictionary<LudoColour, int> { [LudoColour.Red] = red, [LudoColour.Blue] = blue, [LudoColour.Green] = green, [LudoColour.Yellow] = yellow };
        Assert.Equal(wins, WinRule.Wins(LudoColour.Red, turn, players, c => counts[c]));
    }

    [Fact]
    public void Codes_and_labels_name_the_winner()
    {
        Assert.Equal([1, 2, 3, 4], new[] { LudoColour.Blue, LudoColour.Red, LudoColour.Green, LudoColour.Yellow }.Select(WinRule.WinnerCode));
        // Codes and labels number the colours differently: red is code 2 but label 1. With three
        // players yellow moves up to label 3, as green does not play.
        Assert.Equal([1, 2, 3, 4], new[] { LudoColour.Red, LudoColour.Blue, LudoColour.Green, LudoColour.Yellow }.Select(c => WinRule.Label(c, 4)));
        Assert.Equal([1, 2, 3], new[] { LudoColour.Red, LudoColour.Blue, LudoColour.Yellow }.Select(c => WinRule.Label(c, 3)));
    }

    [Fact]
    public void Every_path_runs_from_its_entry_star_round_the_track_up_its_home_column_into_its_house()
    {
        var b = new LudoBoardLayout();
        var track = b.Squares.Where(s => s.Kind is SquareKind.Track or SquareKind.Star).ToList();
        Assert.Equal(LudoBoardLayout.TrackLength, track.Count);
        Assert.Equal(8, track.Count(s => s.Name == "Star"));
        var ordinary = b.Squares.Where(s => s.Name != "Star").Select(s => s.Name).ToList();
        // Captures compare names, so two ordinary squares with one name would let pieces capture
        // each other from afar.
        Assert.Equal(ordinary.Count, ordinary.Distinct().Count());
        Assert.Equal(b.Squares.Count, b.Squares.Select(s => s.At).Distinct().Count());

        foreach (var c in Enum.GetValues<LudoColour>())
        {
            var path = b.Path(c).Select(i => b.Squares[i]).ToList();
            Assert.Equal(L, path.Count);
            Assert.Equal(("Star", (LudoColour?)c), (path[0].Name, path[0].Owner));
            Assert.Equal($"{c} House", path[^1].Name);
            // The column is path indexes L - 6 to L - 2, which are steps L - 5 to L - 1; the house
            // is step L.
            var column = path.Skip(L - 6).Take(5).ToList();
            Assert.All(column, s => Assert.Contains("Safe House", s.Name));
            Assert.Equal(5, b.Squares.Count(s => s.Name.Contains("Safe House") && s.Owner == c));
            Assert.DoesNotContain(path.Take(L - 6), s => s.Name.Contains("Safe House"));
            // Each step is to a neighbouring cell (straight or, at the inner corners, diagonal).
            for (int k = 1; k < path.Count; k++)
                Assert.InRange((path[k].At - path[k - 1].At).Length(), 0.99f, 1.42f);
        }
    }
}
