/*
 * Checks the four-sided draughts rules on small positions. Position.Game turns a text such as
 * "l2,6 b9,9" into a match with a chosen side to move, and Drop returns a Move whose Kind tells
 * how the rules judged it. The tables Drops and Edges feed the two theories; the other tests
 * follow the turn cycle, sides going out and the win through a few drops in order. Each test
 * builds its own match, so only the board shape is shared.
 */
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Tests.Draughts;

/// <summary>What the cross-shaped board changes: the arms, four forward directions, crowning edges, the turn cycle.</summary>
public class FourPlayerRulesTests
{
    private static readonly FourPlayerBoard Shape = FourPlayerBoard.Instance;
    /// <summary>
    /// These numbers must agree with the letters in Position.Sides. They are not the playing order,
    /// which runs 0, 3, 1, 2. A winner code is the side plus one, so Bottom wins with 1 and 0 means
    /// undecided.
    /// </summary>
    private const int B = 0, U = 1, L = 2, R = 3;

    [Fact]
    public void Each_side_starts_with_twelve_men_on_its_arm_and_the_corners_are_off_the_board()
    {
        var g = new DraughtsMatch(Shape);
        Assert.All(Enumerable.Range(0, 4), s => Assert.Equal(12, g.Count(s)));
        Assert.Contains(g.Pieces(B), p => (p.Square!.X, p.Square.Y) == (11, 15));
        Assert.Contains(g.Pieces(U), p => (p.Square!.X, p.Square.Y) == (4, 0));
        Assert.Contains(g.Pieces(L), p => (p.Square!.X, p.Square.Y) == (1, 11));
        Assert.Contains(g.Pieces(R), p => (p.Square!.X, p.Square.Y) == (15, 11));
        // A square is cut away when its column and its row both lie outside 4 to 11. That makes
        // four corners of 4 x 4, 64 squares in all, and half of 64 is the 32 expected here.
        Assert.Equal(32, g.Board.All().Count(f => FourPlayerBoard.CutCorner(f.X, f.Y) && !f.Playable && !f.Free) / 2);
        Position.AssertConsistent(g);
    }

    /// <summary>Position, side to move, piece, target, what the drop is.</summary>
    public static TheoryData<string, int, (int, int), (int, int), MoveKind> Drops => new()
    {
        // A Left man goes toward larger X only, and takes any other side in any direction.
        { "l2,6 b9,9", L, (2, 6), (3, 7), MoveKind.Plain },
        { "l2,6 b9,9", L, (2, 6), (3, 5), MoveKind.Plain },
        { "l2,6 b9,9", L, (2, 6), (1, 7), MoveKind.Refused },
        { "l2,6 u1,5", L, (2, 6), (0, 4), MoveKind.Capture },
        { "l2,6 b1,7 u9,9", L, (2, 6), (0, 8), MoveKind.Capture },
        { "l2,6 r3,7", L, (2, 6), (4, 8), MoveKind.Capture },
        { "l2,6 l3,7 u9,9", L, (2, 6), (4, 8), MoveKind.Refused },
        // The other sides' forward steps.
        { "r13,7 b9,9", R, (13, 7), (12, 6), MoveKind.Plain },
        { "r13,7 b9,9", R, (13, 7), (14, 8), MoveKind.Refused },
        { "u6,2 b9,9", U, (6, 2), (7, 3), MoveKind.Plain },
        { "u6,2 b9,9", U, (6, 2), (7, 1), MoveKind.Refused },
        // A cut corner takes no piece, by a step, a jump or a queen.
        { "b4,12 u9,9", B, (4, 12), (3, 11), MoveKind.Plain },
        { "l1,5 b9,9", L, (1, 5), (2, 4), MoveKind.Plain },
        { "u5,3 b9,9", U, (5, 3), (4, 4), MoveKind.Plain },
        { "b5,5 u4,4 r9,9", B, (5, 5), (3, 3), MoveKind.Refused },
        { "bQ6,6 u9,9", B, (6, 6), (3, 3), MoveKind.Refused },
        { "bQ8,4 u9,9", B, (8, 4), (11, 1), MoveKind.Plain },
        { "bQ8,4 u9,9", B, (8, 4), (12, 0), MoveKind.Refused },
        // A queen's capture path: one enemy of any side, not two; a cut corner on the path stops it.
        { "bQ4,4 r7,7 u9,1", B, (4, 4), (12, 12), MoveKind.Refused },
        { "bQ4,4 r7,7 u9,9", B, (4, 4), (10, 10), MoveKind.Refused },
        { "bQ4,4 r7,7 u9,1", B, (4, 4), (11, 11), MoveKind.Capture },
        { "bQ4,4 r7,7 l10,10", B, (4, 4), (11, 11), MoveKind.Refused },
        { "bQ10,0 u9,9", B, (10, 0), (14, 4), MoveKind.Refused },
        { "bQ10,0 r11,1 u9,9", B, (10, 0), (14, 4), MoveKind.Refused },
        { "bQ10,0 r14,4 u9,9", B, (10, 0), (15, 5), MoveKind.Refused },
        { "bQ14,6 u12,4", B, (14, 6), (10, 2), MoveKind.Capture },
        { "bQ5,13 l3,11 u9,9", B, (5, 13), (2, 10), MoveKind.Capture },
    };

