using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Ludo.Scene;

/// <summary>A pawn filling its object's rectangle, for seats and menu cards.</summary>
public sealed class PawnIcon : Component, IDrawable
{
    public Rgba Color { get; init; }

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        PieceView.DrawPawn(p, r.Center, MathF.Min(r.Width, r.Height) * 0.42f, Color);
    }
}
