using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Snakes.Scene;

/// <summary>A glowing outline around a card, lit while its player moves.</summary>
public sealed class FrameGlow : Component, IDrawable
{
    public Rgba Color = Palette.Gold;
    public float Radius = 18;

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        p.RoundedRectOutline(r.Inflate(6), Radius + 6, 6, Color.WithAlpha(60));
        p.RoundedRectOutline(r.Inflate(2), Radius + 2, 3.5f, Color);
    }
}
