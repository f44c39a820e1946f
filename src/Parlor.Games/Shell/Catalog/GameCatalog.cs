/*
 * Keeps the collection's games in the order they are added and refuses a definition whose name is
 * taken or whose opening scenes are missing. ParlorApp chains the Add calls, then has
 * RegisterScenes hand the games' scenes to the scene catalog.
 */
using Parlor.Engine;

namespace Parlor.Games.Shell.Catalog;

/// <summary>The games of the collection in menu order; the strip reads it, and the random choosers name games from it.</summary>
public sealed class GameCatalog
{
    private readonly List<GameDefinition> games = new();

    public GameCatalog Add(GameDefinition game)
    {
        if (games.Any(g => g.DisplayName == game.DisplayName))
            throw new ArgumentException($"a game called {game.DisplayName} is already registered");
        if (!game.Scenes.ContainsKey(game.MenuScene))
            throw new ArgumentException($"{game.DisplayName} does not bring its menu scene {game.MenuScene}");
        // DieScene falls back to MenuScene, so this check can fail only for a game that names a
        // die scene of its own.
        if (!game.Scenes.ContainsKey(game.DieScene))
            throw new ArgumentException($"{game.DisplayName} does not bring the scene {game.DieScene} that its die face opens");
        games.Add(game);
        return this;
    }

    /// <summary>
    /// The live list behind a read-only view: a later Add shows through a reference taken earlier.
    /// </summary>
    public IReadOnlyList<GameDefinition> Games => games;

    /// <summary>The game shown under <paramref name="displayName"/>.</summary>
    public GameDefinition Named(string displayName) =>
        games.FirstOrDefault(g => g.DisplayName == displayName)
        ?? throw new KeyNotFoundException($"no game called {displayName} is registered");

    public void RegisterScenes(SceneCatalog scenes)
    {
        foreach (var g in games)
            foreach (var (name, builder) in g.Scenes)
                scenes.Register(name, builder);
    }
}
