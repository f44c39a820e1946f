using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// The real program in a window: the math duel menu with its operations, and races for two players and
/// against the computer started from it by keys, each last frame saved and looked at.
/// </summary>
[Collection("window")]
public sealed class MathDuelWindowTests
{
    private static PngImage Shoot(string name, params string[] args)
    {
        var shot = ParlorProcess.TempFile($"mathduel-{name}.png");
        var settings = ParlorProcess.TempFile($"mathduel-{name}.json");
        Directory.CreateDirectory(ParlorProcess.WorkDir);
        File.Delete(shot);
        File.WriteAllText(settings, "{}");
        var r = ParlorProcess.RunWindowed(["--scene", "MathGameMain", .. args, "--screenshot", shot, "--settings", settings, "--seed", "4"]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the picture is nearly blank");
        return png;
    }

    private static void Near((byte R, byte G, byte B, byte A) px, int r, int g, int b, string what) =>
        Assert.True(Math.Abs(px.R - r) < 24 && Math.Abs(px.G - g) < 24 && Math.Abs(px.B - b) < 24, $"{what}: {px}");

    [SkippableFact]
    public void The_menu_shows_the_operations_and_the_level_panel_for_one_player()
    {
        var png = Shoot("menu", "--frames", "50");
        Near(png.Pixel(320, 240), 0xFF, 0xC4, 0x40, "addition is on");
        Near(png.Pixel(500, 240), 0x35, 0x3C, 0x78, "subtraction is off");
        png = Shoot("levels", "--keys", "20:D1,30:Enter", "--frames", "60");
        Near(png.Pixel(640, 290), 0xFF, 0xC4, 0x40, "the normal level button");
    }

    [SkippableTheory]
    [InlineData("two", "20:D2,30:Enter")]
    [InlineData("computer", "20:D1,30:Enter,40:H")]
    public void A_race_shows_both_sides_facing_each_other_and_the_clock(string name, string keys)
    {
        var png = Shoot(name, "--keys", keys + ",120:A,150:S,180:D", "--frames", "240");
        // Player 1's answers at the bottom, player 2's at the top, the clock's gold rim between them.
        Near(png.Pixel(300, 520), 0xFB, 0xF6, 0xEA, "player 1's first answer");
        var top = png.Pixel(980, 120);
        if (name == "two") Near(top, 0xFB, 0xF6, 0xEA, "player 2's answer");
        else Assert.True(top.R < 200, $"the computer's answers are greyed: {top}");
        Near(png.Pixel(640, 308), 0xFF, 0xC4, 0x40, "the clock");
        Near(png.Pixel(60, 452), 0x3E, 0x7B, 0xFA, "player 1's score card");
    }
}
