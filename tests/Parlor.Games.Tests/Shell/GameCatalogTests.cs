/*
 * Checks the rules for adding games to a GameCatalog and looking them up, using small made-up
 * definitions, and then checks that the real wheel, case and die entries point to scenes their own
 * games bring.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Shell.Choosers;

namespace Parlor.Games.Tests.Shell;

public sealed class GameCatalogTests
{
    /// <summary>
    /// Scene builders and icon draw nothing, since the catalogue is tested on names and scene keys
    /// alone.
    /// </summary>
    private static GameDefinition Game(string name, string menu, params string[] more)
    {
        var scenes = new Dictionary<string, SceneBuilder> { [menu] = _ => { } };
        foreach (var s in more) scenes[s] = _ => { };
        return new GameDefinition(name, menu, Sprite.From(name, (_, _, _) => { }), Rgba.White, scenes);
    }

    [Fact]
    public void The_die_opens_a_games_menu_unless_its_definition_names_another_of_its_scenes()
    {
        var plain = Game("Plain", "PlainMenu");
        // "board" is also passed as an extra scene, because a die scene missing from the
        // definition's own scenes is refused.
        var board = Game("Board", "BoardMenu", "board") with { DieScene = "board" };
        var games = new GameCatalog().Add(plain).Add(board);
        Assert.Equal("PlainMenu", games.Named("Plain").DieScene);
        Assert.Equal("board", games.Named("Board").DieScene);
    }

    [Fact]
    public void A_game_that_does_not_bring_its_die_scene_or_a_name_twice_is_refused_with_the_reason()
    {
        var games = new GameCatalog().Add(Game("Plain", "PlainMenu"));
        var missing = Assert.Throws<ArgumentException>(() => games.Add(Game("Odd", "OddMenu") with { DieScene = "elsewhere" }));
        Assert.Contains("elsewhere", missing.Message);
        // A different menu does not help: the display name alone must be unique.
        Assert.Throws<ArgumentException>(() => games.Add(Game("Plain", "OtherMenu")));
        Assert.Contains("Nothing", Assert.Throws<KeyNotFoundException>(() => games.Named("Nothing")).Message);
        // Both refused additions must leave the catalogue as it was, with just the first game in
        // it.
        Assert.Single(games.Games);
    }

    /// <summary>Each chooser's entries lead where the collection's definitions say, so a game is opened by one name.</summary>
    [Fact]
    public void Every_chooser_entry_opens_a_scene_its_game_brings()
    {
        // Pairing each entry with its definition lets three unrelated entry types go through the
        // same two checks.
        var scenes = WheelSectors.All.Select(s => (s.Definition, s.Scene))
            .Concat(CaseKinds.All.Select(k => (k.Definition, k.Scene)))
            .Concat(DieFaceTable.Faces.Select(f => (f.Definition, f.Scene)));
        Assert.All(scenes, e => Assert.Contains(e.Scene, e.Definition.Scenes.Keys));
        Assert.All(scenes, e => Assert.Contains(e.Definition, ParlorApp.Games().Games));
    }
}
