using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The turn arrow over the die: it bobs gently while it waits for a roll.</summary>
public sealed class TurnArrow : ShownClock
{
    public float Rest;

    protected override void Animate() =>
        Owner.LocalPosition = Owner.LocalPosition with { Y = Rest + 7 * MathF.Sin(Age * 5f) };

    /// <summary>A plump arrow pointing down, drawn white so the turn's tint colours it.</summary>
    public static readonly Sprite Shape = Sprite.From("snakes_arrow", (p, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 10f;
        var shade = new Rgba(0, 0, 0, 80);
        var body = Rgba.White.Tint(tint);
        Vector2[] Arrow(Vector2 o) =>
        [
            o + new Vector2(-2f * u, 4.6f * u), o + new Vector2(2f * u, 4.6f * u), o + new Vector2(2f * u, 0.6f * u),
            o + new Vector2(4.4f * u, 0.6f * u), o + new Vector2(0, -4.6f * u), o + new Vector2(-4.4f * u, 0.6f * u),
            o + new Vector2(-2f * u, 0.6f * u),
        ];
        p.Polygon(Arrow(c + new Vector2(0.5f * u, -0.6f * u)), shade);
        p.Polygon(Arrow(c), body);
        p.Line(c + new Vector2(-1.2f * u, 4f * u), c + new Vector2(-1.2f * u, 1.2f * u), 0.6f * u, Rgba.White.WithAlpha(110));
    });
}
