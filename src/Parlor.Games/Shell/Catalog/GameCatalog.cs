using Parlor.Engine;

namespace Parlor.Games.Shell.Catalog;

/// <summary>The games of the collection in menu order; the strip and the random choosers read it.</summary>
public sealed class GameCatalog
{
    private readonly List<GameDefinition> games = new();

    public GameCatalog Add(GameDefinition game)
    {
        if (games.Any(g => g.DisplayName == game.DisplayName))
            throw new ArgumentException($"a game called {game.DisplayName} is already registered");
        if (!game.Scenes.ContainsKey(game.MenuScene))
            throw new ArgumentException($"{game.DisplayName} does not bring its menu scene {game.MenuScene}");
        games.Add(game);
        return this;
    }

    public IReadOnlyList<GameDefinition> Games => games;

    public void RegisterScenes(SceneCatalog scenes)
    {
        foreach (var g in games)
            foreach (var (name, builder) in g.Scenes)
                scenes.Register(name, builder);
    }
}
