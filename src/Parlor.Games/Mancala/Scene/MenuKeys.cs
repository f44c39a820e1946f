using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Mancala.Torvane;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The menu's keys: 1 the computer, L its levels (1 2 3 there), 2 two players, 3 the tutorial; Esc goes back.</summary>
public sealed class MenuKeys : Behaviour
{
    public const string MainHint = "1 computer  ·  L level  ·  2 two players  ·  3 tutorial  ·  Esc home";
    public const string LevelsHint = "1 easy  ·  2 normal  ·  3 hard  ·  Esc back";

    public MainInterfaceManager? menu;
    public LevelChanger? fade;

    /// <summary>The footer: it names the keys of whichever panel is up.</summary>
    public Label? hint;

    protected override void Update()
    {
        if (menu == null) return;
        string keys = menu.LevelsOpen ? LevelsHint : MainHint;
        if (hint != null && hint.Text != keys) hint.Text = keys;
        if (Preloader.Instance(Host) is { IsLoading: true }) return;
        var input = Host.Input;
        if (menu.LevelsOpen)
        {
            if (input.BackPressed || input.KeyDown(Key.Backspace)) menu.buttonAIDifficultyBack?.Press();
            else if (input.KeyDown(Key.D1) || input.KeyDown(Key.E)) menu.buttonAIEasy?.Press();
            else if (input.KeyDown(Key.D2) || input.KeyDown(Key.N)) menu.buttonAINormal?.Press();
            else if (input.KeyDown(Key.D3) || input.KeyDown(Key.H)) menu.buttonAIHard?.Press();
            return;
        }
        if (input.BackPressed) fade?.FadeToScene(SplashScene.HomeSceneName);
        else if (input.KeyDown(Key.D1) || input.KeyDown(Key.Enter)) menu.buttonPlayAI?.Press();
        else if (input.KeyDown(Key.L)) menu.buttonAILevels?.Press();
        else if (input.KeyDown(Key.D2)) menu.buttonPlaySolo?.Press();
        else if (input.KeyDown(Key.D3)) menu.buttonTutorial?.Press();
    }
}
