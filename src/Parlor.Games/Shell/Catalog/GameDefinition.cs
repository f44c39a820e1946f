using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Catalog;

/// <summary>
/// What a game tells the collection about itself: its name on the menu strip, its logo, the scene the
/// strip opens, and the scenes it brings. Everything else stays in the game's own folder.
/// </summary>
public sealed record GameDefinition(
    string DisplayName,
    string MenuScene,
    Sprite Logo,
    Rgba Accent,
    IReadOnlyDictionary<string, SceneBuilder> Scenes)
{
    private readonly string? dieScene;

    /// <summary>The scene the random die opens for the game: one of its scenes, its menu unless it says otherwise.</summary>
    public string DieScene
    {
        get => dieScene ?? MenuScene;
        init => dieScene = value;
    }

    /// <summary>The strip entry's object name: the display name before the first comma, then the scene.</summary>
    public string EntryName => $"{DisplayName},{MenuScene}";
}
