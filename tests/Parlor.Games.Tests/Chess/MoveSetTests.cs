/*
 * Checks the geometry that move generation rests on: target lists for an empty board, start
 * placements, and the constants of boards that are not 8 by 8. Squares are numbered row by row
 * from the top left, so on a standard board 0 is a8 and 63 is h1. Small cases use numbers written
 * out by hand, while whole tables and a crowded position are compared with RefBoard.
 */
using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess.Reference;

namespace Parlor.Games.Tests.Chess;

public class MoveSetTests
{
    /// <summary>
    /// The negative entries are markers, not squares. A -2 divides forward steps from captures and
    /// is there even when both are empty, as for a white pawn on the top row (7). A -1 follows the
    /// double step, so it appears only for pawns on their start row: 36 has none.
    /// </summary>
    [Theory]
    [InlineData(52, true, new[] { 44, 36, -1, -2, 43, 45 })]
    [InlineData(48, true, new[] { 40, 32, -1, -2, 41 })]
    [InlineData(36, true, new[] { 28, -2, 27, 29 })]
    [InlineData(15, false, new[] { 23, 31, -1, -2, 22 })]
    [InlineData(7, true, new[] { -2 })]
    public void Pawn_sets_list_forward_steps_then_captures(int square, bool white, int[] expected) =>
        Assert.Equal(expected, new EmptyBoardReach(8, 8).PawnTargets(square, white));

    [Fact]
    public void Knights_kings_and_rays_stay_on_the_board()
    {
        var generator = new EmptyBoardReach(8, 8);
        Assert.Equal(new[] { 17, 10 }, generator.KnightTargets(0));
        // Directions in the queen's order: left, left-down, down, right-down, right, right-up, up, left-up.
        Assert.Equal(new[] { 62, 55, 54 }, generator.KingTargets(63));
        // Each of the four rays contributes one -1, even a ray with no squares. From the corner a
        // rook has two open rays and a bishop one, yet both lists hold four markers.
        Assert.Equal(new[] { -1, -1, 8, 16, 24, 32, 40, 48, 56, -1, 1, 2, 3, 4, 5, 6, 7, -1 }, generator.RookTargets(0));
        Assert.Equal(new[] { -1, -1, -1, 9, 18, 27, 36, 45, 54, 63, -1 }, generator.BishopTargets(0));
    }

    [Fact]
    public void Every_set_matches_the_reference_generator_and_its_table_gains()
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        var reference = new RefBoard(null, 8, 8, true);
        // 448 is 7 times 64: one set per square for white pawns, black pawns and the five other
        // kinds. The lookups at the end show why: a black knight (-2) shares the set keyed "29"
        // with a white one, but a black pawn has its own, "-19".
        Assert.Equal(448, board.MoveSets.Count);
        foreach (var (key, set) in reference.MoveSets)
        {
            var mine = board.MoveSets[key];
            Assert.Equal(set.Targets, mine.Targets);
            Assert.Equal(set.PositionalValues, mine.PositionalValues);
            Assert.Equal(set.Kind, mine.Kind);
            Assert.Equal(set.From, mine.From);
        }
        Assert.Same(board.MoveSets["2" + 9], board.MoveSetFor(-2, 9));
        Assert.Same(board.MoveSets["-1" + 9], board.MoveSetFor(-1, 9));
    }

    /// <summary>
    /// The offset is half the spare width, with halves rounded to the even number: 9 wide gives 0.5
    /// and so 0, 11 gives 1.5 and so 2, 13 gives 2.5 and so 2. A board narrower than 8 starts at 0
    /// and loses the rightmost pieces.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 0)]
    [InlineData(9, 8, 0)]
    [InlineData(10, 8, 1)]
    [InlineData(11, 8, 2)]
    [InlineData(13, 8, 2)]
    [InlineData(6, 6, 0)]
    public void Placement_presets_centre_the_pieces(int width, int height, int offset)
    {
        var placements = StartPlacements.Generate(width, height);
        Assert.Equal(width * height, placements.Count);
        sbyte[] back = { 2, 3, 4, 5, 6, 4, 3, 2 };
        for (int c = 0; c < width; c++)
        {
            int j = c - offset;
            bool inside = j >= 0 && j < 8;
            Assert.Equal(inside ? -back[j] : 0, placements[c]);
            Assert.Equal(inside ? -1 : 0, placements[width + c]);
            Assert.Equal(inside ? back[j] : 0, placements[(height - 1) * width + c]);
            Assert.Equal(inside ? 1 : 0, placements[(height - 2) * width + c]);
        }
    }

    [Fact]
    public void Placement_store_generates_once_and_keeps_what_was_stored_first()
    {
        Assert.Equal("8x8", StartPlacements.Key(8, 8));
        Assert.Equal(ChessBoard.StandardStart, StartPlacements.For(8, 8));
        Assert.Same(StartPlacements.For(8, 8), StartPlacements.For(8, 8));
        var mine = new List<sbyte>(new sbyte[12 * 12]);
        StartPlacements.Add(12, 12, mine);
        // The second Add for the same size is ignored, so the empty list does not replace the
        // first one.
        StartPlacements.Add(12, 12, new List<sbyte>());
        Assert.Same(mine, StartPlacements.For(12, 12));
    }

    [Fact]
    public void A_crowded_larger_board_generates_every_move_the_reference_does()
    {
        // Thirty white queens on 11 x 11 have 455 moves; no 8 x 8 position reaches 330.
        var random = new Random(27);
        // The fixed seed makes the shuffle, and with it the count of 455, repeatable. Kings take
        // the first two shuffled squares and queens the next thirty; each board gets its own copy
        // of the list.
        var squares = new List<sbyte>(new sbyte[121]);
        var free = Enumerable.Range(0, 121).OrderBy(_ => random.Next()).ToList();
        squares[free[0]] = 6;
        squares[free[1]] = -6;
        for (int i = 2; i < 32; i++)
            squares[free[i]] = 5;
        var board = new ChessBoard(new List<sbyte>(squares), 11, 11, true, null);
        var reference = new RefBoard(new List<sbyte>(squares), 11, 11, true);
        Assert.Equal(455, board.FindCandidateMoves(true).Count);
        foreach (bool white in new[] { true, false })
        {
            Assert.Equal(ChessFixtures.Keys(reference.FindCandidateMoves(white)), ChessFixtures.Keys(board.FindCandidateMoves(white)));
            Assert.Equal(reference.IsInCheck(white), board.IsInCheck(white));
        }
        Assert.Equal(reference.Evaluate(), board.Evaluate());
    }

    [Fact]
    public void Boards_of_other_sizes_get_their_own_names_and_rules()
    {
        var board = new ChessBoard(StartPlacements.Generate(10, 8), 10, 8, true, null);
        Assert.Equal("a8", board.SquareNames[0]);
        Assert.Equal("j1", board.SquareNames[79]);
        // On 80 squares NoSquare is one past the count, a double step spans two rows of 10, and
        // the halfway square opens the lower half.
        Assert.Equal(81, board.NoSquare);
        Assert.Equal(20, board.PawnDoubleMoveDistance);
        Assert.Equal(40, board.HalfwaySquare);
        var reference = new RefBoard(StartPlacements.Generate(10, 8), 10, 8, true);
        Assert.Equal(ChessFixtures.Keys(reference.FindCandidateMoves(true)), ChessFixtures.Keys(board.FindCandidateMoves(true)));
    }
}
