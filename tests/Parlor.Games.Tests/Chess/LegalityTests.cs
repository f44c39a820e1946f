using Parlor.Games.Chess.Rules;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

/// <summary>The strictly legal moves are the moves of chess, and a check is seen whoever gives it.</summary>
public class LegalityTests
{
    private static string Legal(ChessBoard board) => string.Join(" ", board.FindLegalMoves(board.WhiteToMove)
        .Select(m => board.SquareNames[m.From] + board.SquareNames[m.To]).OrderBy(x => x, StringComparer.Ordinal));

    private static bool Offers(ChessBoard board, string move) => Legal(board).Split(' ').Contains(move);

    [Theory]
    // Pins run only through one piece of the pinned side: the pawns on e4 and g3 are White's own.
    [InlineData("8/p7/P7/2p1pnp1/1Q1bP1k1/3K2Pr/8/4r1R1 b - - 1 45", "d4g1", true)]
    [InlineData("rnb3n1/1p2kppr/p1p5/3pP2p/N6P/bPP1q2R/1R1PQ1P1/2B1KBN1 b - - 0 16", "e3c3", true)]
    // A pinned bishop still guards d6.
    [InlineData("4k3/4b3/8/3K4/8/8/8/4R3 w - - 0 1", "d5d6", false)]
    // The pawn that gave check with its double step may be taken en passant ...
    [InlineData("4k3/8/8/3pP3/4K3/8/8/8 w - d6 0 1", "e5d6", true)]
    // ... but not when taking it opens the rank onto the king.
    [InlineData("8/8/8/KPp4r/8/8/8/7k w - c6 0 1", "b5c6", false)]
    // The knight on a3 attacks b1, which only the rook crosses.
    [InlineData("4k3/8/8/8/8/n7/8/R3K3 w Q - 0 1", "e1c1", true)]
    // Kd3 gives check with the rook, yet the pawn on c4 still guards d3.
    [InlineData("4k3/8/8/8/2p5/8/4K3/4R3 w - - 0 1", "e2d3", false)]
    public void Pins_checks_and_en_passant_edge_cases_are_offered_as_chess_allows(string fen, string move, bool legal) =>
        Assert.Equal(legal, Offers(Fen(fen), move));

    [Fact]
    public void A_king_checked_only_by_a_pinned_piece_is_mated_not_stalemated()
    {
        // The knight on f2 is pinned to its king by the rook on f1, which is itself pinned by the rook on a1.
        const string fen = "5k2/8/3b4/8/8/8/5nPp/r4R1K w - - 0 1";
        var board = Fen(fen);
        Assert.True(board.IsInCheck(true));
        Assert.Empty(board.FindLegalMoves(true));
        var plain = new PlainChess(fen);
        Assert.True(plain.InCheck(true));
        Assert.Empty(plain.Moves());
    }

    [Fact]
    public void A_rook_taken_on_its_start_square_takes_its_castling_with_it_until_taken_back()
    {
        // The rook on h2 comes first in square order, so the a1 rook is the board's second.
        var board = Fen("4k3/8/8/8/8/8/1b5R/R3K3 b Q - 0 1");
        Assert.True(board.HasShortCastlingRights(true));
        PlayNamed(board, "b2a1");
        Assert.False(board.HasShortCastlingRights(true));
        foreach (var m in new[] { "h2a2", "e8e7", "a2a1", "e7e8" })
            PlayNamed(board, m);
        Assert.Equal("e1d1 e1d2 e1e2 e1f1 e1f2", string.Join(" ", Legal(board).Split(' ').Where(m => m.StartsWith("e1", StringComparison.Ordinal))));

        for (int i = 0; i < 5; i++)
            board.TakeBack();
        Assert.True(board.HasShortCastlingRights(true));
        Assert.Equal(Squares(". . . . k . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . b . . . . . R R . . . K . . ."), board.Squares);
    }

    /// <summary>Every position of many seeded random games against chess written plainly apart.</summary>
    [Theory]
    [MemberData(nameof(DifferentialTests.Seeds), MemberType = typeof(DifferentialTests))]
    public void Random_games_offer_exactly_the_moves_of_chess(int block)
    {
        for (int seed = 500 + block * 10; seed < 500 + block * 10 + 10; seed++)
        {
            var random = new Random(seed);
            var board = new ChessBoard(null, 8, 8, true, null);
            var plain = new PlainChess("rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1");
            for (int ply = 0; ply < 300; ply++)
            {
                var strict = board.FindLegalMoves(board.WhiteToMove);
                var expected = plain.Moves().OrderBy(m => m).ToList();
                Assert.True(expected.SequenceEqual(strict.Select(m => ((int)m.From, (int)m.To)).OrderBy(m => m)), $"seed {seed}, ply {ply}");
                Assert.True(plain.InCheck(true) == board.IsInCheck(true) && plain.InCheck(false) == board.IsInCheck(false), $"seed {seed}, ply {ply}");
                if (strict.Count == 0)
                    break;
                // Captures and king moves come up more often than in even play: faults hide among them.
                var pick = strict[random.Next(strict.Count)];
                if (random.Next(3) == 0)
                    pick = strict.FirstOrDefault(m => m.Captured != 0 || m is EnPassantMove || board.Squares[m.From] is 6 or -6 || m.PositionalValue == 127) ?? pick;
                plain.Play((pick.From, pick.To));
                board.Play(pick);
            }
        }
    }
}