    /// <summary>
    /// A queen on (4,4) jumping r7,7 may land on (11,11), but (12,12) is a cut corner and is
    /// refused. From (10,0) to (14,4) the target itself exists, yet the drop is refused because
    /// (12,2) and (13,3) on the way are cut.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void Each_drop_is_judged_as_the_arm_it_is_on_allows(string pieces, int side, (int, int) from, (int, int) to, MoveKind kind)
    {
        var g = Position.Game(Shape, pieces, side);
        var move = g.Drop(from, to);
        Assert.Equal(kind, move.Kind);
        // The turn is checked for refused drops only, because a legal one may go either way: a
        // plain step passes it and a capture keeps it.
        if (!move.Legal) Assert.Equal(side, g.Turn);
        Position.AssertConsistent(g);
    }

    /// <summary>Side, a man's square and where it ends; whether that edge crowns it.</summary>
    public static TheoryData<int, (int, int), (int, int), bool> Edges => new()
    {
        { B, (5, 1), (4, 0), true },
        { B, (1, 5), (0, 4), true },
        { B, (14, 6), (15, 5), true },
        { B, (2, 6), (1, 5), false },
        { U, (4, 14), (5, 15), true },
        { U, (1, 5), (0, 6), true },
        { U, (14, 6), (15, 7), true },
        { L, (14, 6), (15, 5), true },
        { L, (5, 1), (6, 0), true },
        { L, (4, 14), (5, 15), true },
        { L, (13, 5), (14, 6), false },
        { R, (1, 5), (0, 6), true },
        { R, (5, 1), (4, 0), true },
        { R, (6, 14), (5, 15), true },
        { R, (14, 6), (13, 5), false },
    };

    /// <summary>
    /// Crowning depends on the edge and not on the forward direction alone. A Bottom man becomes a
    /// queen on column 0 or 15 as well as on row 0: (1,5) to (0,4) crowns him, while (2,6) to (1,5)
    /// stops one square short.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void A_man_is_crowned_on_the_outer_edge_of_every_arm_but_his_own(int side, (int, int) from, (int, int) to, bool crowned)
    {
        // A second side must have a piece, or the mover would be the only side left. Bottom gets
        // an Upper man, since b9,9 would be his own.
        var far = side == B ? "u9,9" : "b9,9";
        // The letters stand in side order, so the number picks the letter: Left is 2, and a start
        // on (14,6) gives "l14,6 b9,9".
        var g = Position.Game(Shape, $"{"bulr"[side]}{from.Item1},{from.Item2} {far}", side);
        var piece = g.At(from.Item1, from.Item2);
        Assert.Equal(MoveKind.Plain, g.TryMove(piece, to.Item1, to.Item2).Kind);
        Assert.Equal(crowned ? PieceState.Queen : PieceState.Man, piece.State);
    }

    [Fact]
    public void A_Bottom_man_taking_onto_column_0_at_the_end_of_the_left_arm_is_crowned()
    {
        // The jump from (2,6) over (1,5) ends on (0,4), so the edge has to crown after a capture
        // too. The Upper man keeps the match undecided once Left is gone.
        var g = Position.Game(Shape, "b2,6 l1,5 u9,9");
        Assert.Equal(MoveKind.Capture, g.Drop((2, 6), (0, 4)).Kind);
        Assert.Equal(PieceState.Queen, g.At(0, 4).State);
    }

