using Parlor.Games.Chess;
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
        var board = new cgBoard(null, 8, 8, true, null);
        Assert.Equal(lines, Perft.Count(board, depth));
        Assert.Equal(lines, Perft.CountParallel(board, depth, 4));
    }

    [Fact]
    public void Board_reference_and_counter_agree_on_lines_from_middlegames()
    {
        foreach (var board in ChessFixtures.MiddlegameSuite().Take(4))
        {
            var reference = ChessFixtures.ToReference(board);
            Assert.Equal(ReferenceLines(reference, 2), Perft.Count(board, 2));
            Assert.Equal(BoardLines(board, 2), Perft.Count(board, 2));
        }
        Assert.Equal(8902, BoardLines(new cgBoard(null, 8, 8, true, null), 3));
    }

    private static long BoardLines(cgBoard board, int depth) =>
        Lines(board.findStrictLegalMoves, () => board.whiteTurnToMove, board.move, board.revert, depth);

    private static long ReferenceLines(RefBoard board, int depth) =>
        Lines(board.findStrictLegalMoves, () => board._whiteTurnToMove, board.move, board.revert, depth);

    private static long Lines<TMove>(Func<bool, List<TMove>> strict, Func<bool> whiteToMove, Action<TMove> play, Action undo, int depth)
    {
        var moves = strict(whiteToMove());
        if (depth == 1)
            return moves.Count;
        long total = 0;
        foreach (var m in moves)
        {
            play(m);
            total += Lines(strict, whiteToMove, play, undo, depth - 1);
            undo();
        }
        return total;
    }
}
