/*
 * Registers Dots and Boxes with the collection through Definition, which joins its name, logo and
 * accent to a table of scene builders: the menu and one board each for two, three and four
 * players. DrawSymbol is the callback that paints the logo.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.DotsAndBoxes.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.DotsAndBoxes;

/// <summary>Dots and Boxes in the collection: its strip entry, its logo and its scenes.</summary>
public static class DotsAndBoxesGame
{
    public const string DisplayName = "Dots and Boxes";

    public static readonly Rgba Accent = Palette.Teal;

    /// <summary>
    /// Static initializers run in textual order, so Accent must stay above this field, and both
    /// must stay above Definition.
    /// </summary>
    public static readonly Sprite Logo = LogoStyle.Logo("dotsandboxes", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        MenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [MenuScene.Name] = MenuScene.Build,
            [BoardScene.TwoPlayerScene] = BoardScene.For(2),
            [BoardScene.ThreePlayerScene] = BoardScene.For(3),
            [BoardScene.FourPlayerScene] = BoardScene.For(4),
        });

    /// <summary>A sheet of three by three dots: one box closed in red, a blue line, a red line.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        // Maps units of u from the tile's bottom left corner; the sheet spans 1.4 to 8.6, centred
        // on 5.
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        p.RoundedRect(new Rect(At(1.4f, 1.4f).X, At(1.4f, 1.4f).Y, 7.2f * u, 7.2f * u), 0.9f * u, Palette.Paper.Tint(tint));
        var red = GridArt.Colors[0].Tint(tint);
        var blue = GridArt.Colors[1].Tint(tint);
        // The fill's alpha scales with the tint's: a tint alpha of 128 gives 150 * 128 / 255 = 75.
        p.RoundedRect(new Rect(At(2.6f, 5.2f).X, At(2.6f, 5.2f).Y, 2.2f * u, 2.2f * u), 0.3f * u, red.WithAlpha((byte)(150 * tint.A / 255)));
        float w = 0.42f * u;
        p.Line(At(2.5f, 7.5f), At(5f, 7.5f), w, red);
        p.Line(At(2.5f, 5f), At(5f, 5f), w, red);
        p.Line(At(2.5f, 5f), At(2.5f, 7.5f), w, red);
        p.Line(At(5f, 5f), At(5f, 7.5f), w, red);
        // The two lower boxes get only two sides each, so they stay open.
        p.Line(At(5f, 2.5f), At(7.5f, 2.5f), w, blue);
        p.Line(At(7.5f, 2.5f), At(7.5f, 5f), w, blue);
        p.Line(At(2.5f, 2.5f), At(2.5f, 5f), w, red);
        var ink = GridArt.Ink.Tint(tint);
        // Dots come last to cover the line ends.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                p.Circle(At(2.5f + c * 2.5f, 2.5f + r * 2.5f), 0.42f * u, ink);
    }
}
