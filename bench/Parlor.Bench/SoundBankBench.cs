using BenchmarkDotNet.Attributes;
using Parlor.Engine.Audio;
using Parlor.Games.Sounds;

namespace Parlor.Bench;

/// <summary>How long the background renderer works after the first frame to make the whole sound bank.</summary>
[MemoryDiagnoser]
public class SoundBankBench
{
    [Benchmark]
    public IReadOnlyList<AudioClip> CreateAll() => SoundBank.CreateAll();

    [Benchmark]
    public AudioClip MenuMusic() => SoundBank.Create(SoundNames.MenuMusic);
}
