/*
 * Checks the chess board on positions small enough to work out by hand. Tests draw a position with
 * Board or reach it through named moves with Play, ask for the moves of one side, and compare
 * them, or the state left by playing and taking back, with exact values. FindCandidateMoves gives
 * the looser list, which can hold a king's capture of a protected piece or the no-move marker;
 * FindLegalMoves drops both. Squares run row by row from a8 = 0 to h1 = 63, and piece codes are
 * positive for White, negative for Black.
 */
using Parlor.Games.Chess.Rules;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class BoardModelTests
{
    private static List<string> Names(ChessBoard board, IEnumerable<ChessMove> moves) =>
        moves.Select(m => m.To == board.NoSquare ? "none" : board.SquareNames[m.From] + board.SquareNames[m.To])
            .OrderBy(n => n, StringComparer.Ordinal).ToList();

    /// <summary>
    /// IndexOfSquare answers 0 for an unknown name, so a mistyped square here would quietly select
    /// the moves from a8.
    /// </summary>
    private static List<string> MovesFrom(ChessBoard board, string square, bool white) =>
        Names(board, board.FindCandidateMoves(white).Where(m => m.From == board.IndexOfSquare(square)));

    [Fact]
    public void Start_position_gives_twenty_moves_a_side_highest_value_first()
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        foreach (bool white in new[] { true, false })
        {
            var moves = board.FindCandidateMoves(white);
            Assert.Equal(20, moves.Count);
            // Only the values are compared, so moves of equal value may come in any order.
            Assert.Equal(moves.OrderByDescending(m => m.PositionalValue).Select(m => m.PositionalValue), moves.Select(m => m.PositionalValue));
            Assert.All(moves, m => Assert.IsType<ChessMove>(m));
        }
        // Knight b1-c3 gains 25 - (-5) on the knight table; the pawn step a2-a3 gains 5 - 0.
        var first = board.FindCandidateMoves(true);
        Assert.Equal(30, first.Single(m => m.From == 57 && m.To == 42).PositionalValue);
        Assert.Equal(5, first.Single(m => m.From == 48 && m.To == 40).PositionalValue);
    }

    [Fact]
    public void Double_step_opens_en_passant_for_one_move_only()
    {
        var board = Play("e2e4");
        board.FindCandidateMoves(false);
        // The pawn went from 52 to 36, so the square it passed is 44 (e3), while the pawn open to
        // capture stands on 36 (e4). After a reply that is no double step, both fields hold 65,
        // the no-square number of this board.
        Assert.Equal(44, board.EnPassantSquare);
        Assert.Equal(36, board.EnPassantCapturesOn);
        PlayNamed(board, "a7a6");
        board.FindCandidateMoves(true);
        Assert.Equal(65, board.EnPassantSquare);
        Assert.Equal(65, board.EnPassantCapturesOn);
    }

    [Fact]
    public void En_passant_capture_and_its_revert()
    {
        var board = Play("e2e4", "a7a6", "e4e5", "d7d5");
        var capture = Assert.IsType<EnPassantMove>(board.FindCandidateMoves(true).Single(m => m is EnPassantMove));
        Assert.Equal(("e5", "d6", 27, 127), (board.SquareNames[capture.From], board.SquareNames[capture.To], (int)capture.TakenPawnSquare, (int)capture.PositionalValue));

        // The taken pawn stands on d5 (27) while the capturing pawn lands on d6 (19). Play must
        // therefore empty a square the move does not end on, and TakeBack must refill 27 and leave
        // 19 empty.
        board.Play(capture);
        Assert.Equal(-1, capture.Captured);
        Assert.Equal(0, board.Squares[27]);
        Assert.Equal(1, board.Squares[19]);

        board.TakeBack();
        Assert.Equal(-1, board.Squares[27]);
        Assert.Equal(0, board.Squares[19]);
        Assert.Equal(1, board.Squares[28]);
        Assert.Equal(Play("e2e4", "a7a6", "e4e5", "d7d5").Squares, board.Squares);
    }

    [Theory]
    [InlineData(true, "b7", "b8")]
    [InlineData(true, "b7", "a8")]
    [InlineData(false, "a2", "a1")]
    [InlineData(false, "h2", "h1")]
    [InlineData(false, "h2", "g1")]
    public void Pawn_on_the_last_row_becomes_a_queen_and_reverts_to_a_pawn(bool white, string from, string to)
    {
        var board = Board("r...k... .P...... ........ ........ ........ ........ p......p ....K.N.", white);
        // Single fails if a pawn is offered a choice of pieces for one target square, so promotion
        // has to stay one move per square.
        var m = board.FindCandidateMoves(white).Single(x => x.From == board.IndexOfSquare(from) && x.To == board.IndexOfSquare(to));
        var before = board.Squares.ToList();
        board.Play(m);
        Assert.True(m.Promoted);
        Assert.Equal(white ? 5 : -5, board.Squares[m.To]);
        board.TakeBack();
        Assert.Equal(before, board.Squares);
    }

    private const string CastlingRows = "r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R";

    [Fact]
    public void Both_sides_castle_on_both_wings_once_the_squares_between_are_empty()
    {
        var board = Board(CastlingRows);
        // Each tuple holds king from, king to, rook from and rook to: White's long side is e1 (60)
        // to c1 (58) with a1 (56) to d1 (59). Sorting by the king's target puts it first.
        foreach (var (white, expected) in new[] { (true, new[] { (60, 58, 56, 59), (60, 62, 63, 61) }), (false, new[] { (4, 2, 0, 3), (4, 6, 7, 5) }) })
        {
            var castlings = board.FindCandidateMoves(white).OfType<CastlingMove>()
                .Select(c => ((int)c.From, (int)c.To, (int)c.RookFrom, (int)c.RookTo)).OrderBy(c => c.Item2).ToArray();
            Assert.Equal(expected, castlings);
            Assert.All(board.FindCandidateMoves(white).OfType<CastlingMove>(), c => Assert.Equal(30, c.PositionalValue));
        }

        var shortCastle = board.FindCandidateMoves(true).OfType<CastlingMove>().Single(c => c.To == 62);
        board.Play(shortCastle);
        Assert.Equal((6, 2, 0, 0), (board.Squares[62], board.Squares[61], board.Squares[63], board.Squares[60]));
        Assert.True(board.WhiteHasCastled);
        board.TakeBack();
        Assert.False(board.WhiteHasCastled);
        Assert.Equal(Squares(CastlingRows), board.Squares);
    }

    [Fact]
    public void Taking_back_a_castling_after_a_pass_clears_only_the_castling_sides_flag()
    {
        var board = Board("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R");
        board.Play(board.FindCandidateMoves(true).OfType<CastlingMove>().Single(c => c.To == 62));
        // Black passes, as a search does with the no-move marker: the turn stays with black.
        board.Play(new ChessMove(board.NoSquare, board.NoSquare));
        // White moves again although the turn flag still says black, so the flag falls out of step
        // and names White just when Black castles. TakeBack therefore cannot choose which castled
        // flag to clear by assuming that the turns alternated.
        board.Play(board.FindCandidateMoves(true).Single(m => m.From == 48 && m.To == 40));
        Assert.True(board.WhiteToMove);

        board.Play(board.FindCandidateMoves(false).OfType<CastlingMove>().Single(c => c.To == 6));
        Assert.True(board.WhiteHasCastled && board.BlackHasCastled);
        board.TakeBack();
        Assert.True(board.WhiteHasCastled);
        Assert.False(board.BlackHasCastled);
    }

    /// <summary>
    /// The pawn cases rest on diagonal attacks: a black pawn on e2 attacks d1 and f1 and so rules
    /// out both wings, one on g2 attacks f1 and stops only the short side, and one on b2 attacks c1
    /// and stops only the long side.
    /// </summary>
    [Theory]
    [InlineData("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP RN..K..R", "O-O")]
    [InlineData("r...kq.r ppppp.pp ........ ........ ........ ........ PPPPP.PP R...K..R", "O-O-O")]
    [InlineData("r...k..r pppppppp ........ ..b..... ........ ........ PPPPP.PP R...K..R", "O-O-O")]
    [InlineData("r...k..r pppppppp ........ ........ ........ n....... PPPPPPPP R...K..R", "O-O O-O-O")]
    [InlineData("r...k..r pppppppp ........ ........ ........ ........ PPP.PPPP R..qK..R", "")]
    [InlineData("r...r..r pppp.ppp ........ ........ ........ ........ PPPP.PPP R...K..R", "")]
    [InlineData("r...k..r pppppppp ........ ........ ........ ........ PPPPpPPP R...K..R", "")]
    [InlineData("r...k..r pppppppp ........ ........ ........ ........ PPPPPPpP R...K..R", "O-O-O")]
    [InlineData("r...k..r pppppppp ........ ........ ........ ........ PpPPPPPP R...K..R", "O-O")]
    public void Castling_is_refused_across_occupied_or_attacked_squares_and_in_check(string rows, string allowed)
    {
        // In order: b1 occupied; f1 seen by a queen down the open f-file; g1 seen by a bishop; b1
        // reached by a knight, which only the rook crosses; the king attacked by a queen; check along
        // the e-file; pawns on e2, g2 and b2 attacking squares the king crosses or lands on.
        var board = Board(rows);
        var castlings = board.FindCandidateMoves(true).OfType<CastlingMove>().Select(c => c.To == 62 ? "O-O" : "O-O-O");
        Assert.Equal(allowed, string.Join(" ", castlings.OrderBy(c => c.Length)));
    }

    /// <summary>
    /// Each side moves a piece out and back, so the squares look untouched and only the moves made
    /// can rule castling out. After h1g1 and g1h1 the a1 rook still allows the long side, and
    /// Black's rook trips must not cost White anything.
    /// </summary>
    [Theory]
    [InlineData("e1f1", "e8f8", "f1e1", "f8e8", "")]
    [InlineData("h1g1", "a8b8", "g1h1", "b8a8", "O-O-O")]
    [InlineData("a1b1", "h8g8", "b1a1", "g8h8", "O-O")]
    public void Castling_is_refused_once_the_king_or_that_rook_has_moved(string w1, string b1, string w2, string b2, string allowed)
    {
        var board = Board("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R");
        foreach (var m in new[] { w1, b1, w2, b2 })
            PlayNamed(board, m);
        Assert.Equal(Squares("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R"), board.Squares);
        var castlings = board.FindCandidateMoves(true).OfType<CastlingMove>().Select(c => c.To == 62 ? "O-O" : "O-O-O");
        Assert.Equal(allowed, string.Join(" ", castlings));
    }

    [Fact]
    public void A_pinned_rook_keeps_only_its_moves_along_the_pin_and_the_capture_of_the_pinner()
    {
        var board = Board("k...r... ........ ........ ........ ....R... ........ ........ ....K...");
        Assert.Equal(new[] { "e4e2", "e4e3", "e4e5", "e4e6", "e4e7", "e4e8" }, MovesFrom(board, "e4", true));
    }

    [Fact]
    public void With_two_checkers_only_king_moves_remain()
    {
        // The rook on e8 and the knight on d3 both attack e1. The queen could block the rook on
        // e5, but the knight's check would remain, so that move has to be missing too.
        var board = Board("....r..k ........ ........ Q....... ........ ...n.... ........ ....K...");
        var moves = board.FindCandidateMoves(true);
        Assert.NotEmpty(moves);
        Assert.All(moves, m => Assert.Equal(6, board.Squares[m.From]));
        Assert.True(board.IsInCheck(true));
    }

    [Fact]
    public void A_lone_checker_may_be_taken_or_blocked()
    {
        var board = Board("....r..k ........ ........ ........ ........ ........ ...Q.... ....K..B");
        var moves = Names(board, board.FindCandidateMoves(true).Where(m => board.Squares[m.From] != 6));
        Assert.Equal(new[] { "d2e2", "d2e3", "h1e4" }, moves);
    }

    [Fact]
    public void Without_a_move_the_candidates_hold_only_the_marker_and_the_legal_list_is_empty()
    {
        // This is stalemate: the queen on g3 covers g1, g2 and h2 without attacking h1. The
        // candidate list still holds one entry, so its first element can be read even here, but
        // callers must tell the marker from a real move.
        var board = Board("........ ........ ........ ........ ........ .....kq. ........ .......K");
        var moves = board.FindCandidateMoves(true);
        var marker = Assert.Single(moves);
        Assert.Equal((65, 65, 0), ((int)marker.From, (int)marker.To, (int)marker.PositionalValue));
        Assert.Empty(board.FindLegalMoves(true));
        Assert.False(board.IsLegal(marker));
        Assert.False(board.IsInCheck(true));
    }

    [Fact]
    public void Taking_a_protected_piece_with_the_king_is_a_candidate_but_not_legal()
    {
        // The king on f3 guards the queen on g2. The candidates already leave out g1 and h2, which
        // the queen covers, but the capture on g2 goes only in FindLegalMoves, and with the check
        // that makes this position mate.
        var board = Board("........ ........ ........ ........ ........ .....k.. ......q. .......K");
        Assert.Equal(new[] { "h1g2" }, Names(board, board.FindCandidateMoves(true)));
        Assert.Empty(board.FindLegalMoves(true));
        Assert.True(board.IsInCheck(true));
        Assert.Equal(Squares("........ ........ ........ ........ ........ .....k.. ......q. .......K"), board.Squares);
    }

    [Fact]
    public void A_piece_pinned_to_its_own_king_still_gives_check()
    {
        // The rook on d5 may not leave the fifth rank, yet it holds the d-file against the white king.
        var board = Board("........ ........ ........ k..r...R ........ ........ ........ ...K....");
        Assert.True(board.IsInCheck(true));
        Assert.DoesNotContain("d5d1", MovesFrom(board, "d5", false));
        var strict = board.FindLegalMoves(true).Select(m => board.SquareNames[m.From] + board.SquareNames[m.To]);
        // The king must leave the d-file, since d2 is still on the rook's line; otherwise h5 takes
        // the rook along the empty fifth rank.
        Assert.Equal(new[] { "d1c1", "d1c2", "d1e1", "d1e2", "h5d5" }, strict.OrderBy(x => x, StringComparer.Ordinal));
    }

    /// <summary>
    /// Names are matched with their case. An unknown or empty name gives 0, the same answer as a8,
    /// so callers cannot tell a wrong name from that corner.
    /// </summary>
    [Theory]
    [InlineData("a1", 56)]
    [InlineData("h1", 63)]
    [InlineData("a8", 0)]
    [InlineData("e4", 36)]
    [InlineData("z9", 0)]
    [InlineData("", 0)]
    [InlineData("E4", 0)]
    public void Square_names_map_to_indices(string name, int index) =>
        Assert.Equal(index, new ChessBoard(null, 8, 8, true, null).IndexOfSquare(name));

    [Fact]
    public void Evaluation_of_the_start_and_after_e2_e4()
    {
        Assert.Equal(-10, new ChessBoard(null, 8, 8, true, null).Evaluate());
        Assert.Equal(12, Play("e2e4").Evaluate());
    }

    [Fact]
    public void Diagnostic_texts()
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        board.FindCandidateMoves(true);
        Assert.Equal("-2-3-4-5-6-4-3-2-1-1-1-1-1-1-1-1" + new string('0', 32) + "1111111123456432" + "65TrueTrueTrueTrue", board.DescribePosition());
        Assert.Equal("(1) 52->36", board.DescribeMove(new ChessMove(52, 36)));
        // DescribeMove does not judge the move: a1 to a8 is blocked at the start, yet it is
        // described, with the code of the black rook on the target.
        Assert.Equal("(2) 56->0(-2)", board.DescribeMove(new ChessMove(56, 0)));
        Assert.Equal("invalid move", board.DescribeMove(new ChessMove(65, 65)));
        // The numbers in parentheses are what the four squares hold now, so 3 and 4 are the knight
        // on g1 and the bishop on f1 that still stand in the way.
        Assert.Equal("(castling) 60(6) -> 62 (3)  63(2) -> 61(4)", board.DescribeMove(new CastlingMove(60, 62, 30, 63, 61)));

        var played = Play("e2e4", "e7e5", "e1e2");
        Assert.EndsWith("FalseFalseTrueTrue", played.DescribePosition());
    }

    [Fact]
    public void A_duplicate_owns_its_squares_and_moves_but_forgets_the_castled_flags()
    {
        var board = Board("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R");
        var castle = board.FindCandidateMoves(true).OfType<CastlingMove>().Single(c => c.To == 62);
        board.Play(castle);
        var copy = board.Duplicate();
        Assert.True(board.WhiteHasCastled);
        Assert.False(copy.WhiteHasCastled);
        Assert.Equal(board.Squares, copy.Squares);
        Assert.NotSame(board.Squares, copy.Squares);
        // The copied move has to stay a CastlingMove, because taking it back must return the rook
        // as well as the king.
        Assert.IsType<CastlingMove>(copy.Moves[0]);
        Assert.NotSame(board.Moves[0], copy.Moves[0]);
        Assert.Equal(board.WhiteToMove, copy.WhiteToMove);
        // MoveCount is not the length of Moves: the copy starts at 0 although its list already
        // holds the castling.
        Assert.Equal(0, copy.MoveCount);

        // Clearing a8 in the copy alone shows that the lists are separate. The take-back does not
        // restore it, so the last comparison skips that square.
        copy.Squares[0] = 0;
        Assert.Equal(-2, board.Squares[0]);
        copy.TakeBackAll();
        Assert.Equal(Squares("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R").Skip(1), copy.Squares.Skip(1));
    }

    [Fact]
    public void Move_and_revert_count_and_passes_keep_the_side_to_move()
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        var marker = new ChessMove(board.NoSquare, board.NoSquare, 0);
        board.Play(marker);
        Assert.True(board.WhiteToMove);
        PlayNamed(board, "e2e4");
        Assert.False(board.WhiteToMove);
        // Two plays, the marker included, are followed by three take-backs. The third finds no
        // move left, changes nothing and is not counted, so both counters show 2.
        board.TakeBack();
        board.TakeBack();
        board.TakeBack();
        Assert.Equal((2, 2), (board.MoveCount, board.TakeBackCount));
        Assert.Empty(board.Moves);
        Assert.True(board.WhiteToMove);
    }

    [Fact]
    public void Replay_of_a_record_and_a_restored_board_rebuilds_its_move_sets()
    {
        var game = RandomGame(11, 40);
        var loaded = new ChessBoard(null, 8, 8, true, null);
        loaded.Replay(new GameRecord(game));
        Assert.Equal(game.Squares, loaded.Squares);
        // The text also covers the en passant square and the castling flags, which equal squares
        // alone would not prove.
        Assert.Equal(game.DescribePosition(), loaded.DescribePosition());

        // Starting from an empty dictionary proves that RebuildRules fills the sets itself; the
        // last check then generates moves on the rebuilt board.
        loaded.MoveSets = new Dictionary<string, MoveSet>();
        loaded.RebuildRules();
        Assert.Equal(448, loaded.MoveSets.Count);
        Assert.Equal(game.FindCandidateMoves(game.WhiteToMove).Count, loaded.FindCandidateMoves(loaded.WhiteToMove).Count);
    }
}
