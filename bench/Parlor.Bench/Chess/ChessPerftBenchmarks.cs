using BenchmarkDotNet.Attributes;
using Parlor.Games.Chess.Rules;

namespace Parlor.Bench.Chess;

/// <summary>Strictly legal lines from the start position: 197 281 at depth 4, 4 865 609 at depth 5.</summary>
[Config(typeof(ChessBenchmarkConfig))]
public class ChessPerftBenchmarks
{
    private readonly ChessBoard _start = new(null, 8, 8, true, null);

    [Params(4, 5)]
    public int Depth { get; set; }

    [Benchmark(Baseline = true, Description = "perft, one thread")]
    public long OneThread() => Perft.Count(_start, Depth);

    [Benchmark(Description = "perft, all cores")]
    public long AllCores() => Perft.CountParallel(_start, Depth);
}
