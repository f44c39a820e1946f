using BenchmarkDotNet.Attributes;
using Parlor.Games.Chess.Computer;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess;
using Parlor.Games.Tests.Chess.Reference;

namespace Parlor.Bench.Chess;

/// <summary>
/// The engine's full analysis at the four difficulties on the start position and on ten middlegame
/// positions of seeded random play, against the plain reference search in the same run (the ratio).
/// </summary>
[Config(typeof(ChessBenchmarkConfig))]
public class ChessEngineBenchmarks
{
    private ChessBoard _board = null!;
    private RefBoard _reference = null!;

    /// <summary>1..4: weak/strong depth 3/3, 3/4, 4/4, 4/5.</summary>
    [Params(1, 2, 3, 4)]
    public int Difficulty { get; set; }

    /// <summary>"start", or "m1".."m10" from the middlegame suite.</summary>
    [ParamsSource(nameof(Positions))]
    public string Position { get; set; } = "start";

    public static IEnumerable<string> Positions() => new[] { "start" }.Concat(Enumerable.Range(1, 10).Select(i => "m" + i));

    private byte Weak => Evaluation.DifficultyWeakDepths[Difficulty - 1];

    private byte Strong => Evaluation.DifficultyStrongDepths[Difficulty - 1];

    [GlobalSetup]
    public void Setup()
    {
        _board = Position == "start" ? new ChessBoard(null, 8, 8, true, null) : ChessFixtures.MiddlegameSuite()[int.Parse(Position[1..]) - 1];
        _reference = ChessFixtures.ToReference(_board);
    }

    [Benchmark(Baseline = true, Description = "reference")]
    public int Reference() => new RefEngine(Weak, Strong).Analyse(_reference, _board.WhiteToMove).Count;

    [Benchmark(Description = "engine")]
    public int Engine()
    {
        int count = 0;
        new ChessEngine(Weak, Strong).Analyse(_board.Duplicate(), _board.WhiteToMove, moves => count = moves.Count, null);
        return count;
    }

    [Benchmark(Description = "engine, one thread")]
    public int EngineOneThread()
    {
        int count = 0;
        new ChessEngine(Weak, Strong) { MaxThreads = 1 }.Analyse(_board.Duplicate(), _board.WhiteToMove, moves => count = moves.Count, null);
        return count;
    }
}
