using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The game's menu: the board-size cards, the opponent, play, and the back key. The first card's
/// size is selected as soon as the menu starts.
/// </summary>
public sealed class TicTacToeMenu : Behaviour
{
    public const string BackCommand = TicTacToeController.BackCommand;

    /// <summary>The command word that starts the game from the keyboard.</summary>
    public const string PlayCommand = "Play";

    /// <summary>The name of the scene this menu stands in ("Demo", or the die's name for it); the back key acts only there.</summary>
    public string SceneName = MenuScene.Name;

    public SizeChoice? FirstChoice;
    public LevelChanger? Fade;

    /// <summary>
    /// Where the back key leads from this menu. On the desktop the collection's main menu stands
    /// before it, so the key returns there; left empty, the key quits the program.
    /// </summary>
    public string BackScene = "";

    /// <summary>Command words that pick a board size from the keyboard, with the size they pick.</summary>
    public Dictionary<string, int> SizeCommands = new();

    /// <summary>The size card now selected, for the menu's look.</summary>
    public SizeChoice? Selected { get; private set; }

    public event Action? Changed;

    protected override void Start()
    {
        KeyCommandReader.Channel(Host).Add(OnCommand);
        if (FirstChoice != null) Select(FirstChoice);
    }

    protected override void OnDestroy() => KeyCommandReader.Channel(Host).Remove(OnCommand);

    public void Select(SizeChoice choice)
    {
        var chosen = TicTacToeController.ChosenSettings(Host);
        chosen.Rows = choice.Settings.Rows;
        chosen.Cols = choice.Settings.Cols;
        chosen.FirstLineWins = choice.Settings.FirstLineWins;
        Selected = choice;
        // The gold ring round the chosen card is drawn by the card's art, which no image tells of.
        CachedLayer.Touch(this);
        Changed?.Invoke();
    }

    public void ChooseOpponent(bool computer)
    {
        TicTacToeController.ChosenSettings(Host).AgainstComputer = computer;
        Changed?.Invoke();
    }

    public void Play()
    {
        if (Selected != null) Fade?.FadeToScene(BoardScene.Name);
    }

    private void OnCommand(string command)
    {
        if (command == PlayCommand) { Play(); return; }
        if (SizeCommands.TryGetValue(command, out var size))
        {
            var choice = Scene.FindAll<SizeChoice>().FirstOrDefault(m => m.Settings.Rows == size);
            if (choice != null) Select(choice);
            return;
        }
        if (command != BackCommand || Host.Scenes.ActiveName != SceneName) return;
        if (string.IsNullOrEmpty(BackScene)) Host.Quit();
        else Fade?.FadeToScene(BackScene);
    }
}
