using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The picture on a player-count card: the pawns of the colours in play round a die showing the count.</summary>
public sealed class MenuCardArt : Component, IDrawable
{
    public int Players { get; init; }

    public void Draw(Painter p)
    {
        var colours = TurnOrder.InPlay(Players);
        var c = new Vector2(0, 30);
        DieFaces.Draw(p, Rect.FromCenter(c, new Vector2(58, 58)), Players, Palette.Paper, Palette.Ink);
        for (int i = 0; i < colours.Count; i++)
        {
            float a = MathF.PI / 2 + i * 2 * MathF.PI / colours.Count + (colours.Count == 2 ? MathF.PI / 2 : 0);
            var at = c + new Vector2(MathF.Cos(a) * 66, MathF.Sin(a) * 52);
            PieceView.DrawPawn(p, at, 19, LudoLook.Of(colours[i]));
        }
    }
}
