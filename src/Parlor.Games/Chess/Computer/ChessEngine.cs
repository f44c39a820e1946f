using System.Collections;
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Computer;

/// <summary>
/// Chooses moves for the computer: scores every strictly legal move of a side with a depth-limited
/// alpha-beta search and hands the list, best first for that side, to a completion callback.
/// One engine runs one analysis at a time.
/// </summary>
public partial class ChessEngine
{
    public bool MoveAsWhite = true;
    public bool Finished;
    public byte SearchDepthWeak;
    public byte SearchDepthStrong;
    /// <summary>Depth for every root move when the root has fewer than 10 moves.</summary>
    public byte SearchDepthEndGame = 4;
    public int CurrentBoardValue;
    public List<ChessMove> Moves = new();
    public int MovesLeftToAnalyze;
    public int TotalMovesToAnalyze;

    internal ChessBoard? AnalysedBoard;
    internal Action<List<ChessMove>>? CompleteCallback;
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

    public ChessEngine(byte searchDepthWeak, byte searchDepthStrong)
    {
        this.SearchDepthWeak = searchDepthWeak;
        this.SearchDepthStrong = searchDepthStrong;
    }

    /// <summary>
    /// Analyses <paramref name="board"/> for one side on the calling thread and returns when done. The
    /// callbacks run on the calling thread. A cancelled request stops early and calls neither callback
    /// again; its board and engine fields are left as they were when it stopped.
    /// </summary>
    public void Analyse(ChessBoard board, bool moveAsWhiteP, Action<List<ChessMove>> completeCallback,
        Action<float>? progressCallback, CancellationToken cancel = default)
    {
        FitValueTables(board.Squares);
        Log?.Invoke("engine making move");
        Prepare(board, moveAsWhiteP, completeCallback, progressCallback, cancel, parallel: MaxThreads > 1);
        var routine = Analysis();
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
    public void AnalyseOverFrames(RoutineStarter starter, ChessBoard board, bool moveAsWhiteP, Action<List<ChessMove>> completeCallback,
        Action<float>? progressCallback, CancellationToken cancel = default)
    {
        FitValueTables(board.Squares);
        Prepare(board, moveAsWhiteP, completeCallback, progressCallback, cancel, parallel: false);
        starter(Guarded(Analysis(), cancel));
    }

    private void Prepare(ChessBoard board, bool white, Action<List<ChessMove>> complete, Action<float>? progress,
        CancellationToken cancel, bool parallel)
    {
        Finished = false;
        AnalysedBoard = board;
        MoveAsWhite = white;
        CompleteCallback = complete;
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
    internal static void FitValueTables(List<sbyte> squares)
    {
        int count = squares.Count;
        if (Evaluation.BishopSquares.Length != count)
            Evaluation.BishopSquares = ZeroTable(count);
        else if (Evaluation.KnightSquares.Length != count)
            Evaluation.KnightSquares = ZeroTable(count);
        else if (Evaluation.PawnSquares.Length != count)
            Evaluation.PawnSquares = ZeroTable(count);
        else if (Evaluation.QueenSquares.Length != count)
            Evaluation.QueenSquares = ZeroTable(count);
        else if (Evaluation.RookSquares.Length != count)
            Evaluation.RookSquares = ZeroTable(count);
    }

    private static sbyte[] ZeroTable(int count) => new sbyte[count];

    private IEnumerator Analysis()
    {
        var board = AnalysedBoard!;
        var cancel = _cancel;
        yield return null;

        Finished = false;
        Moves = board.FindLegalMoves(MoveAsWhite);
        int count = Moves.Count;
        if (count <= 1)
        {
            yield return null;
            CompleteAnalysis();
            yield break;
        }

        MovesLeftToAnalyze = TotalMovesToAnalyze = count;
        var depths = new int[count];
        for (int i = 0; i < count; i++)
            depths[i] = DepthFor(Moves[i], count);
        bool maximizing = !MoveAsWhite;

        if (_parallel)
        {
            using var search = new ParallelRootSearch(board, Moves, depths, maximizing, Math.Min(MaxThreads, count), cancel);
            for (int i = 0; i < count; i++)
            {
                search.WaitForNext();
                MovesLeftToAnalyze--;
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
                Moves[i].Value = search.ScoreRootMove(Moves[i], depths[i], maximizing);
                MovesLeftToAnalyze--;
                yield return null;
                Report(count);
            }
            Interlocked.Add(ref _nodes, search.Nodes);
        }

        SortByValue(Moves, MoveAsWhite);
        yield return null;
        CompleteAnalysis();
    }

    private int DepthFor(ChessMove m, int rootCount)
    {
        if (rootCount < 10)
            return SearchDepthEndGame;
        return m.PositionalValue > Evaluation.StrongDepthThreshold ? SearchDepthStrong : SearchDepthWeak;
    }

    private void Report(int total)
    {
        _cancel.ThrowIfCancellationRequested();
        _progress?.Invoke((float)(total - MovesLeftToAnalyze) / total);
    }

    private void CompleteAnalysis()
    {
        _cancel.ThrowIfCancellationRequested();
        SortByValue(Moves, MoveAsWhite);
        if (Moves.Count > 0)
            CompleteCallback?.Invoke(Moves);
        CurrentBoardValue = AnalysedBoard!.Evaluate();
        Finished = true;
    }

    /// <summary>Orders by value, best first for the side: ascending for black, descending for white.</summary>
    internal static void SortByValue(List<ChessMove> list, bool white)
    {
        var sorted = list.OrderBy(m => m.Value).ToList();
        if (white)
            sorted.Reverse();
        list.Clear();
        list.AddRange(sorted);
    }
}
