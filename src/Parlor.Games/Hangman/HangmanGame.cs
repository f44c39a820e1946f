/*
 * Registers hangman with the collection, mapping the names of its menu and game scenes to their
 * builders, and draws its logo from lines, a circle and one letter. Accent and Logo must stay
 * above Definition, because static members initialise in textual order and Definition reads both.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Hangman.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Hangman;

/// <summary>Hangman in the collection: its strip entry, its logo and its two scenes.</summary>
public static class HangmanGame
{
    public const string DisplayName = "Hangman";

    public static readonly Rgba Accent = Palette.Teal;

    public static readonly Sprite Logo = LogoStyle.Logo("hangman", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        MenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [MenuScene.Name] = MenuScene.Build,
            [GameScene.Name] = GameScene.Build,
        });

    /// <summary>A white gallows with the figure, and three letter blanks along the foot, one filled.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        // Maps logo units to the canvas from the tile's bottom-left corner, with y upwards, so the
        // drawing scales with u.
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        var white = Rgba.White.Tint(tint);
        var ink = Palette.Ink.Tint(tint);
        float w = 0.5f * u;
        p.Line(At(2.6f, 3.4f), At(2.6f, 8.4f), w, white);
        // Starting at 2.35, half a line width left of the post's centre, squares off the corner.
        p.Line(At(2.35f, 8.3f), At(6.4f, 8.3f), w, white);
        p.Line(At(2.6f, 7.1f), At(3.8f, 8.3f), w * 0.7f, white);
        p.Line(At(1.8f, 3.4f), At(4.2f, 3.4f), w, white);
        // The rope ends at 7.6, just inside the head, whose top is at 7 + 0.65 = 7.65.
        p.Line(At(6f, 8.3f), At(6f, 7.6f), w * 0.5f, white);
        p.Circle(At(6f, 7f), 0.65f * u, ink);
        p.Line(At(6f, 6.5f), At(6f, 4.9f), w * 0.8f, ink);
        p.Line(At(6f, 6.1f), At(5.1f, 5.3f), w * 0.7f, ink);
        p.Line(At(6f, 6.1f), At(6.9f, 5.3f), w * 0.7f, ink);
        p.Line(At(6f, 4.95f), At(5.3f, 3.8f), w * 0.7f, ink);
        p.Line(At(6f, 4.95f), At(6.7f, 3.8f), w * 0.7f, ink);
        // The blanks are 1.5 long and 2.1 apart: 2.2 to 3.7, 4.3 to 5.8 and 6.4 to 7.9.
        for (int i = 0; i < 3; i++)
            p.Line(At(2.2f + i * 2.1f, 1.6f), At(3.7f + i * 2.1f, 1.6f), w * 0.8f, white);
        // The letter's x of 5.05 is the middle of the second blank and must move with it.
        p.Text("A", At(5.05f, 2.45f), 1.9f * u, Palette.Gold.Lighter(0.2f).Tint(tint));
    }
}
