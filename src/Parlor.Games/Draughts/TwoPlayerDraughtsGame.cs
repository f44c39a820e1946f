/*
 * Gathers what the collection needs to list and open the two-player board: a name, an accent, a
 * logo and a scene builder keyed by the scene's name. Static members initialise from top to
 * bottom, so Accent must precede Logo, and both must precede Definition.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Draughts;

/// <summary>Draughts for two in the collection: its strip entry, its logo and its board.</summary>
public static class TwoPlayerDraughtsGame
{
    public const string DisplayName = "Checkers 1v1";

    public static readonly Rgba Accent = Palette.Red.Darker(0.1f);

    public static readonly Sprite Logo = LogoStyle.Logo("checkers1v1", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        TwoPlayerScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder> { [TwoPlayerScene.Name] = TwoPlayerScene.Build });

    /// <summary>A corner of a board with a red man facing a blue queen.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        float cell = 1.6f * u;
        // Four cells of 1.6u make 6.4u, so the board runs from 1.8u to 8.2u on both axes.
        var start = o + new Vector2(1.8f * u, 1.8f * u);
        p.RoundedRect(new Rect(start.X - 0.25f * u, start.Y - 0.25f * u, 4 * cell + 0.5f * u, 4 * cell + 0.5f * u), 0.4f * u, Palette.WoodDark.Tint(tint));
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++)
                p.Rect(new Rect(start.X + x * cell, start.Y + y * cell, cell, cell), ((x + y) % 2 == 0 ? BoardArt.Dark : BoardArt.Light).Tint(tint));
        // The box is 1.7 cells wide and starts 0.35 of a cell early, which keeps it centred on the
        // cell: 0.85 - 0.35 = 0.5.
        Rect Square(int x, int y) => new(start.X + x * cell - 0.35f * cell, start.Y + y * cell - 0.35f * cell, cell * 1.7f, cell * 1.7f);
        // The discs' centres are 1.41 cells apart but each is about 1.46 cells across, so they
        // overlap slightly and the man, drawn last, lies on top.
        PieceArt.Disc(p, Square(2, 2), Palette.Blue.Tint(tint), tint, crowned: true);
        PieceArt.Disc(p, Square(1, 1), Palette.Red.Tint(tint), tint, crowned: false);
    }
}
