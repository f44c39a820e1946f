using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace Parlor.Bench.Chess;

/// <summary>
/// Bounds on the default job keep the full run to well under an hour: the threaded cases are noisy
/// enough that unbounded auto-tuning runs them a hundred times each. A job named on the command line
/// (such as --job short) keeps its own fixed counts.
/// </summary>
public sealed class ChessBenchmarkConfig : ManualConfig
{
    public ChessBenchmarkConfig()
    {
        AddJob(Job.Default
            .WithMinIterationCount(8)
            .WithMaxIterationCount(15)
            .WithMinWarmupCount(3)
            .WithMaxWarmupCount(6)
            .AsMutator());
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
