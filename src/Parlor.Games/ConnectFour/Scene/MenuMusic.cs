using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>The menu's music: the collection's tune resumes when the menu opens.</summary>
public sealed class MenuMusic : Behaviour
{
    protected override void Start() => MenuMusicPlayer.Resume(Host);
}
