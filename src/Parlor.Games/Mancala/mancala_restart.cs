using Parlor.Engine;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Mancala;

/// <summary>Plays the same game again: through the fade when the scene has one, else at once.</summary>
public sealed class mancala_restart : Behaviour
{
    public LevelChanger? fade;

    public void restart()
    {
        Host.Clock.TimeScale = 1;
        if (fade == null) Host.Scenes.Load(Host.Scenes.ActiveName);
        else fade.FadeToScene(Host.Scenes.ActiveName);
    }
}
