using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.ConnectFour.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.ConnectFour;

/// <summary>Connect Four in the collection: its strip entry, its logo and its scenes.</summary>
public static class ConnectFourGame
{
    public const string DisplayName = "Connect Four";

    public static readonly Rgba Accent = Palette.Purple;

    public static readonly Sprite Logo = LogoStyle.Logo("connectfour", Accent, DrawSymbol);

    /// <summary>The die leads straight to the board by the same name.</summary>
    public static GameDefinition Definition { get; } = new(
        DisplayName,
        MenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [MenuScene.Name] = MenuScene.Build,
            [BoardScene.Name] = BoardScene.Build,
        }) { DieScene = BoardScene.Name };

    /// <summary>A yellow board of four by four holes with a blue diagonal of four among red and empty holes.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        var plate = Palette.Yellow.Tint(tint);
        p.RoundedRect(new Rect(At(1.3f, 1.0f).X, At(1.3f, 1.0f).Y, 7.4f * u, 7.0f * u), 0.8f * u, plate.Darker(0.3f));
        p.RoundedRect(new Rect(At(1.3f, 1.3f).X, At(1.3f, 1.3f).Y, 7.4f * u, 6.9f * u), 0.8f * u, plate);
        string[] rows = ["R..B", "..BR", ".BRR", "BRBR"];
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                var centre = At(2.55f + c * 1.65f, 7.0f - r * 1.6f);
                char k = rows[r][c];
                if (k == '.') p.Circle(centre, 0.62f * u, new Rgba(24, 26, 60).Tint(tint));
                else DiscArt.Paint(p, centre, 0.62f * u, (k == 'B' ? Palette.Blue : Palette.Red).Tint(tint));
            }
        p.Line(At(2.55f, 2.2f), At(7.5f, 7.0f), 0.22f * u, Rgba.White.Tint(tint).WithAlpha(200));
    }
}
