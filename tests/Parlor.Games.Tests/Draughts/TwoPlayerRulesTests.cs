/*
 * Checks the two-player rules on set positions, from the opening layout to the final decision.
 * Position.Game builds the position, Drop or TryMove plays on it, and the tests read piece states,
 * counts, turn and winner code. Two tables feed the theories on judging drops and on crowning.
 * Bottom is side 0 and moves toward row 0; Upper is side 1 and moves toward row 7. Several tests
 * depend on pieces keeping the order in which the text lists them.
 */
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Tests.Draughts;

/// <summary>The rules of the 8 x 8 game on small set positions.</summary>
public class TwoPlayerRulesTests
{
    private static readonly TwoPlayerBoard Shape = TwoPlayerBoard.Instance;

    [Fact]
    public void The_start_puts_twelve_men_a_side_on_the_dark_squares_of_the_three_home_rows()
    {
        var g = new DraughtsMatch(Shape);
        var bottom = g.Pieces(0).Select(p => (p.Square!.X, p.Square.Y)).ToHashSet();
        var upper = g.Pieces(1).Select(p => (p.Square!.X, p.Square.Y)).ToHashSet();
        // Playing squares are those whose column and row add up to an even number. Bottom fills
        // them on rows 5 to 7 and Upper on rows 0 to 2, four to a row.
        Assert.Equal(new HashSet<(int, int)> { (1, 7), (3, 7), (5, 7), (7, 7), (0, 6), (2, 6), (4, 6), (6, 6), (1, 5), (3, 5), (5, 5), (7, 5) }, bottom);
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (2, 0), (4, 0), (6, 0), (1, 1), (3, 1), (5, 1), (7, 1), (0, 2), (2, 2), (4, 2), (6, 2) }, upper);
        Assert.Equal((12, 12, 0), (g.Count(0), g.Count(1), g.Turn));
        // (1,0) has an odd sum. It holds no piece but must not count as free, or a move could end
        // there.
        Assert.True(g.Board[1, 0].Inaccessible && !g.Board[1, 0].Free);
    }

    [Fact]
    public void Squares_and_board_points_convert_both_ways_and_a_point_just_past_an_edge_is_off_the_board()
    {
        var board = new Board(Shape);
        Assert.Equal(41.25f, board.SquareSize);
        // Eight squares of 41.25 make a board 330 wide. Half a square is 20.625, and row 0 lies at
        // the top, so its centre is at 330 - 20.625 = 309.375.
        Assert.Equal(new System.Numerics.Vector3(20.625f, 309.375f, 10), board.CentreOf(0, 0));
        foreach (var (x, y) in new[] { (0, 0), (3, 5), (7, 7) })
        {
            var at = board.CentreOf(x, y);
            Assert.Equal((x, y), (board.ColumnAt(at.X), board.RowAt(at.Y)));
        }
        // Just left of column 0 and just above row 0: off the board, not on its first square.
        Assert.Equal(-1, board.ColumnAt(-5));
        // A height of 335 lies 5 above the top edge, about -0.12 of a square. It must round down
        // to -1; cutting off the fraction would give row 0 and accept a drop outside the board.
        Assert.Equal(-1, board.RowAt(board.Width + 5));
        Assert.Equal(8, board.ColumnAt(board.Width + 1));
    }

    /// <summary>Position, piece, target, what the drop is.</summary>
    public static TheoryData<string, (int, int), (int, int), MoveKind> Drops => new()
    {
        // A man steps forward only.
        { "b3,5 u0,0", (3, 5), (4, 4), MoveKind.Plain },
        { "b3,5 u0,0", (3, 5), (2, 4), MoveKind.Plain },
        { "b3,5 u0,0", (3, 5), (4, 6), MoveKind.Refused },
        { "b3,5 u0,0", (3, 5), (3, 4), MoveKind.Refused },
        { "b3,5 u4,4", (3, 5), (4, 4), MoveKind.Refused },
        // It captures forward and backward over an adjacent enemy.
        { "b3,5 u4,6", (3, 5), (5, 7), MoveKind.Capture },
        { "b3,5 u2,4", (3, 5), (1, 3), MoveKind.Capture },
        { "b3,5 b4,6", (3, 5), (5, 7), MoveKind.Refused },
        { "b3,5 u0,0", (3, 5), (5, 7), MoveKind.Refused },
        { "b3,5 u4,6 u5,7", (3, 5), (5, 7), MoveKind.Refused },
        { "b3,5 u4,4 u5,3", (3, 5), (6, 2), MoveKind.Refused },
        // Off the board and on the square it left.
        { "b1,7 u0,0", (1, 7), (-1, 7), MoveKind.Refused },
        { "b1,7 u0,0", (1, 7), (1, 8), MoveKind.Refused },
        { "bQ3,5 u0,0", (3, 5), (3, 5), MoveKind.Refused },
        // A queen glides any distance over free squares, not over her own side.
        { "bQ7,7 u0,2", (7, 7), (1, 1), MoveKind.Plain },
        { "bQ7,7 b4,4 u0,2", (7, 7), (1, 1), MoveKind.Refused },
        { "bQ7,7 u0,2", (7, 7), (7, 5), MoveKind.Refused },
        // She takes exactly one enemy from any distance, landing on any free square beyond it.
        { "bQ7,7 u4,4", (7, 7), (3, 3), MoveKind.Capture },
        { "bQ7,7 u4,4", (7, 7), (0, 0), MoveKind.Capture },
        { "bQ7,7 u6,6", (7, 7), (1, 1), MoveKind.Capture },
        { "bQ7,7 u4,4 u2,2", (7, 7), (1, 1), MoveKind.Refused },
        { "bQ7,7 u4,4 u3,3", (7, 7), (2, 2), MoveKind.Refused },
        { "bQ7,7 u4,4 b2,2", (7, 7), (1, 1), MoveKind.Refused },
        { "bQ7,7 u4,4 u1,1", (7, 7), (1, 1), MoveKind.Refused },
    };

    /// <summary>
    /// With a queen on (7,7) and an enemy on (4,4), landing on (3,3) or (0,0) is a capture. An
    /// additional enemy on (2,2) makes (1,1) a refusal, since the path then holds two. Targets such
    /// as (-1,7) must be refused as well, not throw.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void Each_drop_is_judged_and_a_refused_one_changes_nothing(string pieces, (int, int) from, (int, int) to, MoveKind kind)
    {
        var g = Position.Game(Shape, pieces);
        // One entry per field, in board order, so the comparison after a refusal notices a piece
        // that moved, vanished or changed places.
        var before = g.Board.All().Select(f => f.Piece).ToArray();
        var move = g.Drop(from, to);
        Assert.Equal(kind, move.Kind);
        if (kind == MoveKind.Refused)
        {
            Assert.Equal(before, g.Board.All().Select(f => f.Piece).ToArray());
            Assert.Equal(0, g.Turn);
        }
        else Assert.Same(move.Piece, g.Board[to.Item1, to.Item2].Piece);
        Position.AssertConsistent(g);
    }

    [Fact]
    public void A_backward_capture_takes_the_piece_and_the_capturer_moves_again_even_with_nothing_more_to_take()
    {
        // The man on (0,0) keeps Upper in the match after the capture. Without him the game would
        // be decided and the second drop refused.
        var g = Position.Game(Shape, "b3,5 u4,6 u0,0");
        var taken = g.At(4, 6);
        var move = g.Drop((3, 5), (5, 7));
        Assert.Equal(MoveKind.Capture, move.Kind);
        Assert.Equal(PieceState.Taken, taken.State);
        Assert.True(g.Board[4, 6].Free);
        // The capturer on (5,7) has nothing left to take, yet the turn stays with Bottom; the
        // plain step that follows is what ends it.
        Assert.Equal((1, 0), (g.Count(1), g.Turn));
        Assert.Equal(MoveKind.Plain, g.Drop((5, 7), (6, 6)).Kind);
        Assert.Equal(1, g.Turn);
    }

    [Fact]
    public void A_plain_move_while_other_pieces_could_capture_costs_those_pieces_and_spares_the_mover()
    {
        // The man on (1,5) and the queen on (7,1) could take; so could the man on (5,5), but he is the one moving.
        var g = Position.Game(Shape, "b1,5 bQ7,1 b5,5 b6,6 u2,4 u4,4 u3,1");
        // The list follows the order of the text: (1,5), the queen on (7,1), (5,5), (6,6). It
        // keeps the same piece objects, so their states can be read after the drop.
        var mine = g.Pieces(0);
        Assert.Equal(MoveKind.Plain, g.Drop((5, 5), (6, 4)).Kind);
        // The first two could have captured and are lost. The third could have too but is spared
        // as the mover, and the fourth had no capture to miss.
        Assert.Equal(new[] { PieceState.Taken, PieceState.Taken, PieceState.Man, PieceState.Man }, mine.Select(p => p.State));
        Assert.Equal((6, 4), (mine[2].Square!.X, mine[2].Square!.Y));
        Assert.True(g.Board[1, 5].Free && g.Board[7, 1].Free);
        Assert.Equal((2, 3, 1), (g.Count(0), g.Count(1), g.Turn));
        Position.AssertConsistent(g);
    }

    [Fact]
    public void After_a_capture_a_plain_move_still_costs_the_pieces_that_could_take()
    {
        // The first jump goes from (3,5) over (4,4) to (5,3). It also empties (3,5), the landing
        // square that (1,7) needs to take (2,6).
        var g = Position.Game(Shape, "b3,5 b1,7 u4,4 u6,2 u2,6");
        Assert.Equal(MoveKind.Capture, g.Drop((3, 5), (5, 3)).Kind);
        Assert.Equal(0, g.Turn);
        // (5,3) could now take (6,2); (1,7) could take (2,6) too but is the one that moves.
        Assert.Equal(MoveKind.Plain, g.Drop((1, 7), (0, 6)).Kind);
        // Taken pieces stay in the list, so index 0 is still the man who began on (3,5). He is
        // lost for not taking (6,2), although he was the one who captured just before.
        Assert.Equal((PieceState.Taken, PieceState.Man), (g.Pieces(0)[0].State, g.Pieces(0)[1].State));
        Assert.Equal((1, 2, 1), (g.Count(0), g.Count(1), g.Turn));
    }

    [Fact]
    public void A_square_an_own_piece_has_left_does_not_block_the_queen_later()
    {
        // At first the queen is blocked by her own man on (5,5). His step opens her a capture of
        // (3,3), but she is not lost for it, so missed captures are judged on the position before
        // the drop.
        var g = Position.Game(Shape, "bQ7,7 b5,5 u3,3 u0,0");
        Assert.Equal(MoveKind.Plain, g.Drop((5, 5), (6, 4)).Kind);
        Assert.Equal(MoveKind.Plain, g.Drop((0, 0), (1, 1)).Kind);
        Assert.Equal(MoveKind.Capture, g.Drop((7, 7), (2, 2)).Kind);
        Assert.Equal(1, g.Count(1));
    }

    /// <summary>A man crowned on the far row by a step and by a capture, for each side; not on his own back row.</summary>
    public static TheoryData<string, (int, int), (int, int), bool> Crownings => new()
    {
        { "b1,1 u7,7", (1, 1), (0, 0), true },
        { "b2,2 u1,1 u7,7", (2, 2), (0, 0), true },
        { "b3,3 u2,2 u7,7", (3, 3), (1, 1), false },
        { "b3,5 u4,6 u0,0", (3, 5), (5, 7), false },
        { "u4,6 b0,0", (4, 6), (5, 7), true },
        { "u5,5 b6,6 b0,0", (5, 5), (7, 7), true },
        { "u3,3 b2,2 b7,7", (3, 3), (1, 1), false },
    };

    /// <summary>
    /// A man taking from (2,2) over (1,1) reaches row 0 and is crowned. Bottom's backward capture
    /// from (3,5) to (5,7) ends on his own back row and leaves him a man.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crownings))]
    public void A_man_reaching_the_far_row_by_a_step_or_a_capture_is_crowned_at_once(string pieces, (int, int) from, (int, int) to, bool crowned)
    {
        // The first letter of the text names the mover, so each row must list the moving piece
        // first.
        var g = Position.Game(Shape, pieces, pieces[0] == 'u' ? 1 : 0);
        var piece = g.At(from.Item1, from.Item2);
        Assert.True(g.TryMove(piece, to.Item1, to.Item2).Legal);
        Assert.Equal(crowned ? PieceState.Queen : PieceState.Man, piece.State);
    }

    [Fact]
    public void Taking_the_last_piece_decides_the_game_for_the_side_left()
    {
        var g = Position.Game(Shape, "b3,5 u4,4");
        int decided = 0;
        g.Decided += w => decided = w;
        g.Drop((3, 5), (5, 3));
        Assert.Equal((1, 1, 0), (decided, g.WinnerCode, g.Count(1)));
        // (5,3) to (6,2) would be an ordinary forward step and the capturer would normally move
        // again; it is refused because the match is decided.
        Assert.False(g.Drop((5, 3), (6, 2)).Legal);
    }

    [Fact]
    public void A_side_with_pieces_but_no_legal_move_is_out_when_its_turn_comes()
    {
        // Upper's man on (0,6) is blocked by (1,7); the Bottom step leaves it nothing to do.
        var g = Position.Game(Shape, "b1,7 b3,5 u0,6");
        var outs = new List<(int, SideOutReason)>();
        g.SideOut += (s, r) => outs.Add((s, r));
        Assert.Equal(MoveKind.Plain, g.Drop((3, 5), (2, 4)).Kind);
        Assert.Equal(new[] { (1, SideOutReason.NoMoves) }, outs);
        // Going out removes the blocked man, which leaves Bottom alone and decides the match in
        // the same drop.
        Assert.Equal((0, 1), (g.Count(1), g.WinnerCode));
        Position.AssertConsistent(g);
    }

    [Fact]
    public void The_end_test_names_the_only_side_left_or_decides_between_the_first_two()
    {
        Assert.Equal(0, DraughtsMatch.Winner([3, 2], false));
        Assert.Equal(1, DraughtsMatch.Winner([3, 0], false));
        Assert.Equal(2, DraughtsMatch.Winner([0, 1], false));
        Assert.Equal(0, DraughtsMatch.Winner([0, 1, 0, 2], false));
        Assert.Equal(4, DraughtsMatch.Winner([0, 0, 0, 2], false));
        // With the flag set, only the first two counts are compared: 1 beats 0, so the answer is 2
        // even though the third side has five pieces. Equal counts give 0.
        Assert.Equal(2, DraughtsMatch.Winner([0, 1, 5, 2], true));
        Assert.Equal(0, DraughtsMatch.Winner([1, 1, 0, 0], true));
    }
}
