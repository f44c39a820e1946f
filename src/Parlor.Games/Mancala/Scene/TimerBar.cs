using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>A player's turn clock as a bar that empties from right to left, turning red near the end.</summary>
public sealed class TimerBar : Component, IDrawable
{
    /// <summary>1 full, 0 empty.</summary>
    public float Fill = 1;
    public Rgba Color = new(80, 200, 120);
    public Rgba LowColor = new(235, 80, 70);
    public Rgba TrackColor = new(0, 0, 0, 90);

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        float radius = r.Height / 2;
        p.RoundedRect(r, radius, TrackColor);
        if (Fill <= 0.002f) return;
        var c = Fill < 0.25f ? LowColor : Color;
        float w = MathF.Max(r.Height, r.Width * Fill);
        p.RoundedRect(new Rect(r.X, r.Y, w, r.Height), radius, c);
        p.RoundedRect(new Rect(r.X + 2, r.Y + r.Height * 0.55f, w - 4, r.Height * 0.3f), radius * 0.4f, Rgba.White.WithAlpha(50));
    }
}
