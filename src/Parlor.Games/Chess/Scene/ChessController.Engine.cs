using Parlor.Engine;
using Parlor.Games.Chess.Computer;
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Scene;

public sealed partial class ChessController
{
    /// <summary>Search threads the worker may use: a quarter of the cores, so drawing the window (in
    /// software, on many threads of its own) is never starved.</summary>
    public static int EngineThreads => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private CancellationTokenSource? _monoCancel;
    private double _requestedAt;

    /// <summary>The least time a move of the computer playing itself takes, so a game can be watched.</summary>
    public float WatchMoveSeconds = 0.6f;

    /// <summary>Asks the engine to play for a side on the displayed board.</summary>
    private void AskEngine(bool asWhite) => RequestEngineMove(Position!.Duplicate(), asWhite, OnEngineMoves);

    public void RequestEngineMove(ChessBoard copy, bool asWhite, Action<List<ChessMove>> handler)
    {
        EngineHandlers = new List<Action<List<ChessMove>>> { handler };
        Host.Log.Debug("Making engine move, with multithreading: " + (UseMultiThreading ? "True" : "False"));
        int version = PositionVersion;
        _requestedAt = Clock.UnscaledTime;
        EngineThinking = true;
        EngineProgressShown = 0;
        lock (EngineProgress) EngineProgress.Clear();
        var log = Host.Log;
        void Queue(List<ChessMove> moves)
        {
            lock (EngineResults) EngineResults.Enqueue(new EngineResult(version, asWhite, moves));
        }
        void Progress(float p)
        {
            lock (EngineProgress) EngineProgress.Enqueue(p);
        }
        if (UseMultiThreading)
        {
            _monoCancel?.Cancel();
            Worker ??= new EngineWorker(() => new ChessEngine(SearchDepthWeak, SearchDepthStrong)
            {
                MaxThreads = EngineThreads,
                Log = log.Debug,
            });
            log.Debug("Starting thread.");
            Worker.Request(copy, asWhite, moves =>
            {
                log.Debug("Worker thread done and done. " + moves.Count + " moves, best " +
                    (moves.Count > 0 ? moves[0].ToString() : "none"));
                Queue(moves);
            }, Progress);
            return;
        }
        Worker?.Cancel();
        _monoCancel?.Cancel();
        _monoCancel = new CancellationTokenSource();
        var engine = new ChessEngine(SearchDepthWeak, SearchDepthStrong) { Log = log.Debug };
        engine.AnalyseOverFrames(routine => StartRoutine(routine), copy, asWhite, moves =>
        {
            log.Debug("Callback and added moves: " + moves.Count);
            Queue(moves);
        }, Progress, _monoCancel.Token);
    }

    /// <summary>Drops every request in flight; results already queued are filtered when drained.</summary>
    public void CancelEngine()
    {
        Worker?.Cancel();
        _monoCancel?.Cancel();
        _monoCancel = null;
        EngineThinking = false;
        lock (EngineProgress) EngineProgress.Clear();
    }

    /// <summary>At most one result and one progress value a frame, each under its queue's lock.</summary>
    private void DrainEngine()
    {
        EngineResult? result = null;
        bool paced = Mode == BoardMode.EngineVsEngine && Clock.UnscaledTime < _requestedAt + WatchMoveSeconds;
        lock (EngineResults)
        {
            if (EngineResults.Count > 0 && !paced) result = EngineResults.Dequeue();
        }
        if (result is { } r)
        {
            Host.Log.Debug(": " + string.Join(", ", EngineHandlers.Select(f => f.Method.Name)));
            var handler = EngineHandlers.Count > 0 ? EngineHandlers[0] : null;
            if (EngineHandlers.Count > 0) EngineHandlers.RemoveAt(0);
            // A result for an earlier position (the game was taken back, reset or pasted since) or
            // for the other side would move the wrong pieces: it is dropped.
            if (r.Version != PositionVersion || r.AsWhite != WhiteToMove)
                Host.Log.Debug("Dropped a result for an earlier position.");
            else
            {
                EngineThinking = false;
                handler?.Invoke(r.Moves);
            }
        }
        float? progress = null;
        lock (EngineProgress)
        {
            if (EngineProgress.Count > 0) progress = EngineProgress.Dequeue();
        }
        if (progress is float p && EngineProgressBar != null)
        {
            EngineProgressShown = p;
            var s = EngineProgressBar.LocalScale;
            EngineProgressBar.LocalScale = new System.Numerics.Vector3(p, s.Y, s.Z);
        }
    }

    public void OnEngineMoves(List<ChessMove> moves)
    {
        if (PlayerCanMove || GameOver || Position == null) return;
        var m = ChessEngine.ChooseMoveToPlay(moves, Position, RandomizeEarlyEngineMoves, n => Host.Random.Range(0, n), Host.Log.Debug);
        if (m == null) { CheckGameOver(); return; }
        PlayMove(m);
    }

    /// <summary>Shows a good move for the human to move: its two squares in green for 5 s.</summary>
    public void SuggestMove()
    {
        if (!PlayerCanMove || Position == null) return;
        RequestEngineMove(Position.Duplicate(), WhiteToMove, OnEngineSuggestion);
    }

    public void OnEngineSuggestion(List<ChessMove> moves)
    {
        if (!PlayerCanMove || Position == null) return;
        while (moves.Count > 0 && !Position.IsLegal(moves[0])) moves.RemoveAt(0);
        if (moves.Count == 0) return;
        var m = moves[0];
        Square(m.From)?.HighlightTemporarily(HintColor);
        Square(m is CastlingMove c ? c.RookFrom : m.To)?.HighlightTemporarily(HintColor);
        Touch();
    }
}
