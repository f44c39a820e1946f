using Parlor.Engine;

namespace Parlor.Games.Chess.Scene;

/// <summary>The board's play-again control: the menu's settings object restarts the game with the same settings.</summary>
public sealed class restart_chess : Component
{
    public void Reset()
    {
        if (cgmain_controller.instantiate(Host) is { } menu) menu.restart();
        // A board opened without its menu simply loads again as it was built.
        else Host.Scenes.Active?.FindFirst<Shell.Navigation.LevelChanger>()?.FadeToScene(Host.Scenes.ActiveName);
    }
}
