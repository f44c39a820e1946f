using Parlor.Games.Chess;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class BoardModelTests
{
    private static List<string> Names(cgBoard board, IEnumerable<cgSimpleMove> moves) =>
        moves.Select(m => m.to == board.illegalCellIndex ? "none" : board.SquareNames[m.from] + board.SquareNames[m.to])
            .OrderBy(n => n, StringComparer.Ordinal).ToList();

    private static List<string> MovesFrom(cgBoard board, string square, bool white) =>
        Names(board, board.findLegalMoves(white).Where(m => m.from == board.IndexFromCellName(square)));

    [Fact]
    public void Start_position_gives_twenty_moves_a_side_highest_value_first()
    {
        var board = new cgBoard(null, 8, 8, true, null);
        foreach (bool white in new[] { true, false })
        {
            var moves = board.findLegalMoves(white);
            Assert.Equal(20, moves.Count);
            Assert.Equal(moves.OrderByDescending(m => m.positionalVal).Select(m => m.positionalVal), moves.Select(m => m.positionalVal));
            Assert.All(moves, m => Assert.IsType<cgSimpleMove>(m));
        }
        // Knight b1-c3 gains 25 - (-5) on the knight table; the pawn step a2-a3 gains 5 - 0.
        var first = board.findLegalMoves(true);
        Assert.Equal(30, first.Single(m => m.from == 57 && m.to == 42).positionalVal);
        Assert.Equal(5, first.Single(m => m.from == 48 && m.to == 40).positionalVal);
    }

    [Fact]
    public void Double_step_opens_en_passant_for_one_move_only()
    {
        var board = Play("e2e4");
        board.findLegalMoves(false);
        Assert.Equal(44, board._enPassantSquare);
        Assert.Equal(36, board._enPassantCapturesOn);
        PlayNamed(board, "a7a6");
        board.findLegalMoves(true);
        Assert.Equal(65, board._enPassantSquare);
        Assert.Equal(65, board._enPassantCapturesOn);
    }

    [Fact]
    public void En_passant_capture_and_its_revert()
    {
        var board = Play("e2e4", "a7a6", "e4e5", "d7d5");
        var capture = Assert.IsType<cgEnPassantMove>(board.findLegalMoves(true).Single(m => m is cgEnPassantMove));
        Assert.Equal(("e5", "d6", 27, 127), (board.SquareNames[capture.from], board.SquareNames[capture.to], (int)capture.attackingSquare, (int)capture.positionalVal));

        board.move(capture);
        Assert.Equal(-1, capture.capturedType);
        Assert.Equal(0, board.squares[27]);
        Assert.Equal(1, board.squares[19]);

        board.revert();
        Assert.Equal(-1, board.squares[27]);
        Assert.Equal(0, board.squares[19]);
        Assert.Equal(1, board.squares[28]);
        Assert.Equal(Play("e2e4", "a7a6", "e4e5", "d7d5").squares, board.squares);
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
        var m = board.findLegalMoves(white).Single(x => x.from == board.IndexFromCellName(from) && x.to == board.IndexFromCellName(to));
        var before = board.squares.ToList();
        board.move(m);
        Assert.True(m.queened);
        Assert.Equal(white ? 5 : -5, board.squares[m.to]);
        board.revert();
        Assert.Equal(before, board.squares);
    }

    private const string CastlingRows = "r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R";

    [Fact]
    public void Both_sides_castle_on_both_wings_once_the_squares_between_are_empty()
    {
        var board = Board(CastlingRows);
        foreach (var (white, expected) in new[] { (true, new[] { (60, 58, 56, 59), (60, 62, 63, 61) }), (false, new[] { (4, 2, 0, 3), (4, 6, 7, 5) }) })
        {
            var castlings = board.findLegalMoves(white).OfType<cgCastlingMove>()
                .Select(c => ((int)c.from, (int)c.to, (int)c.secondFrom, (int)c.secondTo)).OrderBy(c => c.Item2).ToArray();
            Assert.Equal(expected, castlings);
            Assert.All(board.findLegalMoves(white).OfType<cgCastlingMove>(), c => Assert.Equal(30, c.positionalVal));
        }

        var shortCastle = board.findLegalMoves(true).OfType<cgCastlingMove>().Single(c => c.to == 62);
        board.move(shortCastle);
        Assert.Equal((6, 2, 0, 0), (board.squares[62], board.squares[61], board.squares[63], board.squares[60]));
        Assert.True(board.whiteHasCastled);
        board.revert();
        Assert.False(board.whiteHasCastled);
        Assert.Equal(Squares(CastlingRows), board.squares);
    }

    [Fact]
    public void Taking_back_a_castling_after_a_pass_clears_only_the_castling_sides_flag()
    {
        var board = Board("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R");
        board.move(board.findLegalMoves(true).OfType<cgCastlingMove>().Single(c => c.to == 62));
        // Black passes, as a search does with the no-move marker: the turn stays with black.
        board.move(new cgSimpleMove(board.illegalCellIndex, board.illegalCellIndex));
        board.move(board.findLegalMoves(true).Single(m => m.from == 48 && m.to == 40));
        Assert.True(board.whiteTurnToMove);

        board.move(board.findLegalMoves(false).OfType<cgCastlingMove>().Single(c => c.to == 6));
        Assert.True(board.whiteHasCastled && board.blackHasCastled);
        board.revert();
        Assert.True(board.whiteHasCastled);
        Assert.False(board.blackHasCastled);
    }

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
        var castlings = board.findLegalMoves(true).OfType<cgCastlingMove>().Select(c => c.to == 62 ? "O-O" : "O-O-O");
        Assert.Equal(allowed, string.Join(" ", castlings.OrderBy(c => c.Length)));
    }

    [Theory]
    [InlineData("e1f1", "e8f8", "f1e1", "f8e8", "")]
    [InlineData("h1g1", "a8b8", "g1h1", "b8a8", "O-O-O")]
    [InlineData("a1b1", "h8g8", "b1a1", "g8h8", "O-O")]
    public void Castling_is_refused_once_the_king_or_that_rook_has_moved(string w1, string b1, string w2, string b2, string allowed)
    {
        var board = Board("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R");
        foreach (var m in new[] { w1, b1, w2, b2 })
            PlayNamed(board, m);
        Assert.Equal(Squares("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R"), board.squares);
        var castlings = board.findLegalMoves(true).OfType<cgCastlingMove>().Select(c => c.to == 62 ? "O-O" : "O-O-O");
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
        var board = Board("....r..k ........ ........ Q....... ........ ...n.... ........ ....K...");
        var moves = board.findLegalMoves(true);
        Assert.NotEmpty(moves);
        Assert.All(moves, m => Assert.Equal(6, board.squares[m.from]));
        Assert.True(board.isChecked(true));
    }

    [Fact]
    public void A_lone_checker_may_be_taken_or_blocked()
    {
        var board = Board("....r..k ........ ........ ........ ........ ........ ...Q.... ....K..B");
        var moves = Names(board, board.findLegalMoves(true).Where(m => board.squares[m.from] != 6));
        Assert.Equal(new[] { "d2e2", "d2e3", "h1e4" }, moves);
    }

    [Fact]
    public void Without_a_move_the_list_holds_only_the_marker_and_the_strict_list_is_empty()
    {
        var board = Board("........ ........ ........ ........ ........ .....kq. ........ .......K");
        var moves = board.findLegalMoves(true);
        var marker = Assert.Single(moves);
        Assert.Equal((65, 65, 0), ((int)marker.from, (int)marker.to, (int)marker.positionalVal));
        Assert.Empty(board.findStrictLegalMoves(true));
        Assert.False(board.verifyLegality(marker));
        Assert.False(board.isChecked(true));
    }

    [Fact]
    public void Taking_a_protected_piece_with_the_king_is_removed_only_by_the_strict_list()
    {
        var board = Board("........ ........ ........ ........ ........ .....k.. ......q. .......K");
        Assert.Equal(new[] { "h1g2" }, Names(board, board.findLegalMoves(true)));
        Assert.Empty(board.findStrictLegalMoves(true));
        Assert.True(board.isChecked(true));
        Assert.Equal(Squares("........ ........ ........ ........ ........ .....k.. ......q. .......K"), board.squares);
    }

    [Fact]
    public void A_piece_pinned_to_its_own_king_still_gives_check()
    {
        // The rook on d5 may not leave the fifth rank, yet it holds the d-file against the white king.
        var board = Board("........ ........ ........ k..r...R ........ ........ ........ ...K....");
        Assert.True(board.isChecked(true));
        Assert.DoesNotContain("d5d1", MovesFrom(board, "d5", false));
        var strict = board.findStrictLegalMoves(true).Select(m => board.SquareNames[m.from] + board.SquareNames[m.to]);
        Assert.Equal(new[] { "d1c1", "d1c2", "d1e1", "d1e2", "h5d5" }, strict.OrderBy(x => x, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("a1", 56)]
    [InlineData("h1", 63)]
    [InlineData("a8", 0)]
    [InlineData("e4", 36)]
    [InlineData("z9", 0)]
    [InlineData("", 0)]
    [InlineData("E4", 0)]
    public void Square_names_map_to_indices(string name, int index) =>
        Assert.Equal(index, new cgBoard(null, 8, 8, true, null).IndexFromCellName(name));

    [Fact]
    public void Evaluation_of_the_start_and_after_e2_e4()
    {
        Assert.Equal(-10, new cgBoard(null, 8, 8, true, null).Evaluate());
        Assert.Equal(12, Play("e2e4").Evaluate());
    }

    [Fact]
    public void Diagnostic_texts()
    {
        var board = new cgBoard(null, 8, 8, true, null);
        board.findLegalMoves(true);
        Assert.Equal("-2-3-4-5-6-4-3-2-1-1-1-1-1-1-1-1" + new string('0', 32) + "1111111123456432" + "65TrueTrueTrueTrue", board.boardToString());
        Assert.Equal("(1) 52->36", board.moveToString(new cgSimpleMove(52, 36)));
        Assert.Equal("(2) 56->0(-2)", board.moveToString(new cgSimpleMove(56, 0)));
        Assert.Equal("invalid move", board.moveToString(new cgSimpleMove(65, 65)));
        Assert.Equal("(castling) 60(6) -> 62 (3)  63(2) -> 61(4)", board.moveToString(new cgCastlingMove(60, 62, 30, 63, 61)));

        var played = Play("e2e4", "e7e5", "e1e2");
        Assert.EndsWith("FalseFalseTrueTrue", played.boardToString());
    }

    [Fact]
    public void A_duplicate_owns_its_squares_and_moves_but_forgets_the_castled_flags()
    {
        var board = Board("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R");
        var castle = board.findLegalMoves(true).OfType<cgCastlingMove>().Single(c => c.to == 62);
        board.move(castle);
        var copy = board.duplicate();
        Assert.True(board.whiteHasCastled);
        Assert.False(copy.whiteHasCastled);
        Assert.Equal(board.squares, copy.squares);
        Assert.NotSame(board.squares, copy.squares);
        Assert.IsType<cgCastlingMove>(copy.moves[0]);
        Assert.NotSame(board.moves[0], copy.moves[0]);
        Assert.Equal(board.whiteTurnToMove, copy.whiteTurnToMove);
        Assert.Equal(0, copy.moveCount);

        copy.squares[0] = 0;
        Assert.Equal(-2, board.squares[0]);
        copy.revertToStart();
        Assert.Equal(Squares("r...k..r pppppppp ........ ........ ........ ........ PPPPPPPP R...K..R").Skip(1), copy.squares.Skip(1));
    }

    [Fact]
    public void Move_and_revert_count_and_passes_keep_the_side_to_move()
    {
        var board = new cgBoard(null, 8, 8, true, null);
        var marker = new cgSimpleMove(board.illegalCellIndex, board.illegalCellIndex, 0);
        board.move(marker);
        Assert.True(board.whiteTurnToMove);
        PlayNamed(board, "e2e4");
        Assert.False(board.whiteTurnToMove);
        board.revert();
        board.revert();
        board.revert();
        Assert.Equal((2, 2), (board.moveCount, board.revertCount));
        Assert.Empty(board.moves);
        Assert.True(board.whiteTurnToMove);
    }

    [Fact]
    public void LoadGame_replays_a_record_and_a_restored_board_rebuilds_its_move_sets()
    {
        var game = RandomGame(11, 40);
        var loaded = new cgBoard(null, 8, 8, true, null);
        loaded.LoadGame(new cgNotation(game));
        Assert.Equal(game.squares, loaded.squares);
        Assert.Equal(game.boardToString(), loaded.boardToString());

        loaded._allHypotheticalMoves = new Dictionary<string, cgMoveSet>();
        loaded.findAllMoves();
        Assert.Equal(448, loaded._allHypotheticalMoves.Count);
        Assert.Equal(game.findLegalMoves(game.whiteTurnToMove).Count, loaded.findLegalMoves(loaded.whiteTurnToMove).Count);
    }
}
