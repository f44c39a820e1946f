using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Computer;

public partial class ChessEngine
{
    /// <summary>Early in a game the engine picks among moves within this much of the best value.</summary>
    public const int EarlyMoveValueSpread = 24;

    /// <summary>Moves played on the displayed board below which early moves are picked at random.</summary>
    public const int EarlyMoveCount = 10;

    /// <summary>
    /// The move to play from an analysis result, as the board scene decides it on the main thread:
    /// the first move, or early in the game a random one among those close to it in value, skipping
    /// candidates the displayed board refuses. Null when none is left (the scene then checks for the
    /// end of the game). <paramref name="sorted"/> loses the refused candidates.
    /// </summary>
    /// <param name="nextIndex">Uniform whole number in [0, n) for an n it is given.</param>
    public static ChessMove? ChooseMoveToPlay(List<ChessMove> sorted, ChessBoard displayed, bool randomizeEarlyMoves,
        Func<int, int> nextIndex, Action<string>? log = null)
    {
        while (sorted.Count > 0)
        {
            var candidate = sorted[0];
            if (displayed.Moves.Count < EarlyMoveCount && randomizeEarlyMoves)
            {
                int close = 0;
                while (close < sorted.Count && Math.Abs(sorted[close].Value - sorted[0].Value) < EarlyMoveValueSpread)
                    close++;
                log?.Invoke("Candidates: " + close);
                candidate = sorted[nextIndex(close)];
            }
            if (displayed.IsLegal(candidate))
                return candidate;
            sorted.Remove(candidate);
        }
        return null;
    }
}
