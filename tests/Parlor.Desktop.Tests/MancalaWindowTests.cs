using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>Mancala in the real window: the menu, a game under way, and a step of the tutorial.</summary>
[Collection("window")]
public sealed class MancalaWindowTests
{
    private static PngImage Run(string name, string settingsJson, params string[] args) =>
        WindowShot.TakeDrawn($"mancala-{name}", settingsJson, 20, args).Png;

    private static int Count(PngImage png, int y, Func<(byte R, byte G, byte B, byte A), bool> match) =>
        Enumerable.Range(0, png.Width).Count(x => match(png.Pixel(x, y)));

    [SkippableFact]
    public void The_menu_a_game_under_way_and_a_tutorial_step_show_in_the_window()
    {
        var menu = Run("menu", "{}", "--scene", "MancalaMain", "--frames", "60");
        var play = menu.Pixel(640, 344);
        Assert.True(play.R > 200 && play.G > 150 && play.B < 110, $"no play button: {play}");

        // Player 1 sows pit 3 into the store and plays again from pit 1; then it is player 2's turn.
        var game = Run("game", "{}", "--scene", "MancalaGame", "--keys", "60:D3,100:D1", "--frames", "200", "--seed", "5");
        var front = game.Pixel(640, 462);
        Assert.True(front.R > 90 && front.R > front.G && front.G > front.B, $"no board: {front}");
        // Glass stones of several colours lie along the near row.
        int coloured = Count(game, 360, p => p.B > p.R + 30 && p.B > 100);
        Assert.True(coloured > 10, $"no blue or violet stones on the near row: {coloured}");

        var tutorial = Run("tutorial", "{\"Player Data Key\": \"{\\\"gameMode\\\":2,\\\"aiLevel\\\":0}\"}",
            "--scene", "MancalaGame", "--keys", "60:Space,120:Space,180:Space,240:Space,300:Space,360:Space,380:Space", "--frames", "400");
        var next = tutorial.Pixel(1050, 664);
        Assert.True(next.R > 200 && next.G > 150 && next.B < 110, $"no next button: {next}");
        // The running light of step 8 may stand on any slot when the frame is taken (the panels close in real
        // time), so rows through both rows of pits and the stores are looked at for the ring's gold.
        int glow = new[] { 250, 300, 360 }.Sum(y => Count(tutorial, y, p => p.R > 245 && Math.Abs(p.G - 212) < 12 && Math.Abs(p.B - 90) < 15));
        Assert.True(glow > 0, "no lit slot");
    }

    [SkippableFact]
    public void The_resting_board_is_shown_whole_once_the_stones_are_still()
    {
        // By frame 400 the stones have settled and the board is shown from its kept picture.
        var still = Run("still", "{}", "--scene", "MancalaGame", "--frames", "400", "--seed", "5");
        var front = still.Pixel(640, 462);
        Assert.True(front.R > 90 && front.R > front.G && front.G > front.B, $"no board: {front}");
        var table = still.Pixel(640, 560);
        Assert.True(table.G > table.R && table.G > 40, $"no table: {table}");
        int coloured = Count(still, 360, p => p.B > p.R + 30 && p.B > 100);
        Assert.True(coloured > 10, $"no blue or violet stones on the near row: {coloured}");
    }

    [SkippableFact]
    public void The_level_panel_keeps_its_notes_clear_of_its_right_edge()
    {
        var png = Run("levels", "{}", "--scene", "MancalaMain", "--keys", "20:L", "--frames", "60");
        // The panel's right edge, found on a row above the heading where nothing else is drawn.
        var inside = png.Pixel(640, 232);
        bool Panel((byte R, byte G, byte B, byte A) p) =>
            Math.Abs(p.R - inside.R) < 10 && Math.Abs(p.G - inside.G) < 10 && Math.Abs(p.B - inside.B) < 10;
        int edge = 640;
        while (edge < png.Width - 1 && Panel(png.Pixel(edge + 1, 232))) edge++;
        Assert.InRange(edge, 900, 1000);
        // The notes sit on the rows of the three level buttons; the last 20 pixels before the edge stay bare.
        foreach (int y in new[] { 345, 425, 505 })
            for (int dy = -8; dy <= 8; dy += 2)
                for (int x = edge - 24; x <= edge - 4; x++)
                    Assert.True(Panel(png.Pixel(x, y + dy)), $"text at ({x}, {y + dy}) runs into the edge at {edge}: {png.Pixel(x, y + dy)}");
    }
}
