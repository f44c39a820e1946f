using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>The menu's music switch: the collection's tune resumes when the menu opens; a control may silence it.</summary>
public sealed class connect_menu_music : Behaviour
{
    protected override void Start() => MenuMusicPlayer.Resume(Host);

    public void stop_music() => MenuMusicPlayer.Silence(Host);
}
