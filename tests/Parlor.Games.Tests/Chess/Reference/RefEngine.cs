
/*
 * Ranks one side's legal moves by a fixed-depth alpha-beta search on a single RefBoard. Analyse
 * stores the board, gives each root move a depth and a Value from AlfaBeta, then sorts. AlfaBeta
 * plays its move on that shared board, recurses with the sides swapped and takes the move back
 * before returning, so siblings start from the same position.
 */
namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>The engine's analysis exactly as written: every root move with the full window, in list order.</summary>
public class RefEngine
{
    public byte SearchDepthWeak, SearchDepthStrong, SearchDepthEndGame = 4;
    public long Nodes;
    private RefBoard _board = null!;

    public RefEngine(byte weak, byte strong)
    {
        SearchDepthWeak = weak;
        SearchDepthStrong = strong;
    }

    /// <summary>The strictly legal moves of the side with their values, best first for that side.</summary>
    public List<RefMove> Analyse(RefBoard board, bool moveAsWhite)
    {
        _board = board;
        Nodes = 0;
        var moves = board.FindLegalMoves(moveAsWhite);
        // A lone move needs no ranking, so it returns without a searched Value.
        if (moves.Count <= 1) return moves;
        for (int i = 0; i < moves.Count; i++)
        {
            var m = moves[i];
            int depth = m.PositionalValue > 20 ? SearchDepthStrong : SearchDepthWeak;
            if (moves.Count < 10) depth = SearchDepthEndGame;
            m.Value = AlfaBeta(m, depth, int.MinValue, int.MaxValue, !moveAsWhite);
        }
        // OrderBy is stable, so equal values keep list order for Black, while Reverse flips them
        // for White.
        var sorted = moves.OrderBy(m => m.Value).ToList();
        if (moveAsWhite) sorted.Reverse();
        return sorted;
    }

    private int AlfaBeta(RefMove node, int depth, int alpha, int beta, bool maximizing)
    {
        Nodes++;
        _board.Play(node);
        int value;
        // The move is already played here, so a root depth of 4 looks five plies ahead.
        if (depth == 0)
        {
            value = _board.Evaluate();
        }
        else if (maximizing)
        {
            value = int.MinValue;
            foreach (var child in _board.FindCandidateMoves(true))
            {
                int r = AlfaBeta(child, depth - 1, alpha, beta, false);
                value = Math.Max(value, r);
                alpha = Math.Max(alpha, value);
                // Leaves only the loop, so TakeBack still runs.
                if (alpha > beta) break;
            }
        }
        else
        {
            value = int.MaxValue;
            foreach (var child in _board.FindCandidateMoves(false))
            {
                int r = AlfaBeta(child, depth - 1, alpha, beta, true);
                value = Math.Min(value, r);
                beta = Math.Min(beta, value);
                if (beta < alpha) break;
            }
        }
        _board.TakeBack();
        return value;
    }
}
