/*
 * Runs the game's menu: each play button picks a configuration, copies its mode into the shared
 * player record and has the preloader change to its scene. Start wires the buttons once; after
 * that, control comes from their clicks. The level panel and the selection panel take turns on
 * screen through the base class's close-then-open routine.
 */
using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>The menu "MancalaMain": against the computer at a level, two players, or the tutorial.</summary>
public sealed class MainInterfaceManager : InterfaceManager
{
    public GameObject? panelSelection;
    public Button? buttonPlayAI, buttonPlaySolo, buttonTutorial;
    public GameObject? panelAIDifficulty;
    public Button? buttonAIEasy, buttonAINormal, buttonAIHard, buttonAIDifficultyBack;

    /// <summary>Opens the level choice; the menu's own button for it.</summary>
    public Button? buttonAILevels;

    public static MainInterfaceManager? instance(GameHost host) => host.Shared.Instance<MainInterfaceManager>();

    private ConfigurationManager? Configurations => ConfigurationManager.Instance(Host);

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    protected override void Start()
    {
        // Load puts the stored record in place of the one in memory, so it runs before any click
        // can write a choice there.
        PlayerDataManager.Instance(Host)?.Load();
        panelAIDifficulty?.SetActive(false);
        // The lambdas look the configuration up at click time, so Start does not need the
        // configuration manager to be ready.
        buttonPlayAI?.AddListener(() => PlayAI(Configurations?.aiEasyConfiguration));
        buttonAIEasy?.AddListener(() => PlayAI(Configurations?.aiEasyConfiguration));
        buttonAINormal?.AddListener(() => PlayAI(Configurations?.aiNormalConfiguration));
        buttonAIHard?.AddListener(() => PlayAI(Configurations?.aiHardConfiguration));
        buttonPlaySolo?.AddListener(() => Play(Configurations?.offlineConfiguration));
        buttonTutorial?.AddListener(() => Play(Configurations?.tutorialConfiguration));
        buttonAIDifficultyBack?.AddListener(CloseLevels);
        buttonAILevels?.AddListener(OpenLevels);
    }

    public bool LevelsOpen => panelAIDifficulty is { ActiveSelf: true };

    /// <summary>
    /// The level panel opens only after the selection panel's close animation; if that panel is
    /// already inactive, it opens without the wait.
    /// </summary>
    public void OpenLevels() => CloseMenuCR(panelSelection, panelAIDifficulty);

    public void CloseLevels() => CloseMenuCR(panelAIDifficulty, panelSelection);

    public void PlayAI(GameConfiguration? configuration)
    {
        // With no configuration manager or no such configuration, the click does nothing.
        if (configuration == null) return;
        playerData.gameMode = configuration.gameMode;
        playerData.aiLevel = configuration.aiLevel;
        Preloader.Instance(Host)?.PreloadScene(configuration.sceneName);
    }

    private void Play(GameConfiguration? configuration)
    {
        if (configuration == null) return;
        // aiLevel keeps its earlier value, as these modes set none.
        playerData.gameMode = configuration.gameMode;
        Preloader.Instance(Host)?.PreloadScene(configuration.sceneName);
    }
}
