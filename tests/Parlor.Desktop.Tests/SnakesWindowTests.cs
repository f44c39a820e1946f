using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>Snakes and ladders in the real window: the menu, a four-player race, and a whole game to its result.</summary>
[Collection("window")]
public sealed class SnakesWindowTests
{
    private static PngImage Run(string name, params string[] args) =>
        WindowShot.TakeDrawn($"snakes-{name}", "{}", 20, args).Png;

    /// <summary>Space every so many frames rolls whenever the die is free; the lock refuses the rest.</summary>
    private static string Rolls(int until, int every = 30, int first = 60) =>
        string.Join(",", Enumerable.Range(1, until / every).Select(i => $"{i * every + first}:Space"));

    [SkippableFact]
    public void The_menu_and_a_four_player_race_show_in_the_window()
    {
        var menu = Run("menu", "--scene", "Main Menu", "--frames", "40");
        var card = menu.Pixel(1045, 300);
        Assert.True(card.B > card.R, $"no player card: {card}");

        var race = Run("race", "--scene", "Main Menu", "--keys", "20:D4," + Rolls(600), "--frames", "700", "--seed", "4");
        // The board's wooden frame, the cream bottom-left square, and the yellow player's card.
        var wood = race.Pixel(120, 380);
        Assert.True(wood.R > 150 && wood.G > 100 && wood.B < 110, $"no board frame: {wood}");
        var square = race.Pixel(150, 690);
        Assert.True(square.R > 230 && square.G > 210, $"no first square: {square}");
    }

    [SkippableFact]
    public void A_seeded_two_player_game_plays_to_its_result_screen()
    {
        var result = Run("result", "--scene", "Snake Ladder", "--fast", "4", "--keys", Rolls(575, every: 8, first: 15),
            "--frames", "625", "--seed", "3");
        // The dimmed cover darkens the board's cream squares behind the result panel.
        var square = result.Pixel(150, 690);
        Assert.True(square.R < 200, $"the result screen is not up: {square}");
        var panel = result.Pixel(640, 250);
        Assert.True(panel.B > panel.G, $"no result panel: {panel}");
    }

    [SkippableFact]
    public void Escape_on_the_menu_leads_to_the_main_menu_and_the_program_runs_on()
    {
        var (png, r) = WindowShot.Take("snakes-menu-escape", "{}",
            "--scene", "Main Menu", "--keys", "30:Escape", "--frames", "150", "--stats");
        Assert.Contains("\"frames\":150,", r.Stdout);
        // The main menu's gold Play button under the lit game.
        var play = png.Pixel(600, 598);
        Assert.True(play.R > 230 && play.G > 180 && play.B < 120, $"no main menu: {play}");
    }
}
