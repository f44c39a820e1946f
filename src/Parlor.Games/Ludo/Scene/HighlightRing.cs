using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The pulsing gold ring round a piece that may be chosen, with the key that picks it.</summary>
public sealed class HighlightRing : Component, IDrawable
{
    /// <summary>The number key that picks the piece, shown on a badge beside the ring.</summary>
    public int Key { get; init; }

    public void Draw(Painter p)
    {
        float t = (float)Host.Clock.UnscaledTime;
        float pulse = 0.5f + 0.5f * MathF.Sin(t * 7);
        float r = LudoLook.PieceRadius + 4 + 2.5f * pulse;
        p.Circle(Vector2.Zero, r + 5, Palette.Gold.WithAlpha((byte)(40 + 40 * pulse)));
        p.CircleOutline(Vector2.Zero, r, 3.5f, Palette.Gold);
        p.CircleOutline(Vector2.Zero, r + 2.5f, 1.2f, Rgba.White.WithAlpha(200));
        if (Key <= 0) return;
        var badge = new Vector2(r * 0.78f, r * 0.78f);
        p.Circle(badge, 8.5f, Palette.Ink);
        p.Circle(badge, 7.5f, Palette.Gold);
        p.Text(Key.ToString(), badge + new Vector2(0, 0.5f), 12, Palette.Ink);
    }
}
