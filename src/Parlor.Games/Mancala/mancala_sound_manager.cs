using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala;

/// <summary>Brings the collection's menu music back in the mancala scenes; it can silence it too.</summary>
public sealed class mancala_sound_manager : Behaviour
{
    protected override void Start() => MenuMusicPlayer.Resume(Host);

    public void stop_music() => MenuMusicPlayer.Silence(Host);
}
