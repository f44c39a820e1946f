/*
 * Supplies the collection's entry for the Checkers4PlayersScene board: a definition with the
 * scene's builder, and a logo drawn by DrawSymbol. The drawing lays down two crossed frames, then
 * a bar of squares along each axis, then four discs, so later shapes cover earlier ones.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Draughts.FourPlayers;

/// <summary>Draughts for four in the collection: its strip entry, its logo and its board.</summary>
public static class Checkers4PlayersGame
{
    public const string DisplayName = "Checkers 4 Players";

    public static readonly Rgba Accent = Palette.Teal;

    /// <summary>
    /// Reads Accent, and Definition reads both; static initialisers run in the order written, so
    /// these three must keep theirs.
    /// </summary>
    public static readonly Sprite Logo = LogoStyle.Logo("checkers4players", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        Checkers4PlayersScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder> { [Checkers4PlayersScene.Name] = Checkers4PlayersScene.Build });

    /// <summary>The cross-shaped board with a piece of each colour on its own arm.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var c = tile.Center;
        float arm = 2.6f * u, reach = 4.1f * u;
        var frame = Palette.WoodDark.Tint(tint);
        // Each frame stands 0.25 u out on all sides: the upright one is 3.1 u wide and 8.7 u long.
        p.RoundedRect(new Rect(c.X - arm / 2 - 0.25f * u, c.Y - reach - 0.25f * u, arm + 0.5f * u, 2 * reach + 0.5f * u), 0.4f * u, frame);
        p.RoundedRect(new Rect(c.X - reach - 0.25f * u, c.Y - arm / 2 - 0.25f * u, 2 * reach + 0.5f * u, arm + 0.5f * u), 0.4f * u, frame);
        float cell = arm / 2;
        for (int i = -3; i < 3; i++)
            for (int j = -1; j < 1; j++)
            {
                // The two colours are always opposites, swapped by the parity of i + j; the & 1
                // also holds for negative sums, as -3 & 1 is 1.
                var dark = ((i + j) & 1) == 0 ? BoardArt.Dark.Tint(tint) : BoardArt.Light.Tint(tint);
                var light = ((i + j) & 1) == 0 ? BoardArt.Light.Tint(tint) : BoardArt.Dark.Tint(tint);
                // One pass paints a square in the upright bar and its counterpart, with the axes
                // exchanged, in the level bar.
                p.Rect(new Rect(c.X + j * cell, c.Y + i * cell * 1.333f, cell, cell * 1.333f), dark);
                p.Rect(new Rect(c.X + i * cell * 1.333f, c.Y + j * cell, cell * 1.333f, cell), light);
            }
        float d = 1.7f * u;
        Rect At(float x, float y) => Rect.FromCenter(c + new Vector2(x, y), new Vector2(d, d));
        PieceArt.Disc(p, At(0, -2.7f * u), Palette.Red.Tint(tint), tint, crowned: false);
        PieceArt.Disc(p, At(0, 2.7f * u), Palette.Blue.Tint(tint), tint, crowned: false);
        PieceArt.Disc(p, At(-2.7f * u, 0), Palette.Yellow.Tint(tint), tint, crowned: false);
        PieceArt.Disc(p, At(2.7f * u, 0), Palette.Green.Tint(tint), tint, crowned: true);
    }
}
