using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The menu "MancalaMain": against the computer at a level, two players, or the tutorial.</summary>
public sealed class MenuScreen : PanelScreen
{
    public GameObject? SelectionPanel;
    public Button? PlayComputerButton, TwoPlayersButton, TutorialButton;
    public GameObject? LevelsPanel;
    public Button? EasyButton, NormalButton, HardButton, LevelsBackButton;

    /// <summary>Opens the level choice; the menu's own button for it.</summary>
    public Button? LevelsButton;

    private PlayConfigurations? Configurations => PlayConfigurations.Of(Host);

    protected override void Start()
    {
        PlayerChoiceStore.Of(Host)?.Load();
        LevelsPanel?.SetActive(false);
        PlayComputerButton?.AddListener(() => PlayComputer(Configurations?.EasyComputer));
        EasyButton?.AddListener(() => PlayComputer(Configurations?.EasyComputer));
        NormalButton?.AddListener(() => PlayComputer(Configurations?.NormalComputer));
        HardButton?.AddListener(() => PlayComputer(Configurations?.HardComputer));
        TwoPlayersButton?.AddListener(() => Play(Configurations?.TwoPlayers));
        TutorialButton?.AddListener(() => Play(Configurations?.Tutorial));
        LevelsBackButton?.AddListener(CloseLevels);
        LevelsButton?.AddListener(OpenLevels);
    }

    public bool LevelsOpen => LevelsPanel is { ActiveSelf: true };

    public void OpenLevels() => SwapPanels(SelectionPanel, LevelsPanel);

    public void CloseLevels() => SwapPanels(LevelsPanel, SelectionPanel);

    /// <summary>Records the mode and the computer's level of a configuration and loads its scene.</summary>
    public void PlayComputer(PlayConfiguration? configuration)
    {
        if (configuration == null) return;
        Choice.Mode = configuration.Mode;
        Choice.Level = configuration.Level;
        SceneLoader.Of(Host)?.Load(configuration.SceneName);
    }

    /// <summary>Records only the mode: the level chosen last stays.</summary>
    private void Play(PlayConfiguration? configuration)
    {
        if (configuration == null) return;
        Choice.Mode = configuration.Mode;
        SceneLoader.Of(Host)?.Load(configuration.SceneName);
    }
}
