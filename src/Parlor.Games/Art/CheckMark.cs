using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>The tick of a chosen toggle, drawn to fill its rectangle.</summary>
public static class CheckMark
{
    public static readonly Sprite Sprite = Parlor.Engine.Graphics.Sprite.From("check", (p, r, t) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 10f;
        p.Line(c + new Vector2(-3.2f * u, 0.2f * u), c + new Vector2(-0.9f * u, -2.4f * u), 1.6f * u, t);
        p.Line(c + new Vector2(-0.9f * u, -2.4f * u), c + new Vector2(3.4f * u, 3f * u), 1.6f * u, t);
    });
}
