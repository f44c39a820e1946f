/*
 * Counts the lines of legal moves to a given depth and compares them with known totals, which
 * exposes moves that are wrongly made, missed or not undone. Perft.Count is the counter under
 * test. PlainChess, the reference board and the Lines helper count the same positions
 * independently, at smaller depths because they are there as cross-checks. When they disagree, the
 * position and depth in the message show where to start looking.
 */
using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess.Reference;

namespace Parlor.Games.Tests.Chess;

public class PerftTests
{
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 400)]
    [InlineData(3, 8902)]
    [InlineData(4, 197281)]
    public void Strictly_legal_lines_from_the_start(int depth, long lines)
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        Assert.Equal(lines, Perft.Count(board, depth));
        // The parallel counter must reach the same total from the same board, after the plain
        // count has already played on it.
        Assert.Equal(lines, Perft.CountParallel(board, depth, 4));
    }

    [Fact]
    public void Five_moves_deep_from_the_start()
    {
        Assert.Equal(4865609, Perft.Count(new ChessBoard(null, 8, 8, true, null), 5, out long promotions));
        // A pawn needs at least five moves of its own to promote, and White has only three within
        // five half-moves.
        Assert.Equal(0, promotions);
    }

    // Lines at depth 1 to 4. The first rows are the well-known test positions, at the depths where no
    // pawn promotes; the rest each hold one case a move generator easily gets wrong (their counts agree
    // with the plain chess of these tests, which gives the known counts above).
    public static TheoryData<string, string, long[]> Positions() => new()
    {
        { "start", "rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1", new long[] { 20, 400, 8902, 197281 } },
        { "middlegame with every rule", "r3k2r/p1ppqpb1/bn2pnp1/3PN3/1p2P3/2N2Q1p/PPPBBPPP/R3K2R w KQkq - 0 1", new long[] { 48, 2039, 97862 } },
        { "rook and pawns", "8/2p5/3p4/KP5r/1R3p1k/8/4P1P1/8 w - - 0 1", new long[] { 14, 191, 2812, 43238 } },
        { "promotions waiting", "r3k2r/Pppp1ppp/1b3nbN/nP6/BBP1P3/q4N2/Pp1P2PP/R2Q1RK1 w kq - 0 1", new long[] { 6 } },
        { "promotions waiting, colours swapped", "r2q1rk1/pP1p2pp/Q4n2/bbp1p3/Np6/1B3NBn/pPPP1PPP/R3K2R b KQ - 0 1", new long[] { 6 } },
        { "quiet middlegame", "r4rk1/1pp1qppp/p1np1n2/2b1p1B1/2B1P1b1/P1NP1N2/1PP1QPPP/R4RK1 w - - 0 10", new long[] { 46, 2079, 89890, 3894594 } },
        { "no pin through the attacker's own pawn", "8/p7/P7/2p1pnp1/1Q1bP1k1/3K2Pr/8/4r1R1 b - - 1 45", new long[] { 34, 720, 22666, 483435 } },
        { "no pin through the attacker's own pawn, queen free", "rnb3n1/1p2kppr/p1p5/3pP2p/N6P/bPP1q2R/1R1PQ1P1/2B1KBN1 b - - 0 16", new long[] { 47, 1032, 42886, 1126457 } },
        { "a pinned bishop still guards", "4k3/4b3/8/3K4/8/8/8/4R3 w - - 0 1", new long[] { 19, 160, 2900, 33325 } },
        { "the checking pawn taken en passant", "4k3/8/8/3pP3/4K3/8/8/8 w - d6 0 1", new long[] { 8, 44, 316, 1951 } },
        { "en passant that opens the rank", "8/8/8/KPp4r/8/8/8/7k w - c6 0 1", new long[] { 4, 56, 259, 4225 } },
        { "long castling with b1 attacked", "4k3/8/8/8/8/n7/8/R3K3 w Q - 0 1", new long[] { 11, 91, 1305, 12363 } },
        { "a king move that gives check", "4k3/8/8/8/2p5/8/4K3/4R3 w - - 0 1", new long[] { 13, 64, 1223, 7878 } },
    };

    /// <summary>
    /// The array holds the count for depth 1 first, so its length decides how deep each position is
    /// searched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void Lines_from_known_positions_match_chess(string name, string fen, long[] lines)
    {
        for (int depth = 1; depth <= lines.Length; depth++)
        {
            var board = ChessFixtures.Fen(fen);
            // Assert.True is used so that a failure names the position and depth, which a bare
            // comparison of two numbers would not.
            Assert.True(lines[depth - 1] == Perft.Count(board, depth, out long promotions), $"{name}, depth {depth}");
            // The known totals count four pieces per promotion, so they can be compared directly
            // only while no pawn promotes.
            Assert.Equal(0, promotions);
            if (depth <= 3)
                Assert.True(lines[depth - 1] == new PlainChess(fen).Perft(depth), $"{name}, plain, depth {depth}");
            // The reference is made from the board after Count has run on it, so a position that
            // was not fully restored would show here.
            if (depth <= 2)
                Assert.True(lines[depth - 1] == ReferenceLines(ChessFixtures.ReferenceOf(board), depth), $"{name}, reference, depth {depth}");
        }
    }

    // Where pawns promote, the known counts hold each promotion four times over (queen, rook, bishop,
    // knight); here a pawn always becomes a queen, so three of every four fall away.
    [Theory]
    [InlineData("r3k2r/p1ppqpb1/bn2pnp1/3PN3/1p2P3/2N2Q1p/PPPBBPPP/R3K2R w KQkq - 0 1", 4, 4085603, 15172)]
    [InlineData("r3k2r/Pppp1ppp/1b3nbN/nP6/BBP1P3/q4N2/Pp1P2PP/R2Q1RK1 w kq - 0 1", 2, 264, 48)]
    [InlineData("rnbq1k1r/pp1Pbppp/2p5/8/2B5/8/PPP1NnPP/RNBQK2R w KQ - 1 8", 1, 44, 4)]
    public void Promotions_are_to_a_queen_alone(string fen, int depth, long knownLines, long knownPromotions)
    {
        // For the second row, 264 lines with 48 promotions become 264 - 36 = 228 lines and 12
        // promotions. The subtraction works because the promotions fall on the last half-move; an
        // earlier one would have whole groups of further lines behind it.
        var board = ChessFixtures.Fen(fen);
        Assert.Equal(knownLines - knownPromotions * 3 / 4, Perft.Count(board, depth, out long promotions));
        Assert.Equal(knownPromotions / 4, promotions);
    }

    [Fact]
    public void Board_reference_and_counter_agree_on_lines_from_middlegames()
    {
        foreach (var board in ChessFixtures.MiddlegameSuite().Take(4))
        {
            var reference = ChessFixtures.ToReference(board);
            // Two independent walks check the counter here, one over the reference board and one
            // over the board's own legal moves.
            Assert.Equal(ReferenceLines(reference, 2), Perft.Count(board, 2));
            Assert.Equal(BoardLines(board, 2), Perft.Count(board, 2));
        }
        Assert.Equal(8902, BoardLines(new ChessBoard(null, 8, 8, true, null), 3));
    }

    /// <summary>
    /// The side to move is passed as a function because it must be read again at each level, after
    /// Play has changed it.
    /// </summary>
    private static long BoardLines(ChessBoard board, int depth) =>
        Lines(board.FindLegalMoves, () => board.WhiteToMove, board.Play, board.TakeBack, depth);

    private static long ReferenceLines(RefBoard board, int depth) =>
        Lines(board.FindLegalMoves, () => board.WhiteToMove, board.Play, board.TakeBack, depth);

    /// <summary>
    /// Takes the board's operations as delegates so that one walk serves both boards and their
    /// different move types. Depth must be at least 1, because the recursion ends only there.
    /// </summary>
    private static long Lines<TMove>(Func<bool, List<TMove>> strict, Func<bool> whiteToMove, Action<TMove> play, Action undo, int depth)
    {
        var moves = strict(whiteToMove());
        // The last level is counted from the list without playing its moves.
        if (depth == 1)
            return moves.Count;
        long total = 0;
        foreach (var m in moves)
        {
            play(m);
            total += Lines(strict, whiteToMove, play, undo, depth - 1);
            // Each play is undone before the next move is tried, since the moves in this list
            // belong to the position they were found in.
            undo();
        }
        return total;
    }
}
