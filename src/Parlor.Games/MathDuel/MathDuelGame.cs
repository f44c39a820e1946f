using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.MathDuel.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.MathDuel;

/// <summary>The math duel in the collection: its strip entry, its logo and its two scenes.</summary>
public static class MathDuelGame
{
    public const string DisplayName = "Math Duel";

    public static readonly Rgba Accent = Palette.Purple;

    public static readonly Sprite Logo = LogoStyle.Logo("mathduel", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        MenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [MenuScene.Name] = MenuScene.Build,
            [RaceScene.Name] = RaceScene.Build,
        });

    /// <summary>A plus and a times sign facing each other across a lightning split, one for each player.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        var white = Rgba.White.Tint(tint);
        var gold = Palette.Gold.Tint(tint);
        float w = 0.9f * u;
        p.Line(At(3.2f, 5.6f), At(3.2f, 8.6f), w, white);
        p.Line(At(1.7f, 7.1f), At(4.7f, 7.1f), w, white);
        p.Line(At(5.6f, 1.6f), At(8.2f, 4.2f), w, gold);
        p.Line(At(5.6f, 4.2f), At(8.2f, 1.6f), w, gold);
        p.Polygon(new[] { At(6.4f, 8.9f), At(4.6f, 5.2f), At(5.5f, 5.2f), At(3.6f, 1.1f), At(6f, 5.9f), At(5.1f, 5.9f) },
            Palette.Ink.Tint(tint).WithAlpha(200));
    }
}
