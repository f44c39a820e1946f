using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The bite on a snake's head: two fangs' marks and a red ring that grows and fades.</summary>
public sealed class SnakeBite : ShownClock, IDrawable
{
    public const float Seconds = 0.9f;

    protected override void Animate() { }

    public void Draw(Painter p)
    {
        float t = Age / Seconds;
        if (t >= 1) return;
        byte a = (byte)(230 * (1 - t));
        float r = 18 + 40 * t;
        p.CircleOutline(Vector2.Zero, r, 6 * (1 - t) + 1, Palette.Red.WithAlpha(a));
        p.Circle(Vector2.Zero, 14 * (1 - t), Rgba.FromHex(0xFFE3E3).WithAlpha(a));
        foreach (var x in new[] { -7f, 7f })
        {
            p.Circle(new Vector2(x, 2), 4.5f, Palette.Red.Darker(0.3f).WithAlpha(a));
            p.Circle(new Vector2(x, 2), 2, Rgba.White.WithAlpha(a));
        }
    }
}
