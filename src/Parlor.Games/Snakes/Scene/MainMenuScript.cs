using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Snakes.Scene;

namespace Parlor.Games.Snakes.snake;

/// <summary>
/// The game's own menu: how many play, a sound switch on the whole output, and the way back. The back
/// key and the menu's button lead to the main menu, whose quit dialog is the one way out of the program.
/// </summary>
public sealed class MainMenuScript : Behaviour
{
    /// <summary>1 while the menu's sound is on; every visit starts at 1.</summary>
    public int soundOn = 1;
    public LevelChanger? fade;

    /// <summary>Where the back key and the menu's button lead.</summary>
    public string BackScene = SplashScene.HomeSceneName;
    public Image? soundIcon;

    /// <summary>The player count carried to the board; it stays for the run.</summary>
    public static int howManyPlayers(GameHost host) => SnakesShared.Of(host).howManyPlayers;

    protected override void Start()
    {
        // Desktop windows keep their own frame pacing; the board's tune silenced the menu music.
        MenuMusicPlayer.Resume(Host);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed) { QuitMethod(); return; }
        if (input.KeyDown(Key.D1)) SinglePlayerMethod();
        else if (input.KeyDown(Key.D2)) TwoPlayerMethod();
        else if (input.KeyDown(Key.D3)) ThreePlayerMethod();
        else if (input.KeyDown(Key.D4)) FourPlayerMethod();
    }

    public void SinglePlayerMethod() => Play(1);
    public void TwoPlayerMethod() => Play(2);
    public void ThreePlayerMethod() => Play(3);
    public void FourPlayerMethod() => Play(4);

    private void Play(int players)
    {
        SnakesShared.Of(Host).howManyPlayers = players;
        fade?.FadeToScene(SnakeLadderScript.BoardScene);
    }

    public void Sound_UI()
    {
        if (soundOn == 1)
        {
            Host.Audio.ListenerVolume = 0;
            soundOn = 0;
        }
        else
        {
            Host.Audio.ListenerVolume = 1;
            soundOn = 1;
        }
        if (soundIcon != null) soundIcon.Sprite = soundOn == 1 ? Icons.SfxOn : Icons.SfxOff;
    }

    public void QuitMethod() => fade?.FadeToScene(BackScene);
}
