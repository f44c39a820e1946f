using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>A disc: a rim, a pressed face with a ring, and a soft light from the top left.</summary>
public sealed class DiscArt : Component, IDrawable
{
    public const float Radius = 0.4f;

    public Piece Piece { get; init; } = Piece.Blue;

    /// <summary>Set on the discs of the winning line: a gold ring marks them.</summary>
    public bool Highlight { get; set; }

    /// <summary>How brightly the disc glows as its side's win pulses, 0 to 1; the glow is drawn over the kept field.</summary>
    public float Glow { get; set; }

    public static Rgba ColorOf(Piece piece) => piece == Piece.Red ? Palette.Red : Palette.Blue;

    public void Draw(Painter p)
    {
        Paint(p, Vector2.Zero, Radius, ColorOf(Piece));
        if (Highlight) p.Ring(Vector2.Zero, Radius * 0.5f, Radius * 0.7f, 0, 360, Palette.Gold);
    }

    public static void Paint(Painter p, Vector2 c, float r, Rgba color)
    {
        p.Circle(c + new Vector2(0, -r * 0.06f), r, color.Darker(0.35f));
        p.Circle(c, r * 0.94f, color);
        p.CircleOutline(c, r * 0.68f, r * 0.08f, color.Darker(0.14f));
        p.Circle(c + new Vector2(-r * 0.3f, r * 0.32f), r * 0.2f, Rgba.White.WithAlpha(70));
    }

    /// <summary>The disc as a picture, for the player cards and the logo.</summary>
    public static Sprite Icon(Piece piece) => Sprite.From($"disc_{piece}", (p, rect, tint) =>
        Paint(p, rect.Center, MathF.Min(rect.Width, rect.Height) / 2, ColorOf(piece).Tint(tint)));
}
