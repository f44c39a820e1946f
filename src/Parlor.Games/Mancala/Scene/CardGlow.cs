using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The frame that lights the card of the player to move.</summary>
public sealed class CardGlow : Component, IDrawable
{
    public Rgba Color = new(90, 230, 130);

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        p.RoundedRectOutline(r.Inflate(4), 26, 6, Color.WithAlpha(70));
        p.RoundedRectOutline(r.Inflate(1), 23, 3, Color);
    }
}
