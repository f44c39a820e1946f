using BenchmarkDotNet.Attributes;
using Parlor.Games.Chess;

namespace Parlor.Bench.Chess;

/// <summary>Strictly legal lines from the start position: 197 281 at depth 4, 4 865 609 at depth 5.</summary>
// Bounds on the default job keep the full run to well under an hour: the threaded cases are noisy
// enough that unbounded auto-tuning runs them a hundred times each.
[MemoryDiagnoser]
[MinIterationCount(8)]
[MaxIterationCount(15)]
[MinWarmupCount(3)]
[MaxWarmupCount(6)]
public class ChessPerftBenchmarks
{
    private readonly cgBoard _start = new(null, 8, 8, true, null);

    [Params(4, 5)]
    public int Depth { get; set; }

    [Benchmark(Baseline = true, Description = "perft, one thread")]
    public long OneThread() => Perft.Count(_start, Depth);

    [Benchmark(Description = "perft, all cores")]
    public long AllCores() => Perft.CountParallel(_start, Depth);
}
