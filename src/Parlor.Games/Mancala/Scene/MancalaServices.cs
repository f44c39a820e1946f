/*
 * Adds to a scene what the menu and the board share: the play configurations, the stored choice,
 * the scene loader and the veil. The controller looks up its configuration here by mode and level.
 */
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The services both mancala scenes bring (the first copies live on, later ones remove themselves),
/// the five configurations and the veil that shows the loader's panel over each scene.
/// </summary>
public static class MancalaServices
{
    /// <summary>
    /// The turn clock loses 0.8 / TurnTime of its length each second, so 20 lasts 20 / 0.8 = 25
    /// seconds and 30 lasts 37.5.
    /// </summary>
    public const int AgainstComputerTurnTime = 20, TwoPlayerTurnTime = 30;

    public static void AddTo(Parlor.Engine.Scene scene)
    {
        var configs = scene.Add("PlayConfigurations");
        // The tutorial and the two-player game carry Easy only to fill the field, as the
        // controller uses the level to choose moves just when the computer plays.
        configs.AddComponent(new PlayConfigurations
        {
            Tutorial = Config("Tutorial", PlayMode.Tutorial, ComputerLevel.Easy, TwoPlayerTurnTime),
            TwoPlayers = Config("Two Players", PlayMode.TwoPlayers, ComputerLevel.Easy, TwoPlayerTurnTime),
            EasyComputer = Config("Easy", PlayMode.AgainstComputer, ComputerLevel.Easy, AgainstComputerTurnTime),
            NormalComputer = Config("Normal", PlayMode.AgainstComputer, ComputerLevel.Normal, AgainstComputerTurnTime),
            HardComputer = Config("Hard", PlayMode.AgainstComputer, ComputerLevel.Hard, AgainstComputerTurnTime),
        });
        scene.Add("PlayerChoiceStore").AddComponent(new PlayerChoiceStore());
        scene.Add("SceneLoader").AddComponent(new SceneLoader());

        var veil = Shell.Kit.UiKit.Screen(scene, "LoaderVeil", 1100);
        // Starts fully clear; LoaderVeil later replaces only the alpha, so the tint chosen here is
        // the one that shows.
        var image = veil.AddComponent(new Image { Color = Palette.SkyBottom.WithAlpha(0) });
        veil.AddComponent(new LoaderVeil { Panel = image });
    }

    private static PlayConfiguration Config(string name, PlayMode mode, ComputerLevel level, int turnTime) => new()
    {
        Name = name,
        Mode = mode,
        Level = level,
        TurnTime = turnTime,
        SceneName = BoardScene.Name,
        BoardPrefab = MancalaPrefabs.Board,
        StonePrefabs = MancalaPrefabs.Stones,
    };
}
