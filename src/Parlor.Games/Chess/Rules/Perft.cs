namespace Parlor.Games.Chess.Rules;

/// <summary>Counts strictly legal lines from a position: the check of move generation against known totals.</summary>
public static class Perft
{
    /// <summary>Lines of <paramref name="depth"/> moves from <paramref name="board"/>, the side to move starting.</summary>
    public static long Count(ChessBoard board, int depth) => new FastPosition(board).Perft(depth);

    /// <summary>The same count, with the number of moves anywhere in those lines that promoted a pawn.</summary>
    public static long Count(ChessBoard board, int depth, out long promotions) => new FastPosition(board).Perft(depth, out promotions);

    /// <summary>The same count with the first moves shared out over several threads.</summary>
    public static long CountParallel(ChessBoard board, int depth, int threads = 0)
    {
        if (depth <= 1)
            return Count(board, depth);
        var root = new FastPosition(board);
        var first = new FastMove[2 * root.MoveRoom];
        int n = root.GenerateLegal(root.WhiteTurn, first, 0);
        long total = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads > 0 ? threads : Environment.ProcessorCount };
        Parallel.For(0, n, options, () => new FastPosition(board), (i, _, position) =>
        {
            position.Make(first[i]);
            Interlocked.Add(ref total, position.Perft(depth - 1));
            position.Unmake();
            return position;
        }, _ => { });
        return total;
    }
}
