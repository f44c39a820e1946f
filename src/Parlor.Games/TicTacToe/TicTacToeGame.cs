using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.TicTacToe.Scene;

namespace Parlor.Games.TicTacToe;

/// <summary>Tic-tac-toe in the collection: its strip entry, its logo and its scenes.</summary>
public static class TicTacToeGame
{
    public const string DisplayName = "Tic-Tac-Toe";

    /// <summary>The name the die gives the game; it opens the same menu.</summary>
    public const string DieScene = "main";

    public static readonly Rgba Accent = Palette.Blue;

    public static readonly Sprite Logo = LogoStyle.Logo("tictactoe", Accent, DrawSymbol);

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

    /// <summary>A white grid on the tile with an ink O and a white X, and a stroke through a won row.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        var white = Rgba.White.Tint(tint);
        var ink = Palette.Ink.Tint(tint);
        float line = 0.42f * u;
        p.Line(At(3.9f, 1.8f), At(3.8f, 8.3f), line, white);
        p.Line(At(6.1f, 1.7f), At(6.2f, 8.2f), line, white);
        p.Line(At(1.7f, 6.1f), At(8.3f, 6.2f), line, white);
        p.Line(At(1.8f, 3.9f), At(8.2f, 3.8f), line, white);
        var font = new PenFont { Weight = 0.16f };
        float cell = 2.2f * u;
        Rect Cell(int col, int row) => new(tile.Left + (1.7f + col * 2.2f) * u, tile.Bottom + (1.7f + (2 - row) * 2.2f) * u, cell, cell);
        font.Draw(p, Cell(0, 0), 'X', white, 1, 1);
        font.Draw(p, Cell(1, 0), 'X', white, 1, 2);
        font.Draw(p, Cell(2, 0), 'X', white, 1, 3);
        font.Draw(p, Cell(1, 1), 'O', ink, 1, 4);
        font.Draw(p, Cell(0, 2), 'O', ink, 1, 5);
        font.Draw(p, Cell(2, 2), 'X', white, 1, 6);
        p.Line(At(1.6f, 7.5f), At(8.4f, 7.3f), 0.38f * u, Rgba.FromHex(0xFF7A7A).Tint(tint));
    }
}
