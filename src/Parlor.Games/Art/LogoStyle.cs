using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>
/// The look every game logo shares: a rounded tile in the game's accent colour with a soft light from
/// the top, a thin inner rim, and the game's own symbol drawn on it in a 10 x 10 grid of units.
/// </summary>
public static class LogoStyle
{
    public static Sprite Logo(string name, Rgba accent, Action<Painter, Rect, Rgba, float> symbol) =>
        Sprite.From(name, (p, r, tint) => Draw(p, r, accent, tint, symbol));

    public static void Draw(Painter p, Rect r, Rgba accent, Rgba tint, Action<Painter, Rect, Rgba, float> symbol)
    {
        float side = MathF.Min(r.Width, r.Height);
        var tile = Rect.FromCenter(r.Center, new Vector2(side, side));
        float radius = side * 0.2f;
        var top = accent.Lighter(0.25f).Tint(tint);
        var bottom = accent.Darker(0.25f).Tint(tint);
        p.RoundedRect(tile, radius, bottom);
        p.RoundedRect(new Rect(tile.X, tile.Y + side * 0.06f, side, side * 0.94f), radius, accent.Tint(tint));
        p.RoundedRect(new Rect(tile.X + side * 0.04f, tile.Y + side * 0.5f, side * 0.92f, side * 0.46f), radius * 0.8f, top.WithAlpha((byte)(top.A * 0.35f)));
        p.RoundedRectOutline(tile.Inflate(-side * 0.035f), radius * 0.85f, side * 0.012f, Rgba.White.Tint(tint).WithAlpha(70));
        symbol(p, tile, tint, side / 10f);
    }
}
