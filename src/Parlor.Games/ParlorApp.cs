using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games;

/// <summary>Puts the collection together: the games in menu order, every scene by name, the sounds.</summary>
public static class ParlorApp
{
    public const string Title = "Parlor";
    public const string StartScene = SplashScene.Name;
    public const string HomeScene = Shell.MainMenu.HomeScene.Name;

    /// <summary>The sounds of the start-up and main menu scenes, rendered before the others.</summary>
    public static readonly string[] StartUpSounds =
        [Sounds.SoundNames.Click, Sounds.SoundNames.Hover, Sounds.SoundNames.MenuTick, Sounds.SoundNames.MenuMusic];

    private static readonly Lazy<GameCatalog> collection = new(Games);

    /// <summary>The collection's own games, made once: the random choosers name theirs from it.</summary>
    public static GameCatalog Collection => collection.Value;

    /// <summary>The games on the menu strip, in order.</summary>
    public static GameCatalog Games() => new GameCatalog()
        .Add(Chess.ChessGame.Definition)
        .Add(Checkers.CheckersGame.Definition)
        .Add(Draughts.TwoPlayerDraughtsGame.Definition)
        .Add(Draughts.FourPlayerDraughtsGame.Definition)
        .Add(ConnectFour.ConnectFourGame.Definition)
        .Add(Ludo.LudoGame.Definition)
        .Add(Snakes.SnakesGame.Definition)
        .Add(Mancala.MancalaGame.Definition)
        .Add(TicTacToe.TicTacToeGame.Definition)
        .Add(DotsAndBoxes.DotsAndBoxesGame.Definition)
        .Add(Hangman.HangmanGame.Definition)
        .Add(MathDuel.MathDuelGame.Definition);

    public static SceneCatalog Scenes(GameCatalog games)
    {
        var scenes = new SceneCatalog();
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(HomeScene, Shell.MainMenu.HomeScene.Builder(games));
        scenes.Register(Shell.Outward.PrivacyScene.Name, Shell.Outward.PrivacyScene.Build);
        games.RegisterScenes(scenes);
        // Every scene can tell the player that settings will not be kept.
        foreach (var name in scenes.Names.ToArray())
        {
            scenes.TryGet(name, out var build);
            scenes.Register(name, scene =>
            {
                build(scene);
                Shell.Kit.SettingsNotice.AddTo(scene);
            });
        }
        return scenes;
    }

    /// <summary>A host with the collection's scenes and sounds; what the options leave out is headless.</summary>
    public static GameHost CreateHost(GameHostOptions options, IEnumerable<AudioClip> sounds)
    {
        var host = new GameHost(options);
        host.Audio.RegisterAll(sounds);
        return host;
    }
}
