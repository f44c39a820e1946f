using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// The real program in a window: the tic-tac-toe menu picks each board size by its key and plays,
/// and the last frame is saved and looked at.
/// </summary>
[Collection("window")]
public sealed class TicTacToeWindowTests
{
    /// <summary>Each size, its menu key, and a point on the paper of its top-left cell (away from the pointer).</summary>
    public static TheoryData<int, string, int, int> Boards => new()
    {
        { 3, "D1", 480, 200 }, { 5, "D2", 420, 110 }, { 10, "D3", 262, 120 },
    };

    [SkippableTheory]
    [MemberData(nameof(Boards))]
    public void Each_board_size_opens_from_the_menu_in_the_window(int size, string key, int paperX, int paperY)
    {
        var shot = ParlorProcess.TempFile($"tictactoe-{size}.png");
        var settings = ParlorProcess.TempFile($"settings-{size}.json");
        Directory.CreateDirectory(ParlorProcess.WorkDir);
        File.Delete(shot);
        File.WriteAllText(settings, "{}");

        var r = ParlorProcess.RunWindowed("--scene", "Demo", "--keys", $"20:{key},30:Enter", "--frames", "120",
            "--screenshot", shot, "--settings", settings, "--seed", "5");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");

        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the picture is nearly blank");
        // The board's paper shows where its first cell is, and a score card on the left.
        var paper = png.Pixel(paperX, paperY);
        Assert.True(paper.R > 235 && paper.G > 230 && paper.B > 215, $"no paper in the first cell: {paper}");
        var card = png.Pixel(size == 10 ? 60 : 170, 420);
        Assert.True(card.R > 235 && card.B > 215, $"no score card: {card}");
    }
}
