namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// Scenes that something stands in front of: a game whose menu is reached through another screen is
/// opened through that screen, wherever the player comes from.
/// </summary>
public static class Routes
{
    /// <summary>The hangman menu, as its definition names it.</summary>
    public static string HangmanMenu => Hangman.HangmanGame.Definition.MenuScene;

    /// <summary>The scene to load for <paramref name="scene"/>: the privacy screen before the hangman menu.</summary>
    public static string Front(string scene) => scene == HangmanMenu ? Outward.PrivacyScene.Name : scene;
}
