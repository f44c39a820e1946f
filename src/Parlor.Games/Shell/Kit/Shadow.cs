using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Kit;

/// <summary>A soft shadow under a rounded face; put it before the face's image so it draws first.</summary>
public sealed class Shadow : Component, IDrawable
{
    public float Radius { get; set; } = 18;
    public Vector2 Offset { get; set; } = new(0, -5);
    public Rgba Color { get; set; } = new(4, 4, 16, 110);

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        var moved = new Rect(r.X + Offset.X, r.Y + Offset.Y, r.Width, r.Height);
        p.RoundedRect(moved.Inflate(2), Radius + 2, Color.Faded(0.5f));
        p.RoundedRect(moved, Radius, Color);
    }
}