    [Fact]
    public void The_turn_goes_Bottom_Right_Upper_Left_and_passes_over_a_side_with_no_pieces()
    {
        // The drops are all plain forward steps because a capture would hold the turn. Forward is
        // a smaller row for Bottom, a smaller column for Right, a larger row for Upper and a
        // larger column for Left.
        var g = Position.Game(Shape, "b6,12 r12,6 u8,2 l2,8");
        var order = new List<int> { g.Turn };
        g.Drop((6, 12), (7, 11)); order.Add(g.Turn);
        g.Drop((12, 6), (11, 5)); order.Add(g.Turn);
        g.Drop((8, 2), (9, 3)); order.Add(g.Turn);
        g.Drop((2, 8), (3, 9)); order.Add(g.Turn);
        Assert.Equal(new[] { B, R, U, L, B }, order);

        // Right has no pieces at all: Bottom's move hands the turn to Upper.
        var h = Position.Game(Shape, "b6,12 u8,2 l2,8");
        h.Drop((6, 12), (7, 11));
        Assert.Equal(U, h.Turn);
        h.Drop((8, 2), (9, 3));
        Assert.Equal(L, h.Turn);
    }

    [Fact]
    public void A_side_whose_last_piece_is_taken_is_out_and_the_cycle_skips_it_while_the_others_play_on()
    {
        var g = Position.Game(Shape, "b8,8 r9,7 u4,2 l2,8");
        var outs = new List<(int, SideOutReason)>();
        // The handler is attached before the drop because the event is raised while the drop is
        // being played.
        g.SideOut += (s, r) => outs.Add((s, r));
        Assert.Equal(MoveKind.Capture, g.Drop((8, 8), (10, 6)).Kind);
        Assert.Equal(new[] { (R, SideOutReason.NoPieces) }, outs);
        // Right is out, but Bottom still moves because it captured. Only the plain step that
        // follows passes the turn, and it goes to Upper where Right would have been next.
        Assert.Equal((B, 0), (g.Turn, g.WinnerCode));
        g.Drop((10, 6), (11, 5));
        Assert.Equal(U, g.Turn);
    }

    [Fact]
    public void A_side_with_no_legal_move_is_out_and_the_turn_goes_on_to_the_next_side()
    {
        // Right's man on (15,7) is hemmed in: both steps and both jumps are blocked.
        var g = Position.Game(Shape, "b14,6 b14,8 b13,5 b13,9 b8,8 r15,7 u6,2 l2,8");
        // Right's steps to (14,6) and (14,8) are occupied, and so are the landing squares (13,5)
        // and (13,9) behind them. Bottom's step changes none of this; it only brings Right's turn
        // round.
        var outs = new List<(int, SideOutReason)>();
        g.SideOut += (s, r) => outs.Add((s, r));
        Assert.Equal(MoveKind.Plain, g.Drop((8, 8), (9, 7)).Kind);
        Assert.Equal(new[] { (R, SideOutReason.NoMoves) }, outs);
        // Right's man was never captured, yet the count is 0: going out for lack of moves removes
        // the side's pieces.
        Assert.Equal((0, U, 0), (g.Count(R), g.Turn, g.WinnerCode));
        Position.AssertConsistent(g);
    }

    [Fact]
    public void When_three_sides_are_out_the_fourth_wins_at_the_last_removal()
    {
        // Upper and Right start without pieces, so taking the one Left man leaves Bottom alone and
        // the event must carry code 1.
        var g = Position.Game(Shape, "b8,8 l9,7");
        int winner = 0;
        g.Decided += w => winner = w;
        g.Drop((8, 8), (10, 6));
        Assert.Equal((1, 1), (winner, g.WinnerCode));

        // With three sides present, the same kind of capture decides nothing: Right goes out,
        // Bottom and Upper remain, and Upper moves again.
        var h = Position.Game(Shape, "b8,14 u9,9 r10,10", U);
        h.Drop((9, 9), (11, 11));
        Assert.Equal(0, h.WinnerCode);
        Assert.Equal(U, h.Turn);
    }
}
