/*
 * Checks how ChooseMoveToPlay picks one move from an analysed list ordered best first. At the
 * start of a game with randomness on, a draw supplied by the caller picks among the top moves;
 * otherwise the first acceptable move is played. Refused moves are removed from the list passed
 * in, so the tests inspect that list as well as the returned move.
 */
using Parlor.Games.Chess.Computer;
using Parlor.Games.Chess.Rules;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class EngineMoveChoiceTests
{
    private static List<ChessMove> Result(params (int From, int To, int Val)[] moves) =>
        moves.Select(m => new ChessMove((byte)m.From, (byte)m.To) { Value = m.Val }).ToList();

    [Fact]
    public void Early_moves_are_drawn_from_the_head_within_twenty_four_of_the_best()
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        // The best value is 40: 17 lies 23 below it and stays in, 16 lies exactly 24 below and is
        // out. The draw is therefore offered 3 and its answer, 2, is a zero-based index.
        var result = Result((52, 36, 40), (51, 35, 30), (57, 42, 17), (62, 45, 16), (48, 40, 0));
        var logged = new List<string>();
        int offered = -1;
        var chosen = ChessEngine.ChooseMoveToPlay(result, board, true, n => { offered = n; return n - 1; }, logged.Add);
        Assert.Equal(3, offered);
        Assert.Equal(new[] { "Candidates: 3" }, logged);
        Assert.Same(result[2], chosen);
    }

    [Fact]
    public void Later_or_without_randomness_the_first_accepted_move_is_played()
    {
        var late = RandomGame(5, 12);
        var legal = late.FindLegalMoves(late.WhiteToMove);
        // The NoSquare move is refused and dropped, leaving two entries. The draw throws, which
        // proves it is not consulted this far into a game.
        var result = new List<ChessMove> { new(late.NoSquare, late.NoSquare), legal[0], legal[1] };
        var chosen = ChessEngine.ChooseMoveToPlay(result, late, true, _ => throw new InvalidOperationException("no draw expected"));
        Assert.Same(legal[0], chosen);
        Assert.Equal(2, result.Count);

        var start = new ChessBoard(null, 8, 8, true, null);
        var first = start.FindLegalMoves(true);
        Assert.Same(first[0], ChessEngine.ChooseMoveToPlay(first, start, false, _ => 0));
    }

    [Fact]
    public void When_every_candidate_is_refused_nothing_is_played()
    {
        // The queen on g2, guarded by the king on f3, mates the king on h1, so no candidate can be
        // accepted.
        var board = Board("........ ........ ........ ........ ........ .....k.. ......q. .......K");
        var result = board.FindCandidateMoves(true);
        Assert.Null(ChessEngine.ChooseMoveToPlay(result, board, true, n => 0));
        Assert.Empty(result);
    }
}
