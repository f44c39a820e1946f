using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Computer;

/// <summary>
/// Runs engine requests on background threads, one live request at a time. A new request cancels
/// the one before it; a cancelled request stops searching soon after and its result is never
/// delivered, even when it finishes in the same instant as the cancel.
/// </summary>
public sealed class EngineWorker : IDisposable
{
    private readonly object _gate = new();
    private readonly List<Thread> _running = new();
    private readonly Func<ChessEngine> _createEngine;
    private CancellationTokenSource? _current;

    /// <param name="createEngine">Makes the engine for one request; each request gets its own.</param>
    public EngineWorker(Func<ChessEngine> createEngine) => _createEngine = createEngine;

    /// <summary>True while any request's thread, cancelled or not, is still running.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate)
            {
                _running.RemoveAll(t => !t.IsAlive);
                return _running.Count > 0;
            }
        }
    }

    /// <summary>
    /// Cancels the previous request and analyses <paramref name="board"/> (already a copy the caller
    /// will not touch) on a new thread. Both callbacks run on that thread, only while the request is live.
    /// </summary>
    public void Request(ChessBoard board, bool asWhite, Action<List<ChessMove>> onResult, Action<float>? onProgress = null)
    {
        var engine = _createEngine();
        CancellationTokenSource source;
        lock (_gate)
        {
            _current?.Cancel();
            source = new CancellationTokenSource();
            _current = source;
        }
        var cancel = source.Token;
        var thread = new Thread(() =>
        {
            try
            {
                engine.Analyse(board, asWhite,
                    result => Deliver(source, () => onResult(result)),
                    onProgress is null ? null : p => Deliver(source, () => onProgress(p)),
                    cancel);
            }
            finally
            {
                lock (_gate)
                {
                    if (_current == source)
                        _current = null;
                }
                source.Dispose();
            }
        })
        { IsBackground = true, Name = "chess engine" };
        lock (_gate)
        {
            _running.RemoveAll(t => !t.IsAlive);
            _running.Add(thread);
        }
        thread.Start();
    }

    /// <summary>Cancels the live request, if any.</summary>
    public void Cancel()
    {
        lock (_gate)
        {
            _current?.Cancel();
            _current = null;
        }
    }

    /// <summary>
    /// Waits until no request thread runs, however long that takes: a live request then has delivered
    /// its result and a cancelled one has stopped.
    /// </summary>
    public void WaitIdle()
    {
        while (true)
        {
            Thread[] threads;
            lock (_gate)
            {
                _running.RemoveAll(t => !t.IsAlive);
                threads = _running.ToArray();
            }
            if (threads.Length == 0)
                return;
            foreach (var thread in threads)
                thread.Join();
        }
    }

    /// <summary>Waits until no request thread runs; false if that took longer than <paramref name="timeout"/>.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            Thread[] threads;
            lock (_gate)
            {
                _running.RemoveAll(t => !t.IsAlive);
                threads = _running.ToArray();
            }
            if (threads.Length == 0)
                return true;
            foreach (var thread in threads)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !thread.Join(left))
                    return false;
            }
        }
    }

    // Delivery and cancelling share one lock, so a request cancelled before delivery never delivers.
    private void Deliver(CancellationTokenSource source, Action deliver)
    {
        lock (_gate)
        {
            if (_current != source || source.IsCancellationRequested)
                return;
            deliver();
        }
    }

    public void Dispose()
    {
        Cancel();
        WaitIdle(TimeSpan.FromSeconds(10));
    }
}
