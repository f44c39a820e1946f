using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// Board units and the camera maths of the 3D board. Board points have z growing toward Black's
/// side (row 0); the renderer's solids have z growing toward the viewer, so z flips between them.
/// </summary>
public static class BoardSpace
{
    public const float PieceHeight = 0.28f;
    public const float SquareTop = 0.2f;

    public static Vector3 ToSolid(Vector3 boardPoint) => new(boardPoint.X, boardPoint.Y, -boardPoint.Z);
    public static Vector3 FromSolid(Vector3 solidPoint) => new(solidPoint.X, solidPoint.Y, -solidPoint.Z);

    /// <summary>A square's place on a board of <paramref name="size"/> squares a side.</summary>
    public static Vector3 SquarePosition(int x, int y, int size) => new(0.5f - size / 2f + x, 0, size / 2f - 0.5f - y);

    /// <summary>Where a piece stands on that square.</summary>
    public static Vector3 PiecePosition(int x, int y, int size) => SquarePosition(x, y, size) with { Y = PieceHeight };

    /// <summary>The view camera seen from the board, so the board's solids are drawn unturned.</summary>
    public static Camera3D CameraInBoard(Camera3D view, BoardPivot pivot, Camera3D into)
    {
        var inverse = Quaternion.Inverse(pivot.Rotation);
        into.Position = Vector3.Transform(view.Position - pivot.Position, inverse);
        into.Target = Vector3.Transform(view.Target - pivot.Position, inverse);
        into.Up = Vector3.Transform(view.Up, inverse);
        into.FieldOfView = view.FieldOfView;
        into.Viewport = view.Viewport;
        return into;
    }

    /// <summary>
    /// The canvas point a solid-space point appears at, and its distance along the view; null behind
    /// the camera.
    /// </summary>
    public static (Vector2 Point, float Depth)? Project(Camera3D camera, Vector3 point)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        var v = point - camera.Position;
        float depth = Vector3.Dot(v, forward);
        if (depth <= 0.01f) return null;
        float halfH = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = camera.Viewport.Width / camera.Viewport.Height;
        float nx = Vector3.Dot(v, right) / (depth * halfH * aspect);
        float ny = Vector3.Dot(v, up) / (depth * halfH);
        var c = camera.Viewport.Center;
        return (new Vector2(c.X + nx * camera.Viewport.Width / 2, c.Y + ny * camera.Viewport.Height / 2), depth);
    }

    /// <summary>PopUpLayer units per solid unit at a depth, for sizing labels that stand in the scene.</summary>
    public static float PixelsPerUnit(Camera3D camera, float depth) =>
        camera.Viewport.Height / 2 / (depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));

    /// <summary>Where a ray meets the horizontal plane at height <paramref name="y"/>, if ahead of it.</summary>
    public static float? HitPlane(Vector3 origin, Vector3 direction, float y)
    {
        if (MathF.Abs(direction.Y) < 1e-5f) return null;
        float t = (y - origin.Y) / direction.Y;
        return t > 0 ? t : null;
    }
}
