using System.Collections;

namespace Parlor.Games.Chess;

/// <summary>
/// Chooses moves for the computer: scores every strictly legal move of a side with a depth-limited
/// alpha-beta search and hands the list, best first for that side, to a completion callback.
/// One engine runs one analysis at a time.
/// </summary>
public partial class cgEngine
{
    public bool moveAsWhite = true;
    public bool finished;
    public byte searchDepthWeak;
    public byte searchDepthStrong;
    /// <summary>Depth for every root move when the root has fewer than 10 moves.</summary>
    public byte searchDepthEndGame = 4;
    public int currentBoardValue;
    public List<cgSimpleMove> moves = new();
    public int movesLeftToAnalyze;
    public int totalMovesToAnalyze;

    internal cgBoard? _board;
    internal Action<List<cgSimpleMove>>? _callback;
    private Action<float>? _progress;
    private CancellationToken _cancel;
    private bool _parallel;

    /// <summary>Developer log; receives "engine making move" when a blocking analysis starts.</summary>
    public Action<string>? Log;

    /// <summary>How many threads a blocking analysis may search root moves on.</summary>
    public int MaxThreads = Environment.ProcessorCount;

    /// <summary>Positions visited by the last analysis, for measurement.</summary>
    public long NodesSearched => Interlocked.Read(ref _nodes);
    private long _nodes;

    public cgEngine(byte searchDepthWeak, byte searchDepthStrong)
    {
        this.searchDepthWeak = searchDepthWeak;
        this.searchDepthStrong = searchDepthStrong;
    }

    /// <summary>
    /// Analyses <paramref name="board"/> for one side on the calling thread and returns when done. The
    /// callbacks run on the calling thread. A cancelled request stops early and calls neither callback
    /// again; its board and engine fields are left as they were when it stopped.
    /// </summary>
    public void makeMove(cgBoard board, bool moveAsWhiteP, Action<List<cgSimpleMove>> completeCallback,
        Action<float>? progressCallback, CancellationToken cancel = default)
    {
        _verifyValueModifierSizes(board.squares);
        Log?.Invoke("engine making move");
        Prepare(board, moveAsWhiteP, completeCallback, progressCallback, cancel, parallel: MaxThreads > 1);
        var routine = _startAnalysis();
        try
        {
            while (routine.MoveNext())
            {
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
        }
    }

    /// <summary>
    /// The same analysis spread over frames: <paramref name="starter"/> receives the routine and steps
    /// it once per frame, one root move a step, all on the caller's thread.
    /// </summary>
    public void makeMoveMono(RoutineStarter starter, cgBoard board, bool moveAsWhiteP, Action<List<cgSimpleMove>> completeCallback,
        Action<float>? progressCallback, CancellationToken cancel = default)
    {
        _verifyValueModifierSizes(board.squares);
        Prepare(board, moveAsWhiteP, completeCallback, progressCallback, cancel, parallel: false);
        starter(Guarded(_startAnalysis(), cancel));
    }

    private void Prepare(cgBoard board, bool white, Action<List<cgSimpleMove>> complete, Action<float>? progress,
        CancellationToken cancel, bool parallel)
    {
        finished = false;
        _board = board;
        moveAsWhite = white;
        _callback = complete;
        _progress = progress;
        _cancel = cancel;
        _parallel = parallel;
        Interlocked.Exchange(ref _nodes, 0);
    }

    // A cancelled per-frame routine simply ends instead of throwing into the frame loop.
    private static IEnumerator Guarded(IEnumerator routine, CancellationToken cancel)
    {
        while (true)
        {
            try
            {
                if (!routine.MoveNext())
                    yield break;
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                yield break;
            }
            yield return routine.Current;
        }
    }

    /// <summary>Zero-fills the first positional table whose size does not fit the board.</summary>
    internal static void _verifyValueModifierSizes(List<sbyte> squares)
    {
        int count = squares.Count;
        if (cgValueModifiers.Positions_Bishop.Length != count)
            cgValueModifiers.Positions_Bishop = _populate(count);
        else if (cgValueModifiers.Positions_Knight.Length != count)
            cgValueModifiers.Positions_Knight = _populate(count);
        else if (cgValueModifiers.Positions_Pawn.Length != count)
            cgValueModifiers.Positions_Pawn = _populate(count);
        else if (cgValueModifiers.Positions_Queen.Length != count)
            cgValueModifiers.Positions_Queen = _populate(count);
        else if (cgValueModifiers.Positions_Rook.Length != count)
            cgValueModifiers.Positions_Rook = _populate(count);
    }

    private static sbyte[] _populate(int count) => new sbyte[count];

    private IEnumerator _startAnalysis()
    {
        var board = _board!;
        var cancel = _cancel;
        yield return null;

        finished = false;
        moves = board.findStrictLegalMoves(moveAsWhite);
        int count = moves.Count;
        if (count <= 1)
        {
            yield return null;
            _analysisComplete();
            yield break;
        }

        movesLeftToAnalyze = totalMovesToAnalyze = count;
        var depths = new int[count];
        for (int i = 0; i < count; i++)
            depths[i] = DepthFor(moves[i], count);
        bool maximizing = !moveAsWhite;

        if (_parallel)
        {
            using var search = new ParallelRootSearch(board, moves, depths, maximizing, Math.Min(MaxThreads, count), cancel);
            for (int i = 0; i < count; i++)
            {
                search.WaitForNext();
                movesLeftToAnalyze--;
                yield return null;
                Report(count);
            }
            Interlocked.Add(ref _nodes, search.Nodes);
        }
        else
        {
            var search = new EngineSearch(board, cancel);
            for (int i = 0; i < count; i++)
            {
                cancel.ThrowIfCancellationRequested();
                moves[i].val = search.ScoreRootMove(moves[i], depths[i], maximizing);
                movesLeftToAnalyze--;
                yield return null;
                Report(count);
            }
            Interlocked.Add(ref _nodes, search.Nodes);
        }

        _sortMovesOnBoardValue(moves, moveAsWhite);
        yield return null;
        _analysisComplete();
    }

    private int DepthFor(cgSimpleMove m, int rootCount)
    {
        if (rootCount < 10)
            return searchDepthEndGame;
        return m.positionalVal > cgValueModifiers.AlphaBeta_Strong_Delineation ? searchDepthStrong : searchDepthWeak;
    }

    private void Report(int total)
    {
        _cancel.ThrowIfCancellationRequested();
        _progress?.Invoke((float)(total - movesLeftToAnalyze) / total);
    }

    private void _analysisComplete()
    {
        _cancel.ThrowIfCancellationRequested();
        _sortMovesOnBoardValue(moves, moveAsWhite);
        if (moves.Count > 0)
            _callback?.Invoke(moves);
        currentBoardValue = _board!.Evaluate();
        finished = true;
    }

    /// <summary>Orders by value, best first for the side: ascending for black, descending for white.</summary>
    internal static void _sortMovesOnBoardValue(List<cgSimpleMove> list, bool white)
    {
        var sorted = list.OrderBy(m => m.val).ToList();
        if (white)
            sorted.Reverse();
        list.Clear();
        list.AddRange(sorted);
    }
}
