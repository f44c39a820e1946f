namespace Parlor.Games.Tests.Shell;

/// <summary>
/// Scene names are typed on command lines and kept by the chance devices, so a rename of the code
/// must never change one: the catalogue holds exactly these names.
/// </summary>
public class KeptNamesTests
{
    private static readonly string[] SceneNames =
    [
        "Splash", "Home", "Privacy", "ChessMain", "cgBoard", "chess", "CheckersMain", "Checkers1v1",
        "Checkers4Players", "connectfourmenu", "connectfour", "LudoMenu", "Ludo", "Main Menu", "Snake Ladder",
        "snake", "MancalaMain", "MancalaGame", "Demo", "Game", "main", "DotsMenu", "play", "play2", "play3",
        "HangmanMain", "SNE_Main", "MathGameMain", "MathGame",
    ];

    [Fact]
    public void The_catalogue_holds_every_scene_name_unchanged()
    {
        var names = ParlorApp.Scenes(ParlorApp.Games()).Names.ToArray();
        Assert.Equal(SceneNames.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
    }
}
