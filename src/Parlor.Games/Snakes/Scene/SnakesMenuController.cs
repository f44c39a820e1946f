using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The game's own menu: how many play, a sound switch on the whole output, and the way back. The back
/// key and the menu's button lead to the main menu, whose quit dialog is the one way out of the program.
/// </summary>
public sealed class SnakesMenuController : Behaviour
{
    /// <summary>True while the menu's sound is on; every visit starts with it on, whatever the output's volume.</summary>
    public bool SoundOn = true;
    public LevelChanger? Fade;

    /// <summary>Where the back key and the menu's button lead.</summary>
    public string BackScene = SplashScene.HomeSceneName;
    public Image? SoundIcon;

    protected override void Start()
    {
        // The board plays a tune of its own and silences the menu music; back on the menu it plays again.
        MenuMusicPlayer.Resume(Host);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed) { Quit(); return; }
        if (input.KeyDown(Key.D1)) PlayAlone();
        else if (input.KeyDown(Key.D2)) PlayTwo();
        else if (input.KeyDown(Key.D3)) PlayThree();
        else if (input.KeyDown(Key.D4)) PlayFour();
    }

    /// <summary>One player, against the computer.</summary>
    public void PlayAlone() => Play(1);
    public void PlayTwo() => Play(2);
    public void PlayThree() => Play(3);
    public void PlayFour() => Play(4);

    private void Play(int players)
    {
        SnakesMenuChoice.Of(Host).Players = players;
        Fade?.FadeToScene(BoardScene.Name);
    }

    /// <summary>The sound button: silences the whole output, or gives it back.</summary>
    public void ToggleSound()
    {
        SoundOn = !SoundOn;
        Host.Audio.ListenerVolume = SoundOn ? 1 : 0;
        if (SoundIcon != null) SoundIcon.Sprite = SoundOn ? Icons.SfxOn : Icons.SfxOff;
    }

    public void Quit() => Fade?.FadeToScene(BackScene);
}
