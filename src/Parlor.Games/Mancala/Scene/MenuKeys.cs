/*
 * Turns key presses into presses of the menu's own buttons, so a key takes the same path as a tap.
 * Update runs each frame, first setting the footer and then reading the keys for the panel that is
 * up.
 */
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The menu's keys: 1 the computer, L its levels (1 2 3 there), 2 two players, 3 the tutorial; Esc goes back.</summary>
public sealed class MenuKeys : Behaviour
{
    public const string MainHint = "1 computer  ·  L level  ·  2 two players  ·  3 tutorial  ·  Esc home";
    public const string LevelsHint = "1 easy  ·  2 normal  ·  3 hard  ·  Esc back";

    public MenuScreen? Menu;
    public LevelChanger? Fade;

    /// <summary>The footer: it names the keys of whichever panel is up.</summary>
    public Label? Hint;

    protected override void Update()
    {
        if (Menu == null) return;
        string keys = Menu.LevelsOpen ? LevelsHint : MainHint;
        // Writes the label only when the panel has changed, not every frame.
        if (Hint != null && Hint.Text != keys) Hint.Text = keys;
        // Keys are ignored while a scene loads, so a second choice cannot be made; the footer
        // above is still kept right.
        if (SceneLoader.Of(Host) is { IsLoading: true }) return;
        var input = Host.Input;
        if (Menu.LevelsOpen)
        {
            if (input.BackPressed || input.KeyDown(Key.Backspace)) Menu.LevelsBackButton?.Press();
            else if (input.KeyDown(Key.D1) || input.KeyDown(Key.E)) Menu.EasyButton?.Press();
            else if (input.KeyDown(Key.D2) || input.KeyDown(Key.N)) Menu.NormalButton?.Press();
            else if (input.KeyDown(Key.D3) || input.KeyDown(Key.H)) Menu.HardButton?.Press();
            // Leaves before the main keys, since 1, 2 and 3 mean other things there and Esc would
            // otherwise also leave the menu.
            return;
        }
        if (input.BackPressed) Fade?.FadeToScene(SplashScene.HomeSceneName);
        else if (input.KeyDown(Key.D1) || input.KeyDown(Key.Enter)) Menu.PlayComputerButton?.Press();
        else if (input.KeyDown(Key.L)) Menu.LevelsButton?.Press();
        else if (input.KeyDown(Key.D2)) Menu.TwoPlayersButton?.Press();
        else if (input.KeyDown(Key.D3)) Menu.TutorialButton?.Press();
    }
}
