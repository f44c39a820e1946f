using Parlor.Engine;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Sound;

/// <summary>Mutes a scene's music sources when it starts if music is off.</summary>
public sealed class MusicMuter : Behaviour
{
    public List<AudioSource> MusicSources = new();

    protected override void Start()
    {
        bool off = !MusicGate.Open(Host.Settings);
        foreach (var s in MusicSources) s.Mute = off;
    }
}
