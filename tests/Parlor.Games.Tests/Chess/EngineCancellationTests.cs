using System.Collections;
using Parlor.Games.Chess.Computer;
using Parlor.Games.Chess.Rules;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class EngineCancellationTests
{
    // Depths far beyond the game's difficulties: uncancelled, these searches would run for minutes.
    private static ChessEngine Heavy() => new(7, 8);

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_cancelled_analysis_stops_early_and_delivers_nothing(int threads)
    {
        var board = MiddlegameSuite()[0].Duplicate();
        using var cancel = new CancellationTokenSource();
        using var started = new ManualResetEventSlim();
        var engine = Heavy();
        engine.MaxThreads = threads;
        engine.Log = _ => started.Set();
        int delivered = 0;
        var progressSeen = new List<float>();
        var worker = new Thread(() => engine.Analyse(board, board.WhiteToMove, _ => delivered++, progressSeen.Add, cancel.Token));
        worker.Start();
        // Cancelled once the analysis has begun: the root searches it has under way stop inside their trees,
        // so the thread ends (uncancelled it would run for minutes).
        started.Wait();
        cancel.Cancel();
        worker.Join();
        Assert.Equal(0, delivered);
        Assert.False(engine.Finished);
        Assert.True(progressSeen.Count < engine.TotalMovesToAnalyze);
    }

    [Fact]
    public void A_cancelled_per_frame_routine_ends_without_a_result()
    {
        var board = Play("e2e4");
        using var cancel = new CancellationTokenSource();
        IEnumerator? routine = null;
        bool delivered = false;
        new ChessEngine(2, 2).AnalyseOverFrames(r => routine = r, board, false, _ => delivered = true, null, cancel.Token);
        Assert.True(routine!.MoveNext());
        Assert.True(routine.MoveNext());
        cancel.Cancel();
        while (routine.MoveNext())
        {
        }
        Assert.False(delivered);
    }

    [Fact]
    public void Many_requests_in_a_row_each_cancelling_the_last_leave_one_result_and_no_running_worker()
    {
        var suite = MiddlegameSuite();
        var results = new List<(int Request, List<ChessMove> Moves)>();
        var gate = new object();
        bool light = false;
        const int heavyRequests = 24;
        // The worker makes each request's engine as the request is made, so the last one made is this request's.
        ManualResetEventSlim? started = null;
        using var worker = new EngineWorker(() =>
        {
            var engine = light ? new ChessEngine(2, 2) : Heavy();
            var begun = new ManualResetEventSlim();
            engine.Log = _ => begun.Set();
            started = begun;
            return engine;
        });
        for (int i = 0; i < heavyRequests; i++)
        {
            int request = i;
            var board = suite[i % suite.Count];
            worker.Request(board.Duplicate(), board.WhiteToMove, moves => { lock (gate) results.Add((request, moves)); });
            // Every third request is cancelled only after its analysis has begun, the others at once.
            if (i % 3 == 0)
                started!.Wait();
        }
        Assert.True(worker.IsBusy);

        // The last request is light, so it finishes; every heavy one before it was cancelled.
        light = true;
        var last = Play("e2e4", "e7e5");
        worker.Request(last.Duplicate(), true, moves => { lock (gate) results.Add((heavyRequests, moves)); });
        worker.WaitIdle();
        Assert.False(worker.IsBusy);

        var only = Assert.Single(results);
        Assert.Equal(heavyRequests, only.Request);
        Assert.Equal(last.FindLegalMoves(true).Count, only.Moves.Count);
    }
}
