using BenchmarkDotNet.Attributes;
using Parlor.Engine.Audio;
using Parlor.Games.Sounds;

namespace Parlor.Bench;

/// <summary>The whole sound bank is built at start-up, so its build time is start-up time.</summary>
[MemoryDiagnoser]
public class SoundBankBench
{
    [Benchmark]
    public IReadOnlyList<AudioClip> CreateAll() => SoundBank.CreateAll();

    [Benchmark]
    public AudioClip MenuMusic() => SoundBank.Create(SoundNames.MenuMusic);
}
