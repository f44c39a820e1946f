/*
 * Describes Ludo to the collection through one static definition that pairs each scene name with
 * its builder. DrawSymbol paints the logo, sizing everything from the unit u and tinting each
 * colour. Its colours sit where LudoBoardLayout puts the yards and houses, so a rearranged board
 * must be repeated here.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Ludo.Scene;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Ludo;

/// <summary>Ludo in the collection: its strip entry, its logo and its two scenes.</summary>
public static class LudoGame
{
    public const string DisplayName = "Ludo";

    public static readonly Rgba Accent = Palette.Purple;

    /// <summary>
    /// Static initialisers run in textual order, so Accent must stay above this field and this
    /// field above Definition.
    /// </summary>
    public static readonly Sprite Logo = LogoStyle.Logo("ludo", Accent, DrawSymbol);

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

    /// <summary>A small cross-shaped board: four coloured yards, the white cross, the centre in four triangles, a pawn.</summary>
    private static void DrawSymbol(Painter p, Rect tile, Rgba tint, float u)
    {
        var c = tile.Center;
        float s = 7.2f * u, q = s / 2.5f;
        var board = Rect.FromCenter(c, new Vector2(s, s));
        p.RoundedRect(board.Inflate(0.35f * u), 0.8f * u, Palette.WoodDark.Tint(tint));
        p.Rect(board, Palette.Paper.Tint(tint));
        // Listed row by row from the top left, as the loop places them: 1 is top right, 2 bottom
        // left.
        LudoColour[] corners = [LudoColour.Red, LudoColour.Blue, LudoColour.Yellow, LudoColour.Green];
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? board.Left : board.Right - q;
            // Here y points up and a rectangle starts at its lower edge, hence Top - q.
            float y = i < 2 ? board.Top - q : board.Bottom;
            var yard = new Rect(x, y, q, q);
            p.Rect(yard, LudoLook.Of(corners[i]).Tint(tint));
            p.Circle(yard.Center, q * 0.26f, Palette.Paper.Tint(tint));
        }
        // Half the gap between yards: s = 7.2u and q = 2.88u give h = 0.72u, so the triangles
        // exactly fill the centre square.
        float h = (s - 2 * q) / 2;
        Vector2 tl = c + new Vector2(-h, h), tr = c + new Vector2(h, h), br = c + new Vector2(h, -h), bl = c + new Vector2(-h, -h);
        p.Triangle(tl, bl, c, LudoLook.Of(LudoColour.Red).Tint(tint));
        p.Triangle(tr, tl, c, LudoLook.Of(LudoColour.Blue).Tint(tint));
        p.Triangle(br, tr, c, LudoLook.Of(LudoColour.Green).Tint(tint));
        p.Triangle(bl, br, c, LudoLook.Of(LudoColour.Yellow).Tint(tint));
        PieceView.DrawPawn(p, c + new Vector2(-q * 0.05f, h + q * 0.55f), q * 0.32f, LudoLook.Of(LudoColour.Red).Tint(tint));
    }
}
