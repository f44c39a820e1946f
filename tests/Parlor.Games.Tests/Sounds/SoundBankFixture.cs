using Parlor.Engine.Audio;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Sounds;

/// <summary>Builds the bank once for all the clip checks.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture() => Clips = SoundBank.CreateAll().ToDictionary(c => c.Name);

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
}
