using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Computer;

/// <summary>
/// Scores root moves on several threads, each with its own copy of the position. Root moves are
/// searched with the full window and so are independent; the costliest (deepest) go first so the
/// threads finish together. The owner waits for completions one by one to report progress in order.
/// </summary>
internal sealed class ParallelRootSearch : IDisposable
{
    private readonly List<ChessMove> _moves;
    private readonly int[] _depths;
    private readonly bool _maximizing;
    private readonly int[] _order;
    private readonly CancellationTokenSource _stop;
    private readonly SemaphoreSlim _done = new(0);
    private readonly Thread[] _threads;
    private int _next = -1;
    private long _nodes;
    private Exception? _failure;

    public ParallelRootSearch(ChessBoard board, List<ChessMove> moves, int[] depths, bool maximizing, int threads,
        CancellationToken cancel)
    {
        _moves = moves;
        _depths = depths;
        _maximizing = maximizing;
        _order = Enumerable.Range(0, moves.Count).OrderByDescending(i => depths[i]).ToArray();
        _stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // Every copy is taken here, on the owner's thread, before any worker starts.
        var searches = new EngineSearch[threads];
        for (int i = 0; i < threads; i++)
            searches[i] = new EngineSearch(board, _stop.Token);
        _threads = new Thread[threads];
        for (int i = 0; i < threads; i++)
        {
            var search = searches[i];
            _threads[i] = new Thread(() => Work(search)) { IsBackground = true, Name = "chess search" };
            _threads[i].Start();
        }
    }

    public long Nodes => Interlocked.Read(ref _nodes);

    /// <summary>Blocks until one more root move has its value.</summary>
    public void WaitForNext()
    {
        try
        {
            _done.Wait(_stop.Token);
        }
        catch (OperationCanceledException) when (_failure is not null)
        {
        }
        if (_failure is not null)
            throw new InvalidOperationException("A root search failed.", _failure);
    }

    private void Work(EngineSearch search)
    {
        try
        {
            int k;
            while ((k = Interlocked.Increment(ref _next)) < _order.Length)
            {
                int i = _order[k];
                _moves[i].Value = search.ScoreRootMove(_moves[i], _depths[i], _maximizing);
                _done.Release();
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            _failure = e;
            _stop.Cancel();
            _done.Release();
        }
        finally
        {
            Interlocked.Add(ref _nodes, search.Nodes);
        }
    }

    /// <summary>Stops the workers and waits for them, so none outlives the analysis.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        foreach (var thread in _threads)
            thread.Join();
        _stop.Dispose();
        _done.Dispose();
    }
}
