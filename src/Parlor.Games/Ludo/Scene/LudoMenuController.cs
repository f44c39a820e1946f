using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The ludo menu: two, three or four players, and the way back to the collection (its button and Escape).</summary>
public sealed class LudoMenuController : Behaviour
{
    public LevelChanger? Fade;
    public SoundBag<LudoCue>? Sounds;

    /// <summary>Where Escape leads: the collection's main menu.</summary>
    public string BackScene = SplashScene.HomeSceneName;

    public void ChooseTwo() => Choose(2);
    public void ChooseThree() => Choose(3);
    public void ChooseFour() => Choose(4);

    /// <summary>The menu's button: back to the main menu, whose quit dialog is the one way out of the program.</summary>
    public void Quit()
    {
        Sounds?.PlayAlways(LudoCue.Button);
        Back();
    }

    public void Back() => Fade?.FadeToScene(BackScene);

    private void Choose(int players)
    {
        LudoMenuChoice.Of(Host).Players = players;
        Fade?.FadeToScene(BoardScene.Name);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.KeyDown(Key.Escape)) Back();
        else if (input.KeyDown(Key.D2)) ChooseTwo();
        else if (input.KeyDown(Key.D3)) ChooseThree();
        else if (input.KeyDown(Key.D4)) ChooseFour();
    }
}
