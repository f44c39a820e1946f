/*
 * Paints a seat's token by stacking circles, later ones covering earlier ones. For wraps Token in
 * a sprite named after the seat's colour word; the menu calls Token directly.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The players' pieces: glossy round tokens with a soft shadow, in each player's colour.</summary>
public static class PieceArt
{
    public static Sprite For(int seat)
    {
        var body = SeatColours.Piece(seat);
        return Sprite.From("snakes_piece_" + SeatColours.Word(seat), (p, r, tint) => Token(p, r, body.Tint(tint)));
    }

    public static void Token(Painter p, Rect r, Rgba body)
    {
        var c = r.Center;
        // Half the shorter side keeps the body round and inside a rectangle that is not square.
        float rad = MathF.Min(r.Width, r.Height) / 2;
        p.Circle(c + new Vector2(rad * 0.12f, -rad * 0.18f), rad * 0.98f, new Rgba(0, 0, 0, 80));
        p.Circle(c, rad, body.Darker(0.4f));
        p.Circle(c, rad * 0.88f, body);
        p.Circle(c, rad * 0.55f, body.Darker(0.12f));
        p.Circle(c, rad * 0.45f, body.Lighter(0.12f));
        p.Circle(c + new Vector2(-rad * 0.32f, rad * 0.36f), rad * 0.22f, Rgba.White.WithAlpha(150));
    }
}
