/*
 * Checks the mancala rules without a scene: the path stones are sown along, the pits each computer
 * level draws from, captures, and whole games. A layout is an array of 14 counts indexed by slot:
 * 0 is player two's store, 1 to 6 are player one's pits, 7 is player one's store and 8 to 13 are
 * player two's pits. A move runs in a fixed order: Sow sets LastSlot and perhaps CaptureOffer,
 * Capture may follow, and FinishMove clears LastSlot and settles who moves next. The computer
 * plays as player two throughout.
 */
using Parlor.Games.Mancala.Rules;
using Parlor.Engine.Services;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaRulesTests
{
    /// <summary>
    /// Each row gives the mover, the pit, its stones and the slots expected in order. In the second
    /// row nine stones from pit 13 fill 0 to 6, jump store 7 and end on 8 and 9.
    /// </summary>
    public static TheoryData<Side, int, int, int[]> Paths => new()
    {
        // Eight from pit 6: the own store, all six opposite pits, past the opponent's store into pit 1.
        { Side.PlayerOne, 6, 8, [7, 8, 9, 10, 11, 12, 13, 1] },
        { Side.PlayerTwo, 13, 9, [0, 1, 2, 3, 4, 5, 6, 8, 9] },
        // Thirteen stones go once round and end in the pit they came from.
        { Side.PlayerOne, 1, 13, [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 1] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Sowing_skips_only_the_opponents_store(Side turn, int pit, int stones, int[] expected)
    {
        var counts = new int[14];
        counts[pit] = stones;
        Assert.Equal(expected, MancalaRules.SowingPath(counts, pit, turn));
    }

    private static readonly int[] Opening = [0, 4, 4, 4, 4, 4, 4, 0, 4, 4, 4, 4, 4, 4];
    // Pit 13's nine stones land on 8 by plain counting, on 9 in real sowing; 10 and 11 match pits holding 3 and 2.
    private static readonly int[] Misjudged = [19, 1, 1, 1, 1, 1, 5, 0, 0, 3, 2, 2, 3, 9];
    /// <summary>
    /// Seven stones from pit 8 end in pit 1, and so on up to pit 13, which ends in pit 6. No move
    /// reaches the store or a capture, so Normal and Hard both fall back to the whole row.
    /// </summary>
    private static readonly int[] Nothing = [0, 1, 1, 1, 1, 1, 1, 0, 7, 7, 7, 7, 7, 7];

    /// <summary>
    /// The lists are compared in order, not as sets. In Opening the four stones of pit 10 run over
    /// 11, 12 and 13 into store 0, and Hard keeps that pit alone. The level cast from 7 gives just
    /// pit 8.
    /// </summary>
    public static TheoryData<int[], ComputerLevel, int[]> Choices => new()
    {
        { Opening, ComputerLevel.Easy, [8, 9, 10, 11, 12, 13] },
        { Opening, ComputerLevel.Normal, [10, 9] },
        { Opening, ComputerLevel.Hard, [10] },
        { Misjudged, ComputerLevel.Normal, [13, 10, 11] },
        { Misjudged, ComputerLevel.Hard, [13] },
        { Nothing, ComputerLevel.Normal, [8, 9, 10, 11, 12, 13] },
        { Nothing, ComputerLevel.Hard, [8, 9, 10, 11, 12, 13] },
        { Opening, (ComputerLevel)7, [8] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_level_draws_from_its_own_list(int[] counts, ComputerLevel level, int[] expected) =>
        Assert.Equal(expected, ComputerPlayer.Choices(counts, level));

    [Fact]
    public void Hard_always_takes_a_store_or_capture_move_when_the_estimate_finds_one()
    {
        var random = new Random(5);
        for (int round = 0; round < 400; round++)
        {
            var counts = new int[14];
            for (int n = 0; n < 14; n++) counts[n] = MancalaRules.IsStore(n) ? 0 : random.Next(0, 9);
            // One more stone in a pit of player two guarantees a legal move even when the whole
            // row came out empty.
            counts[8 + random.Next(6)] += 1;
            var found = ComputerPlayer.StoreAndCaptureMoves(counts);
            var list = ComputerPlayer.Choices(counts, ComputerLevel.Hard);
            // When no store or capture move is found, only the legality check below applies to the
            // list.
            if (found.Count > 0) Assert.Equal(found, list);
            Assert.All(list, pit => Assert.True(counts[pit] > 0 && pit is >= 8 and <= 13));
        }
    }

    [Theory]
    [InlineData(null, 21)]
    [InlineData(null, 22)]
    [InlineData(ComputerLevel.Easy, 23)]
    [InlineData(ComputerLevel.Normal, 24)]
    [InlineData(ComputerLevel.Hard, 25)]
    public void Whole_games_on_the_rules_alone_keep_every_stone_and_end_with_an_empty_row(ComputerLevel? computer, int seed)
    {
        var random = new RandomSource(seed);
        var board = new MancalaBoard();
        board.Fill();
        Assert.Equal(Side.PlayerOne, board.Mover);
        var end = MoveEnd.TurnPasses;
        int moves = 0;
        // The limit of 2000 makes a game that never ends fail at the assertion after the loop
        // instead of hanging the test.
        for (; moves < 2000 && end != MoveEnd.GameOver; moves++)
        {
            var mover = board.Mover;
            int pit;
            if (computer is ComputerLevel level && mover == Side.PlayerTwo)
            {
                // A null choice becomes -1, which fails the next assertion with the layout in its
                // message; the test for pit >= 0 comes first, so MaySow is not asked about -1.
                pit = ComputerPlayer.Choose(board.Counts, level, random) ?? -1;
                Assert.True(pit >= 0 && board.MaySow(pit), $"the computer chose pit {pit} of {string.Join(",", board.ToArray())}");
            }
            else
            {
                var own = Enumerable.Range(mover == Side.PlayerOne ? 1 : 8, 6).Where(board.MaySow).ToList();
                pit = own[random.Range(0, own.Count)];
            }
            // Taken before sowing, because the path length and the skipped store are compared with
            // the earlier counts.
            int[] before = board.ToArray();
            var path = board.Sow(pit);
            Assert.Equal(before[pit], path.Count);
            Assert.DoesNotContain(MancalaRules.SkippedStoreOf(mover), path);
            Assert.Equal(before[MancalaRules.SkippedStoreOf(mover)], board[MancalaRules.SkippedStoreOf(mover)]);
            // Every offer is taken. The last stone must lie alone in the mover's own pit, and it
            // goes to the store with the facing stones: five facing stones raise the store by six.
            if (board.CaptureOffer is int facing)
            {
                int last = board.LastSlot!.Value, store = MancalaRules.StoreOf(mover), taken = board[facing];
                Assert.True(MancalaBoard.Owns(mover, last) && !MancalaRules.IsStore(last) && board[last] == 1 && taken > 0);
                int held = board[store];
                board.Capture(facing);
                Assert.Equal((0, 0, held + taken + 1), (board[facing], board[last], board[store]));
            }
            // Read before FinishMove, which sets LastSlot back to null.
            bool intoOwnStore = board.LastSlot == MancalaRules.StoreOf(mover);
            end = board.FinishMove();
            Assert.Equal(48, board.ToArray().Sum());
            Assert.All(board.ToArray(), c => Assert.True(c >= 0));
            Assert.Null(board.LastSlot);
            // Checked in one direction only, since a last stone in the own store can also end the
            // game.
            if (end == MoveEnd.PlaysAgain) Assert.True(intoOwnStore);
            Assert.Equal(end == MoveEnd.TurnPasses ? MancalaRules.Other(mover) : mover, board.Mover);
        }
        Assert.Equal(MoveEnd.GameOver, end);
        Assert.True(moves > 5);
        Assert.True(board.SideEmpty(Side.PlayerOne) || board.SideEmpty(Side.PlayerTwo));
        int one = board.Score(Side.PlayerOne), two = board.Score(Side.PlayerTwo);
        Assert.Equal(one == two ? Outcome.Draw : one > two ? Outcome.PlayerOneWins : Outcome.PlayerTwoWins, board.Outcome);
    }

    [Fact]
    public void A_last_stone_in_an_own_empty_pit_offers_the_facing_pit_only_when_it_holds_stones()
    {
        var board = new MancalaBoard();
        // The stone of pit 1 lands in empty pit 2, which faces pit 12 with its three stones;
        // facing pits add up to 14.
        board.Arrange([0, 1, 0, 0, 4, 4, 4, 0, 4, 4, 4, 4, 3, 0], Side.PlayerOne);
        board.Sow(1);
        Assert.Equal(2, board.LastSlot);
        Assert.Equal(12, board.CaptureOffer);
        // Here the stone lands in empty pit 3, but the facing pit 11 is empty too.
        board.Arrange([0, 0, 1, 0, 4, 4, 4, 0, 4, 4, 4, 0, 3, 0], Side.PlayerOne);
        board.Sow(2);
        Assert.Null(board.CaptureOffer);
        Assert.Equal(MoveEnd.TurnPasses, board.FinishMove());
        // Player 2's last stone in player 1's empty pit offers nothing.
        board.Arrange([0, 0, 0, 0, 4, 4, 4, 0, 4, 4, 4, 4, 3, 1], Side.PlayerTwo);
        // The single stone of pit 13 goes to slot 0, player two's own store, so there is no
        // capture and the same side plays again.
        board.Sow(13);
        Assert.Equal(0, board.LastSlot);
        Assert.Null(board.CaptureOffer);
        Assert.Equal(MoveEnd.PlaysAgain, board.FinishMove());
    }
}
