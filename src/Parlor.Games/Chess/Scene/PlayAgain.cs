using Parlor.Engine;

namespace Parlor.Games.Chess.Scene;

/// <summary>The board's play-again control: the menu's settings object restarts the game with the same settings.</summary>
public sealed class PlayAgain : Component
{
    public void Restart()
    {
        if (ChessMenuController.Of(Host) is { } menu) menu.Restart();
        // A board opened without its menu simply loads again as it was built.
        else Host.Scenes.Active?.FindFirst<Shell.Navigation.LevelChanger>()?.FadeToScene(Host.Scenes.ActiveName);
    }
}
