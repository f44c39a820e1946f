using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The services both mancala scenes bring (the first copies live on, later ones remove themselves),
/// the five configurations and the veil that shows the loader's panel over each scene.
/// </summary>
public static class MancalaServices
{
    public const string GameSceneName = "MancalaGame";
    public const int AgainstComputerTurnTime = 20, TwoPlayerTurnTime = 30;

    public static void AddTo(Parlor.Engine.Scene scene)
    {
        var configs = scene.Add("ConfigurationManager");
        configs.AddComponent(new ConfigurationManager
        {
            tutorialConfiguration = Config("Tutorial", GameConfiguration.GameMode.TUTORIAL, GameConfiguration.AILevel.EASY, TwoPlayerTurnTime),
            offlineConfiguration = Config("Two Players", GameConfiguration.GameMode.OFFLINE, GameConfiguration.AILevel.EASY, TwoPlayerTurnTime),
            aiEasyConfiguration = Config("Easy", GameConfiguration.GameMode.AGAINST_AI, GameConfiguration.AILevel.EASY, AgainstComputerTurnTime),
            aiNormalConfiguration = Config("Normal", GameConfiguration.GameMode.AGAINST_AI, GameConfiguration.AILevel.NORMAL, AgainstComputerTurnTime),
            aiHardConfiguration = Config("Hard", GameConfiguration.GameMode.AGAINST_AI, GameConfiguration.AILevel.HARD, AgainstComputerTurnTime),
        });
        scene.Add("PlayerDataManager").AddComponent(new PlayerDataManager());
        scene.Add("Preloader").AddComponent(new Preloader());

        var veil = Shell.Kit.UiKit.Screen(scene, "PreloaderPanel", 1100);
        var image = veil.AddComponent(new Image { Color = Palette.SkyBottom.WithAlpha(0) });
        veil.AddComponent(new PreloaderVeil { panel = image });
    }

    private static GameConfiguration Config(string name, GameConfiguration.GameMode mode, GameConfiguration.AILevel level, int turnTime) => new()
    {
        name = name,
        gameMode = mode,
        aiLevel = level,
        turnTime = turnTime,
        sceneName = GameSceneName,
        boardPrefab = MancalaPrefabs.Board,
        stonesPrefab = MancalaPrefabs.Stones,
    };
}
