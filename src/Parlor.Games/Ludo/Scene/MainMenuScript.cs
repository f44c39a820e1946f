using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The ludo menu: two, three or four players, and the way back to the collection (its button and Escape).</summary>
public sealed class MainMenuScript : Behaviour
{
    public const string SharedKey = "Ludo.Settings";

    /// <summary>The player count kept for the run, so playing again keeps it.</summary>
    public static LudoSettings Settings(GameHost host) => host.Shared.Value(SharedKey, () => new LudoSettings());

    public LevelChanger? fade;
    public SoundManagerScript? sound;

    /// <summary>Where Escape leads: the collection's main menu.</summary>
    public string BackScene = SplashScene.HomeSceneName;

    public void two_player() => Choose(2);
    public void three_player() => Choose(3);
    public void four_player() => Choose(4);

    /// <summary>The menu's button: back to the main menu, whose quit dialog is the one way out of the program.</summary>
    public void quit()
    {
        sound?.ButtonCue();
        Back();
    }

    public void Back() => fade?.FadeToScene(BackScene);

    private void Choose(int players)
    {
        Settings(Host).howManyPlayers = players;
        fade?.FadeToScene(GameScript.SceneName);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.KeyDown(Key.Escape)) Back();
        else if (input.KeyDown(Key.D2)) two_player();
        else if (input.KeyDown(Key.D3)) three_player();
        else if (input.KeyDown(Key.D4)) four_player();
    }
}
