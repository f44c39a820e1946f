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
        { 3, "D1", 480, 200 }, { 5, "D2", 420, 110 }, { 10, "D3", 380, 140 },
    };

    [SkippableTheory]
    [MemberData(nameof(Boards))]
    public void Each_board_size_opens_from_the_menu_in_the_window(int size, string key, int paperX, int paperY)
    {
        var (png, _) = WindowShot.TakeDrawn($"tictactoe-{size}", "{}", 20,
            "--scene", "Demo", "--keys", $"20:{key},30:Enter", "--frames", "120", "--seed", "5");
        // The board's paper shows where its first cell is, and a score card on the left.
        var paper = png.Pixel(paperX, paperY);
        Assert.True(paper.R > 235 && paper.G > 230 && paper.B > 215, $"no paper in the first cell: {paper}");
        var card = png.Pixel(170, 420);
        Assert.True(card.R > 235 && card.B > 215, $"no score card: {card}");
    }

    [SkippableFact]
    public void The_score_numbers_kept_since_the_first_frame_are_as_sharp_as_after_a_redraw()
    {
        // The score cards are part of the backdrop's kept picture, first drawn before the largest type
        // size is loaded. One run leaves that picture alone; in the other two marks are played (the
        // turn passes there and back), so the picture is drawn again later. The numbers are the same.
        var (idle, _) = WindowShot.Take("tictactoe-scores-idle", "{}", "--scene", "Game", "--frames", "90", "--seed", "2");
        var (played, _) = WindowShot.Take("tictactoe-scores-played", "{}", "--scene", "Game",
            "--clicks", "30:400x120,50:560x120", "--frames", "90", "--seed", "2");
        int differ = 0;
        foreach (int left in new[] { 190, 1030 })
            for (int y = 350; y < 420; y++)
                for (int x = left; x < left + 60; x++)
                    if (idle.Pixel(x, y) != played.Pixel(x, y)) differ++;
        Assert.True(differ == 0, $"{differ} pixels of the score numbers differ between the kept and the redrawn picture");
    }

    private static bool IsPaper((byte R, byte G, byte B, byte A) p) => p.R > 235 && p.G > 230 && p.B > 215;

    private static bool IsLight((byte R, byte G, byte B, byte A) p) => p.R > 180 && p.G > 180 && p.B > 180;

    private static bool IsInk((byte R, byte G, byte B, byte A) p) => p.R < 110 && p.G < 110 && p.B < 150;

    /// <summary>The last paper pixel from the window's centre outward along a row, past the grid's and the ruling's thin lines.</summary>
    private static int PaperEnd(PngImage png, int y, int step)
    {
        int last = 640, gap = 0;
        for (int x = 640; x >= 0 && x < png.Width && gap < 10; x += step)
        {
            if (IsLight(png.Pixel(x, y))) { last = x; gap = 0; }
            else gap++;
        }
        return last;
    }

    [SkippableFact]
    public void The_ten_by_ten_sheet_opens_in_the_middle_with_its_top_row_whole()
    {
        var (png, _) = WindowShot.Take("tictactoe-10-view", "{}",
            "--scene", "Demo", "--keys", "20:D3", "--clicks", "60:640x625", "--frames", "150", "--seed", "1");

        // Across the middle of the view, the paper runs as far to the left of the window's centre as to its right.
        const int row = 330;
        int paperLeft = PaperEnd(png, row, -1), paperRight = PaperEnd(png, row, 1);
        Assert.True(Math.Abs(paperLeft + paperRight - 1280) <= 8, $"the paper spans {paperLeft}..{paperRight}, off the window's centre");

        // Down the middle of a column: the paper's top edge, then a whole cell before the first grid line.
        const int column = 666;
        int top = Enumerable.Range(40, 200).First(y => IsPaper(png.Pixel(column, y)));
        int line = Enumerable.Range(top, 200).First(y => IsInk(png.Pixel(column, y)));
        Assert.True(line - top >= 50, $"the top row shows only {line - top} px (paper from y {top}, first line at y {line})");
    }
}
