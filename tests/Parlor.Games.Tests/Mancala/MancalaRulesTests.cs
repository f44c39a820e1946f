using Parlor.Games.Mancala.Torvane;
using Level = Parlor.Games.Mancala.Torvane.GameConfiguration.AILevel;
using Turn = Parlor.Games.Mancala.Torvane.GameManager.Turn;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaRulesTests
{
    public static TheoryData<Turn, int, int, int[]> Paths => new()
    {
        // Eight from pit 6: the own store, all six opposite pits, past the opponent's store into pit 1.
        { Turn.PLAYER_1, 6, 8, [7, 8, 9, 10, 11, 12, 13, 1] },
        { Turn.PLAYER_2, 13, 9, [0, 1, 2, 3, 4, 5, 6, 8, 9] },
        // Thirteen stones go once round and end in the pit they came from.
        { Turn.PLAYER_1, 1, 13, [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 1] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Sowing_skips_only_the_opponents_store(Turn turn, int pit, int stones, int[] expected)
    {
        var counts = new int[14];
        counts[pit] = stones;
        Assert.Equal(expected, MancalaRules.SowingPath(counts, pit, turn));
    }

    private static readonly int[] Opening = [0, 4, 4, 4, 4, 4, 4, 0, 4, 4, 4, 4, 4, 4];
    // Pit 13's nine stones land on 8 by plain counting, on 9 in real sowing; 10 and 11 match pits holding 3 and 2.
    private static readonly int[] Misjudged = [19, 1, 1, 1, 1, 1, 5, 0, 0, 3, 2, 2, 3, 9];
    private static readonly int[] Nothing = [0, 1, 1, 1, 1, 1, 1, 0, 7, 7, 7, 7, 7, 7];

    public static TheoryData<int[], Level, int[]> Choices => new()
    {
        { Opening, Level.EASY, [8, 9, 10, 11, 12, 13] },
        { Opening, Level.NORMAL, [10, 9] },
        { Opening, Level.HARD, [10] },
        { Misjudged, Level.NORMAL, [13, 10, 11] },
        { Misjudged, Level.HARD, [13] },
        { Nothing, Level.NORMAL, [8, 9, 10, 11, 12, 13] },
        { Nothing, Level.HARD, [8, 9, 10, 11, 12, 13] },
        { Opening, (Level)7, [8] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_level_draws_from_its_own_list(int[] counts, Level level, int[] expected) =>
        Assert.Equal(expected, MancalaRules.ChoiceList(counts, level));

    [Fact]
    public void Hard_always_takes_a_store_or_capture_move_when_the_estimate_finds_one()
    {
        var random = new Random(5);
        for (int round = 0; round < 400; round++)
        {
            var counts = new int[14];
            for (int n = 0; n < 14; n++) counts[n] = MancalaRules.IsStore(n) ? 0 : random.Next(0, 9);
            counts[8 + random.Next(6)] += 1;
            var found = MancalaRules.StoreAndCaptureMoves(counts);
            var list = MancalaRules.ChoiceList(counts, Level.HARD);
            if (found.Count > 0) Assert.Equal(found, list);
            Assert.All(list, pit => Assert.True(counts[pit] > 0 && pit is >= 8 and <= 13));
        }
    }
}
