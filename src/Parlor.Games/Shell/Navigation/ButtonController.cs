using Parlor.Engine;

namespace Parlor.Games.Shell.Navigation;

/// <summary>A plain scene switcher: loads at once, without a fade; or quits.</summary>
public sealed class ButtonController : Behaviour
{
    public void change(string scenename) => Host.Scenes.Load(scenename);
    public void quitgame() => Host.Quit();
}
