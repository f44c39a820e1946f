using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// The real program in a window: the checkers colour panel, and a game with a piece selected in the
/// perspective view and in the top-down view. The last frame of each is saved and looked at.
/// </summary>
[Collection("window")]
public sealed class CheckersWindowTests
{
    // Play the computer, take white, then select the man on (2, 5) with the keyboard once the pieces are dealt.
    private const string SelectAMan = "20:D1,40:W,150:Down,155:Left,160:Enter";

    public static TheoryData<string, string, int> Shots => new()
    {
        { "side", "20:D1", 60 },
        { "perspective", SelectAMan, 200 },
        { "topdown", SelectAMan + ",170:C", 260 },
    };

    [SkippableTheory]
    [MemberData(nameof(Shots))]
    public void The_checkers_scene_draws_its_panels_and_board_in_both_camera_modes(string name, string keys, int frames)
    {
        var (png, _) = WindowShot.TakeDrawn($"checkers-{name}", "{}", 40,
            "--scene", "CheckersMain", "--keys", keys, "--frames", frames.ToString(), "--seed", "3");
        if (name == "side")
        {
            // The two colour toggles: an ivory disc and an ebony one.
            var white = png.Pixel(155, 310);
            var black = png.Pixel(365, 310);
            Assert.True(white.R > 220 && white.G > 210, $"no white disc: {white}");
            Assert.True(black.R < 70 && black.G < 70, $"no black disc: {black}");
            return;
        }
        // The squares offered to the selected man glow mint green, and light and dark squares show.
        int glow = 0, lightSquares = 0, darkSquares = 0;
        for (int y = 100; y < 620; y += 2)
            for (int x = 300; x < 980; x += 2)
            {
                var (R, G, B, _) = png.Pixel(x, y);
                if (G > 140 && G > R + 40 && G > B) glow++;
                if (R > 215 && G > 180 && B > 120 && B < 175) lightSquares++;
                if (R is > 80 and < 120 && G is > 50 and < 75 && B < 50) darkSquares++;
            }
        Assert.True(glow > 300, $"no offered squares are lit ({glow})");
        Assert.True(lightSquares > 5000, $"few light squares ({lightSquares})");
        Assert.True(darkSquares > 1000, $"few dark squares ({darkSquares})");
    }
}
