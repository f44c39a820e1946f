using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>A perspective camera for the 3D boards; the renderer draws solids through it.</summary>
public sealed class Camera3D
{
    public Vector3 Position { get; set; } = new(0, 10, -10);
    public Vector3 Target { get; set; } = Vector3.Zero;
    public Vector3 Up { get; set; } = Vector3.UnitY;
    public float FieldOfView { get; set; } = 45f;

    /// <summary>The screen area the view fills, in canvas units; the whole canvas by default.</summary>
    public Rect Viewport { get; set; } = new(-640, -360, 1280, 720);

    /// <summary>A ray from the camera through a canvas point, for picking solids with the pointer.</summary>
    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 canvasPoint)
    {
        var forward = Vector3.Normalize(Target - Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Up));
        var up = Vector3.Cross(right, forward);
        float aspect = Viewport.Width / Viewport.Height;
        float halfH = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float nx = (canvasPoint.X - Viewport.Center.X) / (Viewport.Width / 2);
        float ny = (canvasPoint.Y - Viewport.Center.Y) / (Viewport.Height / 2);
        var dir = Vector3.Normalize(forward + right * (nx * halfH * aspect) + up * (ny * halfH));
        return (Position, dir);
    }
}
