using Parlor.Engine;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Plays the same game again: through the fade when the scene has one, else at once.</summary>
public sealed class GameRestart : Behaviour
{
    public LevelChanger? Fade;

    public void Restart()
    {
        Host.Clock.TimeScale = 1;
        if (Fade == null) Host.Scenes.Load(Host.Scenes.ActiveName);
        else Fade.FadeToScene(Host.Scenes.ActiveName);
    }
}
