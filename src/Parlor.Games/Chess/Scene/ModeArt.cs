using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Scene;

/// <summary>A mode card's picture: who sits at the board, a white and a black king, each a person or the computer.</summary>
public sealed class ModeArt : Component, IDrawable
{
    public int White;
    public int Black;

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        float s = r.Height;
        PieceArt.Draw(p, Rect.FromCenter(new Vector2(r.Center.X - s * 0.55f, r.Center.Y), new Vector2(s, s)), PieceCode.King, true, Rgba.White);
        PieceArt.Draw(p, Rect.FromCenter(new Vector2(r.Center.X + s * 0.55f, r.Center.Y), new Vector2(s, s)), PieceCode.King, false, Rgba.White);
        Badge(p, new Vector2(r.Center.X - s * 0.2f, r.Center.Y - s * 0.3f), White == 1, s * 0.17f);
        Badge(p, new Vector2(r.Center.X + s * 0.9f, r.Center.Y - s * 0.3f), Black == 1, s * 0.17f);
    }

    /// <summary>A small round badge: a person (head and shoulders) or a chip for the computer.</summary>
    private static void Badge(Painter p, Vector2 c, bool person, float radius)
    {
        // A dark rim keeps the badge apart from a gold card.
        p.Circle(c, radius * 1.18f, Palette.Ink);
        p.Circle(c, radius, person ? Palette.Gold : Palette.Teal);
        var ink = Palette.Ink;
        if (person)
        {
            p.Circle(c + new Vector2(0, radius * 0.28f), radius * 0.3f, ink);
            p.Ring(c + new Vector2(0, -radius * 0.55f), radius * 0.25f, radius * 0.6f, 0, 180, ink);
        }
        else
        {
            p.Rect(Rect.FromCenter(c, new Vector2(radius * 1.0f, radius * 1.0f)), ink);
            p.Rect(Rect.FromCenter(c, new Vector2(radius * 0.5f, radius * 0.5f)), Palette.Teal);
        }
    }
}
