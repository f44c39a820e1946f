using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// Ludo in the real window: the menu, a four-player board under way, and a two-player game played by
/// the keyboard to its completion screen. The pictures are saved for looking at.
/// </summary>
[Collection("window")]
public sealed class LudoWindowTests
{
    /// <summary>The player count's key, then the die and the four piece keys in turn, one a frame.</summary>
    private static string Play(int players, int frames)
    {
        var keys = new List<string> { $"20:D{players}" };
        string[] cycle = ["Space", "D1", "D2", "D3", "D4"];
        for (int f = 60; f < frames; f++) keys.Add($"{f}:{cycle[f % cycle.Length]}");
        return string.Join(',', keys);
    }

    private static PngImage Run(string name, params string[] args) =>
        WindowShot.TakeDrawn($"ludo-{name}", "{}", 20, [.. args, "--seed", "4"]).Png;

    [SkippableFact]
    public void The_menu_shows_three_cards()
    {
        var png = Run("menu", "--scene", "LudoMenu", "--frames", "40");
        // The red pawn on the two-player card.
        var pawn = png.Pixel(273, 320);
        Assert.True(pawn.R > 180 && pawn.G < 110, $"no red pawn on the first card: {pawn}");
    }

    [SkippableFact]
    public void A_four_player_board_plays_on_from_the_menu()
    {
        var png = Run("board4", "--scene", "LudoMenu", "--fast", "4", "--keys", Play(4, 400), "--frames", "400");
        // The four yards in their colours: red top left, blue top right, green bottom right, yellow bottom left.
        var red = png.Pixel(350, 300);
        var blue = png.Pixel(930, 300);
        var green = png.Pixel(930, 440);
        var yellow = png.Pixel(350, 440);
        Assert.True(red.R > 180 && red.G < 110, $"red yard: {red}");
        Assert.True(blue.B > 180 && blue.R < 110, $"blue yard: {blue}");
        Assert.True(green.G > 120 && green.R < 90, $"green yard: {green}");
        Assert.True(yellow.R > 200 && yellow.G > 160 && yellow.B < 90, $"yellow yard: {yellow}");
    }

    [SkippableFact]
    public void A_two_player_game_is_played_to_its_completion_screen()
    {
        var png = Run("done2", "--scene", "LudoMenu", "--fast", "60", "--keys", Play(2, 1000), "--frames", "1000");
        // The result panel stands over the middle of the board, with its gold play-again button.
        var panel = png.Pixel(640, 380);
        Assert.True(panel.B > 100 && panel.R < 80 && panel.G < 80, $"no result panel: {panel}");
        var retry = png.Pixel(450, 470);
        Assert.True(retry.R > 230 && retry.G > 170 && retry.B < 100, $"no play-again button: {retry}");
    }

    [SkippableFact]
    public void The_menus_button_leads_to_the_main_menu_and_the_program_runs_on()
    {
        var (png, r) = WindowShot.Take("ludo-menu-button", "{}",
            "--scene", "LudoMenu", "--clicks", "60:640x558", "--frames", "150", "--stats");
        Assert.Contains("\"frames\":150,", r.Stdout);
        // The main menu's gold Play button under the lit game.
        var play = png.Pixel(600, 598);
        Assert.True(play.R > 230 && play.G > 180 && play.B < 120, $"no main menu: {play}");
    }
}
