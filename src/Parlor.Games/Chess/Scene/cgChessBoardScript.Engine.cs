using Parlor.Engine;

namespace Parlor.Games.Chess.Scene;

public sealed partial class cgChessBoardScript
{
    /// <summary>Search threads the worker may use: a quarter of the cores, so drawing the window (in
    /// software, on many threads of its own) is never starved.</summary>
    public static int EngineThreads => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private CancellationTokenSource? _monoCancel;
    private double _requestedAt;

    /// <summary>The least time a move of the computer playing itself takes, so a game can be watched.</summary>
    public float watchMoveSeconds = 0.6f;

    /// <summary>Asks the engine to play for a side on the displayed board.</summary>
    private void AskEngine(bool asWhite) => MakeEngineMove(_abstractBoard!.duplicate(), asWhite, _engineCallback);

    public void MakeEngineMove(cgBoard copy, bool asWhite, Action<List<cgSimpleMove>> handler)
    {
        _engineCallbackFunctions = new List<Action<List<cgSimpleMove>>> { handler };
        Host.Log.Debug("Making engine move, with multithreading: " + (useMultiThreading ? "True" : "False"));
        int version = PositionVersion;
        _requestedAt = Clock.UnscaledTime;
        EngineThinking = true;
        EngineProgressShown = 0;
        lock (_engineProgress) _engineProgress.Clear();
        var log = Host.Log;
        void Queue(List<cgSimpleMove> moves)
        {
            lock (_engineCallbackParams) _engineCallbackParams.Enqueue(new EngineResult(version, asWhite, moves));
        }
        void Progress(float p)
        {
            lock (_engineProgress) _engineProgress.Enqueue(p);
        }
        if (useMultiThreading)
        {
            _monoCancel?.Cancel();
            _engineThread ??= new EngineWorker(() => new cgEngine(searchDepthWeak, searchDepthStrong)
            {
                MaxThreads = EngineThreads,
                Log = log.Debug,
            });
            log.Debug("Starting thread.");
            _engineThread.Request(copy, asWhite, moves =>
            {
                log.Debug("Worker thread done and done. " + moves.Count + " moves, best " +
                    (moves.Count > 0 ? moves[0].ToString() : "none"));
                Queue(moves);
            }, Progress);
            return;
        }
        _engineThread?.Cancel();
        _monoCancel?.Cancel();
        _monoCancel = new CancellationTokenSource();
        var engine = new cgEngine(searchDepthWeak, searchDepthStrong) { Log = log.Debug };
        _engine = engine;
        engine.makeMoveMono(routine => StartRoutine(routine), copy, asWhite, moves =>
        {
            log.Debug("Callback and added moves: " + moves.Count);
            Queue(moves);
        }, Progress, _monoCancel.Token);
    }

    /// <summary>Drops every request in flight; results already queued are filtered when drained.</summary>
    public void CancelEngine()
    {
        _engineThread?.Cancel();
        _monoCancel?.Cancel();
        _monoCancel = null;
        EngineThinking = false;
        lock (_engineProgress) _engineProgress.Clear();
    }

    /// <summary>At most one result and one progress value a frame, each under its queue's lock.</summary>
    private void DrainEngine()
    {
        EngineResult? result = null;
        bool paced = Mode == BoardMode.EngineVsEngine && Clock.UnscaledTime < _requestedAt + watchMoveSeconds;
        lock (_engineCallbackParams)
        {
            if (_engineCallbackParams.Count > 0 && !paced) result = _engineCallbackParams.Dequeue();
        }
        if (result is { } r)
        {
            Host.Log.Debug(": " + string.Join(", ", _engineCallbackFunctions.Select(f => f.Method.Name)));
            var handler = _engineCallbackFunctions.Count > 0 ? _engineCallbackFunctions[0] : null;
            if (_engineCallbackFunctions.Count > 0) _engineCallbackFunctions.RemoveAt(0);
            // A result for an earlier position (the game was taken back, reset or pasted since) or
            // for the other side would move the wrong pieces: it is dropped.
            if (r.Version != PositionVersion || r.AsWhite != whiteTurnToMove)
                Host.Log.Debug("Dropped a result for an earlier position.");
            else
            {
                EngineThinking = false;
                handler?.Invoke(r.Moves);
            }
        }
        float? progress = null;
        lock (_engineProgress)
        {
            if (_engineProgress.Count > 0) progress = _engineProgress.Dequeue();
        }
        if (progress is float p && engineProgressBar != null)
        {
            EngineProgressShown = p;
            var s = engineProgressBar.LocalScale;
            engineProgressBar.LocalScale = new System.Numerics.Vector3(p, s.Y, s.Z);
        }
    }

    public void _engineCallback(List<cgSimpleMove> moves)
    {
        if (playerCanMove || GameOver || _abstractBoard == null) return;
        var m = cgEngine.ChooseMoveToPlay(moves, _abstractBoard, randomizeEarlyEngineMoves, n => Host.Random.Range(0, n), Host.Log.Debug);
        if (m == null) { _checkGameOver(); return; }
        _makeMove(m);
    }

    /// <summary>Shows a good move for the human to move: its two squares in green for 5 s.</summary>
    public void SuggestMove()
    {
        if (!playerCanMove || _abstractBoard == null) return;
        MakeEngineMove(_abstractBoard.duplicate(), whiteTurnToMove, _engineSuggestion);
    }

    public void _engineSuggestion(List<cgSimpleMove> moves)
    {
        if (!playerCanMove || _abstractBoard == null) return;
        while (moves.Count > 0 && !_abstractBoard.verifyLegality(moves[0])) moves.RemoveAt(0);
        if (moves.Count == 0) return;
        var m = moves[0];
        Square(m.from)?.highlightTemporarily(HintColor);
        Square(m is cgCastlingMove c ? c.secondFrom : m.to)?.highlightTemporarily(HintColor);
        Touch();
    }
}
