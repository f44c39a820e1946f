using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// Dots and Boxes in the real window for each player count: a few clicks draw lines round the top-left
/// box until it is closed, a few more draw elsewhere, and the picture is checked and kept.
/// </summary>
[Collection("window")]
public sealed class DotsAndBoxesWindowTests
{
    // The top, left, right and bottom of the top-left box, then two lines further in, at window pixels.
    private const string Clicks = "20:364x50,28:330x84,36:398x84,44:364x118,52:567x253,60:533x287";

    public static TheoryData<string, int> Boards => new() { { "play", 2 }, { "play2", 3 }, { "play3", 4 } };

    [SkippableTheory]
    [MemberData(nameof(Boards))]
    public void A_board_mid_game_shows_its_drawn_lines_the_closed_box_and_a_panel_per_player(string scene, int players)
    {
        var (png, _) = WindowShot.TakeDrawn($"dots-{players}", "{\"width\": 8, \"height\": 8}", 20,
            "--scene", scene, "--clicks", Clicks, "--frames", "90", "--seed", "4");
        // The paper, a drawn line in a player's colour, and the closed box tinted by its owner.
        var paper = png.Pixel(432, 220);
        Assert.True(paper.R > 235 && paper.G > 230, $"no paper: {paper}");
        Assert.True(Saturation(png.Pixel(364, 50)) > 80, $"the top line is not drawn: {png.Pixel(364, 50)}");
        Assert.True(Saturation(png.Pixel(364, 84)) > 40, $"the closed box is not coloured: {png.Pixel(364, 84)}");
        Assert.True(Saturation(png.Pixel(567, 253)) > 80, $"the later line is not drawn: {png.Pixel(567, 253)}");
        // A band of the player's colour along the top of each panel, away from its name, standing out from
        // the backdrop beside it even when dimmed off turn; the one on turn is a bright colour.
        var bands = players == 2 ? new[] { (60, 225), (950, 225) } : new[] { (60, 96), (950, 96), (60, 352), (950, 352) };
        foreach (var (x, y) in bands.Take(players))
        {
            var band = png.Pixel(x, y);
            var beside = png.Pixel(x < 640 ? 20 : 1180, y);
            int distance = Math.Abs(band.R - beside.R) + Math.Abs(band.G - beside.G) + Math.Abs(band.B - beside.B);
            Assert.True(distance > 25, $"no panel band at ({x}, {y}): {band} beside {beside}");
        }
        Assert.Contains(bands.Take(players), b => Saturation(png.Pixel(b.Item1, b.Item2)) > 80);
    }

    private static int Saturation((byte R, byte G, byte B, byte A) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));
}
