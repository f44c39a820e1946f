/*
 * Describes the four-player draughts game to the collection through Definition, which joins its
 * name, scene builder, logo and accent colour. DrawSymbol paints the logo from back to front: two
 * crossed frames, the squares, then a disc on each arm. Its lengths are multiples of u, so the
 * drawing scales as a whole.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Draughts;

/// <summary>Draughts for four in the collection: its strip entry, its logo and its board.</summary>
public static class FourPlayerDraughtsGame
{
    public const string DisplayName = "Checkers 4 Players";

    public static readonly Rgba Accent = Palette.Teal;

    /// <summary>
    /// Static initialisers run in the order written, so Accent has to stay above Logo, and both
    /// above Definition, which reads them.
    /// </summary>
    public static readonly Sprite Logo = LogoStyle.Logo("checkers4players", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        FourPlayerScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder> { [FourPlayerScene.Name] = FourPlayerScene.Build });

    /// <summary>The cross-shaped board with a piece of each colour on its own arm.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var c = tile.Center;
        float cell = 0.95f * u, reach = 4 * cell, arm = 2 * cell, rim = 0.28f * u;
        var frame = Palette.WoodDark.Tint(tint);
        p.RoundedRect(new Rect(c.X - arm - rim, c.Y - reach - rim, 2 * (arm + rim), 2 * (reach + rim)), rim * 1.4f, frame);
        p.RoundedRect(new Rect(c.X - reach - rim, c.Y - arm - rim, 2 * (reach + rim), 2 * (arm + rim)), rim * 1.4f, frame);
        for (int i = 0; i < 8; i++)
            for (int j = 0; j < 8; j++)
            {
                // Leaves out the 2 by 2 block in each corner of the 8 by 8 grid, so 48 squares
                // form a cross with arms four squares wide.
                if ((i < 2 || i > 5) && (j < 2 || j > 5)) continue;
                var color = ((i + j) & 1) == 0 ? BoardArt.Dark : BoardArt.Light;
                p.Rect(new Rect(c.X - reach + i * cell, c.Y - reach + j * cell, cell, cell), color.Tint(tint));
            }
        // Each arm reaches from 2 to 4 cells off the centre, so 3 cells is the middle of it.
        float d = 1.75f * u, out_ = 3 * cell;
        Rect At(float x, float y) => Rect.FromCenter(c + new Vector2(x, y), new Vector2(d, d));
        PieceArt.Disc(p, At(0, -out_), Palette.Red.Tint(tint), tint, crowned: false);
        PieceArt.Disc(p, At(0, out_), Palette.Blue.Tint(tint), tint, crowned: false);
        PieceArt.Disc(p, At(-out_, 0), Palette.Yellow.Tint(tint), tint, crowned: false);
        PieceArt.Disc(p, At(out_, 0), Palette.Green.Tint(tint), tint, crowned: true);
    }
}
