using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Settings;
using Parlor.Engine.Services;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell;

/// <summary>The real shell scenes with three small games of its own, so the menu has a strip to scroll.</summary>
public static class ShellFixture
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> clips = new(SoundBank.CreateAll);
    public static IReadOnlyList<AudioClip> Clips => clips.Value;

    public static readonly string[] GameNames = { "Alpha", "Beta", "Gamma" };

    public static GameCatalog Games()
    {
        var games = new GameCatalog();
        foreach (var name in GameNames)
        {
            var menu = name + "Menu";
            games.Add(new GameDefinition(name, menu, Sprite.From(name, (_, _, _) => { }), Rgba.White,
                new Dictionary<string, SceneBuilder> { [menu] = GameScene }));
        }
        return games;
    }

    /// <summary>A game scene as the shell expects one: its way out, a sound panel and a music source.</summary>
    private static void GameScene(Scene scene)
    {
        var root = scene.Add("GameCanvas");
        root.AddComponent(new GameExit());
        Parlor.Games.Shell.Sound.SoundPanel.AddTo(root, 500, 300);
    }

    public static SceneCatalog Scenes() => ParlorApp.Scenes(Games());

    public static TestHost Start(string scene = ParlorApp.HomeScene, SettingsStore? settings = null, Log? log = null) =>
        TestHost.Create(Scenes(), scene, clips: Clips, settings: settings, log: log);
}
