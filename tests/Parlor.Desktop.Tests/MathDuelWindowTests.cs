using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// The real program in a window: the math duel menu with its operations, and races for two players and
/// against the computer started from it by keys, each last frame saved and looked at.
/// </summary>
[Collection("window")]
public sealed class MathDuelWindowTests
{
    private static PngImage Shoot(string name, params string[] args) =>
        WindowShot.TakeDrawn($"mathduel-{name}", "{}", 20, ["--scene", "MathGameMain", .. args, "--seed", "4"]).Png;

    [SkippableFact]
    public void The_menu_shows_the_operations_and_the_level_panel_for_one_player()
    {
        var png = Shoot("menu", "--frames", "50");
        PixelAssert.Near(png.Pixel(320, 240), 0xFF, 0xC4, 0x40, "addition is on");
        PixelAssert.Near(png.Pixel(500, 240), 0x35, 0x3C, 0x78, "subtraction is off");
        png = Shoot("levels", "--keys", "20:D1,30:Enter", "--frames", "60");
        PixelAssert.Near(png.Pixel(640, 290), 0xFF, 0xC4, 0x40, "the normal level button");
    }

    [SkippableTheory]
    [InlineData("two", "20:D2,30:Enter")]
    [InlineData("computer", "20:D1,30:Enter,40:H")]
    public void A_race_shows_both_halves_upright_side_by_side_under_the_clock(string name, string keys)
    {
        var png = Shoot(name, "--keys", keys + ",120:A,150:S,180:D", "--frames", "240");
        // Player 1's answers on the left, player 2's on the right, at the same height.
        PixelAssert.Near(png.Pixel(50, 500), 0xFB, 0xF6, 0xEA, "player 1's first answer");
        var right = png.Pixel(694, 500);
        if (name == "two") PixelAssert.Near(right, 0xFB, 0xF6, 0xEA, "player 2's first answer");
        else Assert.True(right.R < 200, $"the computer's answers are greyed: {right}");
        PixelAssert.Near(png.Pixel(598, 50), 0xFF, 0xC4, 0x40, "the clock");
        // Both score cards read upright: the coloured name band on top, the paper with the score below.
        PixelAssert.Near(png.Pixel(238, 170), 0x3E, 0x7B, 0xFA, "player 1's name band");
        PixelAssert.Near(png.Pixel(882, 170), 0xE5, 0x48, 0x4D, "player 2's name band");
        PixelAssert.Near(png.Pixel(238, 320), 0xFB, 0xF6, 0xEA, "player 1's score card");
        PixelAssert.Near(png.Pixel(882, 320), 0xFB, 0xF6, 0xEA, "player 2's score card");
        // The computer answers without keys, so its half shows no key chips.
        if (name == "computer") Assert.True(png.Pixel(766, 640).R < 200, "the computer's half shows a key chip");
    }

    /// <summary>Whether the key chip centred at this pixel shows its caption in a pressed colour.</summary>
    private static bool Lit(PngImage png, int cx, int cy)
    {
        for (int x = cx - 20; x <= cx + 20; x++)
            for (int y = cy - 16; y <= cy + 16; y++)
            {
                var p = png.Pixel(x, y);
                bool green = p.G > 150 && p.R < 120 && p.B < 170;
                bool red = p.R > 190 && p.G < 110 && p.B < 110;
                if (green || red) return true;
            }
        return false;
    }

    [SkippableTheory]
    [InlineData("A", 0)]
    [InlineData("D", 2)]
    [InlineData("J", 3)]
    [InlineData("K", 4)]
    [InlineData("L", 5)]
    public void Each_key_chip_sits_under_its_answer_in_the_order_of_the_keys(string key, int chip)
    {
        // The screenshot is taken in the frame the key goes down, while its chip shows the press.
        var png = Shoot("key" + key, "--keys", "20:D2,30:Enter,150:" + key, "--frames", "151");
        int[] xs = { 122, 318, 514, 766, 962, 1158 };
        var lit = xs.Select(x => Lit(png, x, 640)).ToArray();
        Assert.Equal(xs.Select((_, i) => i == chip), lit);
    }
}
