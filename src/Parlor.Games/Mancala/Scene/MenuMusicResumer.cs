using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Brings the collection's menu music back in the mancala scenes.</summary>
public sealed class MenuMusicResumer : Behaviour
{
    protected override void Start() => MenuMusicPlayer.Resume(Host);
}
