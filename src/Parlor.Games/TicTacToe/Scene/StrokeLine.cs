using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// A pen stroke between two canvas points, drawn on over a moment as if struck through by hand. The
/// points are in canvas units, whatever the object's own transform, so its owner sets them directly.
/// </summary>
public sealed class StrokeLine : Component, IDrawable
{
    public Vector3 Start;
    public Vector3 End;
    public float Width = 3;
    public Rgba Color = Rgba.Black;
    public float DrawSeconds = 0.28f;

    private double createdAt = double.NaN;

    public void Draw(Painter p)
    {
        if (double.IsNaN(createdAt)) createdAt = Host.Clock.Time;
        float t = DrawSeconds <= 0 ? 1 : Math.Clamp((float)((Host.Clock.Time - createdAt) / DrawSeconds), 0, 1);
        if (t <= 0) t = 0.02f;
        var world = new Painter(p.Renderer, Matrix3x2.Identity, p.Alpha);
        var a = new Vector2(Start.X, Start.Y);
        var b = Vector2.Lerp(a, new Vector2(End.X, End.Y), t);
        world.Line(a, b, Width, Color);
        world.Circle(a, Width / 2, Color);
        world.Circle(b, Width / 2, Color);
    }
}
