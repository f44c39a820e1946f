using Parlor.Engine;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Sound;

/// <summary>Turns a scene's listed sources down to nothing when it starts with music off.</summary>
public sealed class MusicOffSilencer : Behaviour
{
    public List<AudioSource> Sources = new();

    protected override void Start()
    {
        if (MusicGate.Open(Host.Settings)) return;
        foreach (var s in Sources) s.Volume = 0;
    }
}
