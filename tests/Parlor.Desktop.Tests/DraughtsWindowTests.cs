using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// Both draughts boards in the real window, played a few moves by the keyboard (the arrows move the
/// cursor, Enter picks up and puts down) and saved mid-game with a piece in hand.
/// </summary>
[Collection("window")]
public sealed class DraughtsWindowTests
{
    private static string Keys(params string[] keys) => string.Join(",", keys.Select((k, i) => $"{20 + i * 8}:{k}"));

    private static readonly string[] Up8 = Enumerable.Repeat("Up", 8).ToArray();

    /// <summary>Scene, keys, and squares (window pixels) that must show a colour: r red, b blue, g green, w empty dark wood.</summary>
    public static TheoryData<string, string, string> Games => new()
    {
        // Red (7,5) to (6,4), Blue (6,2) to (5,3), then Red's (6,4) is lifted.
        { "Checkers1v1", Keys("Enter", "Enter", "Left", "Up", "Enter", "Up", "Up", "Enter", "Left", "Down", "Enter", "Down", "Right", "Enter"),
            "r827x409 w902x484 b752x334 w827x259" },
        // Red (11,13) to (10,12), Green (13,11) to (12,10), then Blue's (10,2) is lifted.
        { "Checkers4Players", Keys(["Enter", "Enter", "Left", "Up", "Enter", "Up", "Right", "Right", "Right", "Enter", "Up", "Left", "Enter", "Left", "Left", .. Up8, "Enter"]),
            "r737x549 w776x588 g815x471 b737x159" },
    };

    [SkippableTheory]
    [MemberData(nameof(Games))]
    public void A_board_mid_game_shows_the_moves_made_by_the_keyboard(string scene, string keys, string expect)
    {
        var (png, _) = WindowShot.TakeDrawn(scene, "{}", 20,
            "--scene", scene, "--keys", keys, "--frames", "300", "--seed", "3");
        foreach (var spot in expect.Split(' '))
        {
            var xy = spot[1..].Split('x');
            var c = png.Pixel(int.Parse(xy[0]), int.Parse(xy[1]));
            bool ok = spot[0] switch
            {
                'r' => c.R > 180 && c.G < 120 && c.B < 120,
                'b' => c.B > 180 && c.R < 130,
                'g' => c.G > 120 && c.R < 100 && c.B < 150,
                _ => c.R is > 80 and < 140 && c.G is > 40 and < 90 && c.B < 60,
            };
            Assert.True(ok, $"{scene}: expected {spot[0]} at {spot}, found {c}");
        }
    }
}
