using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>The deep gradient behind every screen, with a few soft glows so it never looks flat.</summary>
public sealed class Backdrop : Parlor.Engine.Component, IDrawable
{
    public Rgba Top { get; init; } = Palette.SkyTop;
    public Rgba Bottom { get; init; } = Palette.SkyBottom;
    public Rgba Glow { get; init; } = new(120, 110, 255, 20);

    /// <summary>A warm pool of light at this canvas point (the main menu's centre line), if any.</summary>
    public Vector2? Spotlight { get; init; }

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        p.Gradient(r, Top, Bottom);
        p.Circle(new Vector2(r.Left + r.Width * 0.18f, r.Top - r.Height * 0.2f), r.Height * 0.42f, Glow);
        p.Circle(new Vector2(r.Right - r.Width * 0.12f, r.Bottom + r.Height * 0.15f), r.Height * 0.5f, Glow.Faded(0.8f));
        p.Circle(new Vector2(r.Center.X, r.Center.Y + r.Height * 0.05f), r.Height * 0.3f, new Rgba(255, 200, 120, 10));
        if (Spotlight is Vector2 c)
        {
            for (int i = 6; i >= 1; i--)
                p.Circle(c, 40f + i * 26f, Palette.Gold.WithAlpha((byte)(6 + (6 - i) * 3)));
        }
    }
}
