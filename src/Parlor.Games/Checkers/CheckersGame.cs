/*
 * Describes checkers to the shell as one GameDefinition: name, scene, logo, accent and the builder
 * for the scene. The logo's tile comes from LogoStyle, which calls DrawSymbol to paint the board
 * and pieces on top of it.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Checkers.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Checkers;

/// <summary>Checkers in the collection: its strip entry, its logo and its scene.</summary>
public static class CheckersGame
{
    public const string DisplayName = "Checkers";

    /// <summary>
    /// Static initialisers run from top to bottom: Logo reads Accent and Definition reads both, so
    /// this order must stay.
    /// </summary>
    public static readonly Rgba Accent = Palette.Red;

    public static readonly Sprite Logo = LogoStyle.Logo("checkers", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        CheckersScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder> { [CheckersScene.Name] = CheckersScene.Build });

    /// <summary>A corner of a board seen from above, two pieces on it and a crown on the front one.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        var light = Rgba.FromHex(0xF6DDB4).Tint(tint);
        var dark = Rgba.FromHex(0x7A4426).Tint(tint);
        float cell = 2f * u;
        // Four cells of 2 units cover 1 to 9 of the tile's 10, leaving a margin of one; the bottom
        // left cell is dark.
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++)
                p.Rect(new Rect(o.X + (1 + x * 2) * u, o.Y + (1 + y * 2) * u, cell, cell), (x + y) % 2 == 0 ? dark : light);
        p.RoundedRectOutline(new Rect(o.X + 1 * u, o.Y + 1 * u, 8 * u, 8 * u), 0.3f * u, 0.25f * u, Rgba.White.Tint(tint).WithAlpha(120));
        // Each disc spans nearly two cells by two. The front one is centred at 3, 3, and the crown
        // is drawn last to lie on it.
        CheckersArt.Disc(p, new Rect(o.X + 5.1f * u, o.Y + 5.1f * u, 3.8f * u, 3.8f * u), CheckersArt.Ebony.Tint(tint));
        var front = new Rect(o.X + 1.1f * u, o.Y + 1.1f * u, 3.8f * u, 3.8f * u);
        CheckersArt.Disc(p, front, CheckersArt.Ivory.Tint(tint));
        CheckersArt.Crown(p, Rect.FromCenter(front.Center, new Vector2(2f * u, 2f * u)), Palette.GoldDeep.Tint(tint));
    }
}
