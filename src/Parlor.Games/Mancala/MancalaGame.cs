/*
 * Describes mancala to the collection and draws its logo. Definition ties the display name, accent
 * and logo to the builders of the menu and board scenes, each keyed by its scene's name. The logo
 * is made from DrawSymbol, which is handed over as a callback and paints a small board scaled to
 * the tile.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Mancala.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Mancala;

/// <summary>Mancala in the collection: its strip entry, its logo and its two scenes.</summary>
public static class MancalaGame
{
    public const string DisplayName = "Mancala";

    public static readonly Rgba Accent = Palette.Orange;

    /// <summary>
    /// Static initialisers run in the order written, so Accent has to stand above Logo, and both
    /// above Definition, or they would be read before being set.
    /// </summary>
    public static readonly Sprite Logo = LogoStyle.Logo("mancala", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        MenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [MenuScene.Name] = MenuScene.Build,
            [BoardScene.Name] = BoardScene.Build,
        });

    /// <summary>A wooden board with two rows of pits, a store at each end and glass stones in the pits.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        // Positions are in units of u from the tile's lower left corner; At and R turn them into
        // canvas points and rectangles.
        var o = new Vector2(tile.Left, tile.Bottom);
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        Rect R(float x, float y, float w, float h) => new(o.X + x * u, o.Y + y * u, w * u, h * u);
        var wood = Palette.Wood.Tint(tint);
        var dark = Palette.WoodDark.Tint(tint);
        p.RoundedRect(R(0.8f, 2.6f, 8.4f, 4.8f), 1.2f * u, dark);
        // Starts 0.25 units higher than the dark shape but ends at the same top, 7.4, so a dark
        // strip shows along the lower edge as the board's thickness.
        p.RoundedRect(R(0.8f, 2.85f, 8.4f, 4.55f), 1.2f * u, wood);
        p.RoundedRect(R(1.3f, 3.3f, 1.1f, 3.6f), 0.55f * u, dark);
        p.RoundedRect(R(7.6f, 3.3f, 1.1f, 3.6f), 0.55f * u, dark);
        Rgba[] glass = [Rgba.FromHex(0x8FE3CC), Rgba.FromHex(0x8FB0FF), Rgba.FromHex(0xFFD27A), Rgba.FromHex(0xFF96A6)];
        for (int i = 0; i < 4; i++)
            for (int row = 0; row < 2; row++)
            {
                // Pit centres run from x = 3.2 to 6.8 in steps of 1.2; with a radius of 0.5,
                // neighbours stay 0.2 units apart.
                var c = At(3.2f + i * 1.2f, row == 0 ? 4.2f : 6.0f);
                p.Circle(c, 0.5f * u, dark);
                p.Circle(c + new Vector2(-0.12f * u, -0.1f * u), 0.2f * u, glass[(i + row) % 4].Tint(tint));
                // Two places on from the first stone's colour, so a pit's two stones always
                // differ: i = 3, row = 1 gives colours 0 and 2.
                p.Circle(c + new Vector2(0.16f * u, 0.08f * u), 0.18f * u, glass[(i + row + 2) % 4].Tint(tint));
            }
        // The x values 1.85 and 8.15 are the middles of the two stores drawn above.
        p.Circle(At(1.85f, 4.3f), 0.24f * u, glass[1].Tint(tint));
        p.Circle(At(1.85f, 5.0f), 0.24f * u, glass[2].Tint(tint));
        p.Circle(At(8.15f, 5.6f), 0.24f * u, glass[3].Tint(tint));
    }
}
