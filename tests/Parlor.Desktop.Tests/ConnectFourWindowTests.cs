using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// Connect Four in the real window, played from the keyboard: two players fill the two left columns in
/// turn until the first of them has four down the edge. One run stops mid-game, one on the result.
/// </summary>
[Collection("window")]
public sealed class ConnectFourWindowTests
{
    // Six steps left to the edge and a drop, then one column right and back, a turn each.
    private const string Keys = "40:Left,42:Left,44:Left,46:Left,48:Left,50:Left,52:Enter,110:Right,112:Enter,170:Left,172:Enter,"
        + "230:Right,232:Enter,290:Left,292:Enter,350:Right,352:Enter,410:Left,412:Enter";

    private static PngImage Run(int frames) =>
        WindowShot.Take($"connectfour-{frames}", "{}",
            "--scene", "connectfour", "--keys", Keys, "--frames", frames.ToString(), "--seed", "3").Png;

    [SkippableFact]
    public void Mid_game_the_discs_sit_in_their_holes_on_the_yellow_plate()
    {
        var png = Run(330);
        Assert.True(png.DistinctColours() > 20, "the picture is nearly blank");
        var plate = png.Pixel(460, 540);
        Assert.True(plate.R > 200 && plate.G > 160 && plate.B < 80, $"no plate between the holes: {plate}");
        // Three discs of one colour down the left column, two of the other beside them, and empty holes further on.
        foreach (int y in new[] { 585, 495, 405 })
        {
            var first = png.Pixel(415, y);
            Assert.True(first.B > first.R + 60, $"no blue disc at (415, {y}): {first}");
        }
        foreach (int y in new[] { 585, 495 })
        {
            var second = png.Pixel(505, y);
            Assert.True(second.R > second.B + 60, $"no red disc at (505, {y}): {second}");
        }
        var empty = png.Pixel(685, 585);
        Assert.True(empty.R < 40 && empty.G < 40, $"the hole is not empty: {empty}");
    }

    [SkippableFact]
    public void The_fourth_disc_down_the_edge_brings_up_the_result_panel()
    {
        var png = Run(540);
        var panel = png.Pixel(360, 520);
        Assert.True(panel.B > panel.R + 40 && panel.B > 90, $"no result panel: {panel}");
        // The play-again button is gold.
        var retry = png.Pixel(420, 490);
        Assert.True(retry.R > 220 && retry.G > 160 && retry.B < 120, $"no play-again button: {retry}");
    }
}
