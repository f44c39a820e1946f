/*
 * Describes snakes and ladders to the collection through Definition, which ties the name, logo and
 * accent to the builders of the menu and board scenes. LogoStyle receives DrawSymbol as a callback
 * that paints the logo's picture. Static members initialise in textual order, so Accent must stay
 * above Logo, and both above Definition.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Snakes.Scene;

namespace Parlor.Games.Snakes;

/// <summary>Snakes and ladders in the collection: its strip entry, its logo and its scenes.</summary>
public static class SnakesGame
{
    public const string DisplayName = "Snakes & Ladders";

    /// <summary>The name the die gives the game; it opens the same menu.</summary>
    public const string DieScene = "snake";

    public static readonly Rgba Accent = Palette.Green;

    public static readonly Sprite Logo = LogoStyle.Logo("snakes", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        MenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [MenuScene.Name] = MenuScene.Build,
            [BoardScene.Name] = BoardScene.Build,
            [DieScene] = MenuScene.Build,
        }) { DieScene = DieScene };

    /// <summary>A golden ladder leaning across the tile with a coiled snake over its foot.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        // Coordinates count in units of u from the tile's bottom left, so the drawing scales with
        // u.
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        var rail = Palette.Gold.Tint(tint);
        p.Line(At(2.2f, 1.6f), At(5.6f, 8.6f), 0.55f * u, rail);
        p.Line(At(4.0f, 1.2f), At(7.4f, 8.2f), 0.55f * u, rail);
        // Dividing by 6 keeps the five rungs off the rail ends; i = 3 joins the midpoints (3.9,
        // 5.1) and (5.7, 4.7).
        for (int i = 1; i <= 5; i++)
        {
            float t = i / 6f;
            p.Line(Vector2.Lerp(At(2.2f, 1.6f), At(5.6f, 8.6f), t), Vector2.Lerp(At(4.0f, 1.2f), At(7.4f, 8.2f), t), 0.4f * u, rail);
        }
        var skin = Rgba.FromHex(0xFF6B6B).Tint(tint);
        var dark = Rgba.FromHex(0xB83838).Tint(tint);
        // Runs from the head at (8.2, 6.8) to the tail at (2, 2); the sine adds one wave and is
        // zero at both ends.
        Vector2 S(float t) => At(8.2f - 6.2f * t, 6.8f - 4.8f * t + 1.4f * MathF.Sin(t * MathF.Tau));
        // The whole dark pass goes first, 0.12u wider, so the skin pass leaves only a rim showing.
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f;
            p.Circle(S(t), (0.95f - 0.55f * t) * u + 0.12f * u, dark);
        }
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f;
            p.Circle(S(t), (0.95f - 0.55f * t) * u, skin);
        }
        var head = S(0);
        p.Circle(head, 1.2f * u, skin);
        p.Circle(head + new Vector2(-0.4f * u, 0.35f * u), 0.3f * u, Rgba.White.Tint(tint));
        p.Circle(head + new Vector2(0.4f * u, 0.35f * u), 0.3f * u, Rgba.White.Tint(tint));
        p.Circle(head + new Vector2(-0.4f * u, 0.35f * u), 0.14f * u, Palette.Ink.Tint(tint));
        p.Circle(head + new Vector2(0.4f * u, 0.35f * u), 0.14f * u, Palette.Ink.Tint(tint));
    }
}
