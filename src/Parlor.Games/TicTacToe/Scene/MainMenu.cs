using Parlor.Engine;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The game's menu: the board-size buttons (all named <see cref="mode"/>), the opponent, play, and
/// the back key. A size is selected as soon as the menu starts.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public string GameScene = "Game";
    public string MainMenuScene = GameManagers1.DemoScene;
    public string BackButton = "BackButton";
    public string mode = "Mode";
    public bool modeSelected;
    public GameObject? modethree;
    public LevelChanger? fade;

    /// <summary>
    /// Where the back key leads from this menu. On the desktop the collection's main menu stands
    /// before it, so the key returns there; left empty, the key quits as it would on a phone.
    /// </summary>
    public string BackScene = "";

    /// <summary>The response word that starts the game from the keyboard.</summary>
    public string PlayKey = "Play";

    /// <summary>Response words that pick a board size from the keyboard, with the size they pick.</summary>
    public Dictionary<string, int> SizeKeys = new();

    /// <summary>The size button now selected, for the menu's look.</summary>
    public GameObject? Selected { get; private set; }

    public event Action? Changed;

    protected override void Start()
    {
        InputHandler.InputSensed(Host).Add(onInputKey);
        if (modethree != null) OnClick(modethree);
    }

    protected override void OnDestroy() => InputHandler.InputSensed(Host).Remove(onInputKey);

    public void OnClick(GameObject button)
    {
        if (button.Name != mode) return;
        if (button.GetComponent<GameModeInfo>() is not { } modeInfo) return;
        modeSelected = true;
        var data = GameManagers1.GameData(Host);
        data.Rows = modeInfo.info.Rows;
        data.Cols = modeInfo.info.Cols;
        data.WinOnFirstMatch = modeInfo.info.WinOnFirstMatch;
        Selected = button;
        Changed?.Invoke();
    }

    public void select_player(bool ai)
    {
        GameManagers1.GameData(Host).AI = ai;
        Changed?.Invoke();
    }

    public void play_bt()
    {
        if (modeSelected) fade?.FadeToScene(GameScene);
    }

    public void onInputKey(string key)
    {
        if (key == PlayKey) { play_bt(); return; }
        if (SizeKeys.TryGetValue(key, out var size))
        {
            var button = Scene.FindAll<GameModeInfo>().FirstOrDefault(m => m.info.Rows == size);
            if (button != null) OnClick(button.Owner);
            return;
        }
        if (key != BackButton || Host.Scenes.ActiveName != MainMenuScene) return;
        if (string.IsNullOrEmpty(BackScene)) Host.Quit();
        else fade?.FadeToScene(BackScene);
    }
}
