using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Chess.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Chess;

/// <summary>Chess in the collection: its strip entry, its logo and its scenes.</summary>
public static class ChessGame
{
    public const string DisplayName = "Chess";

    /// <summary>The name the die gives the game; it opens the same menu.</summary>
    public const string DieScene = "chess";

    public static readonly Rgba Accent = Rgba.FromHex(0x2F8F6A);

    public static readonly Sprite Logo = LogoStyle.Logo("chess", Accent, DrawSymbol);

    public static GameDefinition Definition { get; } = new(
        DisplayName,
        ChessMenuScene.Name,
        Logo,
        Accent,
        new Dictionary<string, SceneBuilder>
        {
            [ChessMenuScene.Name] = ChessMenuScene.Build,
            [ChessBoardScene.Name] = ChessBoardScene.Build,
            [DieScene] = ChessMenuScene.Build,
        }) { DieScene = DieScene };

    /// <summary>A corner of a board in the tile's light, with a white knight facing a black king.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var o = new Vector2(tile.Left, tile.Bottom);
        var light = Rgba.White.WithAlpha(70).Tint(tint);
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 4; c++)
                if ((r + c) % 2 == 0)
                    p.Rect(new Rect(o.X + (1 + c * 2) * u, o.Y + (0.9f + r * 1.1f) * u, 2 * u, 1.1f * u), light);
        PieceArt.Draw(p, new Rect(o.X + 0.6f * u, o.Y + 1.9f * u, 5.6f * u, 6.6f * u), PieceCode.Knight, true, tint);
        PieceArt.Draw(p, new Rect(o.X + 4.4f * u, o.Y + 2.4f * u, 5f * u, 5.8f * u), PieceCode.King, false, tint);
    }
}
