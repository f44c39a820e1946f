using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// Chess in the real window: the menu, and a game against the computer in each look, opened from the
/// menu by its keys, played a move by clicks, answered, and saved as a picture that was looked at.
/// </summary>
[Collection("window")]
public sealed class ChessWindowTests
{
    private static (PngImage Png, RunResult Run) Shoot(string name, params string[] args) =>
        WindowShot.TakeDrawn($"chess-{name}", "{}", 20, [.. args, "--seed", "3"]);

    private static bool Near((byte R, byte G, byte B, byte A) p, int r, int g, int b, int tolerance = 30) =>
        PixelAssert.IsNear(p, r, g, b, tolerance);

    [SkippableFact]
    public void The_chess_menu_shows_its_four_modes_and_the_play_button()
    {
        var (png, _) = Shoot("menu", "--scene", "ChessMain", "--frames", "40");
        // The chosen mode's card and the play button are gold.
        Assert.True(Near(png.Pixel(130, 200), 255, 196, 64), $"no gold mode card: {png.Pixel(130, 200)}");
        Assert.True(Near(png.Pixel(560, 610), 255, 196, 64), $"no play button: {png.Pixel(560, 610)}");
    }

    [SkippableFact]
    public void The_menu_kept_as_a_picture_draws_its_title_from_the_largest_type_size()
    {
        // The largest type size comes after the first frame, which has already kept the menu's picture;
        // choosing a mode and choosing back draws the picture again later, which must change nothing.
        var (still, _) = Shoot("menu-still", "--scene", "ChessMain", "--frames", "40");
        var (redrawn, _) = Shoot("menu-redrawn", "--scene", "ChessMain", "--keys", "10:D3,12:D1", "--frames", "40");
        int differ = 0;
        for (int y = 30; y < 120; y++)
            for (int x = 560; x < 800; x++)
                if (still.Pixel(x, y) != redrawn.Pixel(x, y)) differ++;
        Assert.True(differ == 0, $"{differ} pixels of the title differ from the title drawn again");
    }

    [SkippableFact]
    public void A_flat_game_against_the_computer_after_the_first_moves()
    {
        // D turns 3D off, Enter plays; then e2 is clicked and e4.
        var (png, _) = Shoot("2d", "--scene", "ChessMain", "--keys", "10:D,20:Enter", "--clicks", "60:528x560,70:528x408",
            "--frames", "240");
        // a1 is a dark square with a white rook on it; h8 a light one; e2 is empty now.
        Assert.True(Near(png.Pixel(200, 610), 176, 122, 79) || Near(png.Pixel(200, 610), 242, 214, 72), $"no dark square at a1: {png.Pixel(200, 610)}");
        Assert.True(Near(png.Pixel(224, 640), 246, 240, 225, 40), $"no white rook on a1: {png.Pixel(224, 640)}");
        Assert.True(Near(png.Pixel(528, 560), 239, 217, 180, 40), $"e2 is not empty: {png.Pixel(528, 560)}");
    }

    /// <summary>Whether some pixel in the box is as light as an ivory piece.</summary>
    private static bool IvoryWithin(PngImage png, int left, int top, int right, int bottom)
    {
        for (int y = top; y < bottom; y += 2)
            for (int x = left; x < right; x += 2)
                if (png.Pixel(x, y) is { R: > 200, G: > 190, B: > 160 }) return true;
        return false;
    }

    [SkippableTheory]
    [InlineData("from-menu", "ChessMain", "20:Enter", "150")]
    [InlineData("board-alone", "cgBoard", "", "60")]
    public void A_3d_game_shows_its_board_and_pieces_before_any_input(string name, string scene, string keys, string frames)
    {
        // The board scene alone is what play again loads.
        string[] args = keys.Length > 0 ? ["--scene", scene, "--keys", keys, "--frames", frames] : ["--scene", scene, "--frames", frames];
        var (png, _) = Shoot("3d-start-" + name, args);
        var edge = png.Pixel(640, 700);
        Assert.True(edge.R > edge.B + 25 && edge.R > 60, $"no wooden board at the foot: {edge}");
        Assert.True(Near(png.Pixel(440, 400), 225, 204, 170), $"no light square in the middle: {png.Pixel(440, 400)}");
        Assert.True(Near(png.Pixel(520, 400), 166, 116, 76), $"no dark square in the middle: {png.Pixel(520, 400)}");
        Assert.True(IvoryWithin(png, 545, 540, 585, 580), "no ivory pawn on e2");
    }

    [SkippableFact]
    public void A_3d_game_against_the_computer_after_the_first_moves()
    {
        var (png, _) = Shoot("3d", "--scene", "ChessMain", "--keys", "20:Enter", "--clicks", "60:565x560,70:570x415",
            "--frames", "240");
        // The wooden board's near edge and a lit ivory pawn on e4.
        var edge = png.Pixel(640, 700);
        Assert.True(edge.R > edge.B + 25 && edge.R > 60, $"no wooden board at the foot: {edge}");
        Assert.True(IvoryWithin(png, 550, 390, 590, 425), "no ivory pawn on e4");
    }
}
