using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Where everything stands on the board, in metres-like world units: x runs left to right as player 1
/// sees it, z toward player 1, y up; the rim of every slot is at y = 0.
/// </summary>
public static class BoardLayout
{
    public const float PitSpacing = 1.5f;
    public const float RowZ = 0.8f;
    public const float PitRadius = 0.62f;
    public const float StoreRadius = 0.66f;
    public const float StoreHalfLength = 0.78f;
    public const float StoreX = 5.55f;
    public const float StoneRadius = 0.19f;
    public const float WallHeight = 2.5f;

    /// <summary>The half size of the carved top between the frame rails.</summary>
    public static readonly Vector2 InnerHalf = new(6.6f, 1.6f);
    public const float Frame = 0.38f;
    public const float Depth = 1.0f;

    /// <summary>The two ends of a slot's bowl axis (the same point for a round pit) at rim height.</summary>
    public static (Vector3 A, Vector3 B, float Radius) Slot(int n)
    {
        if (n == 7) return (new Vector3(StoreX, 0, -StoreHalfLength), new Vector3(StoreX, 0, StoreHalfLength), StoreRadius);
        if (n == 0) return (new Vector3(-StoreX, 0, -StoreHalfLength), new Vector3(-StoreX, 0, StoreHalfLength), StoreRadius);
        var c = PitCentre(n);
        return (c, c, PitRadius);
    }

    public static Vector3 PitCentre(int n) => n <= 6
        ? new Vector3(-3.75f + (n - 1) * PitSpacing, 0, RowZ)
        : new Vector3(3.75f - (n - 8) * PitSpacing, 0, -RowZ);

    public static Vector3 Centre(int n)
    {
        var (a, b, _) = Slot(n);
        return (a + b) / 2;
    }

    /// <summary>The rectangle of the top that belongs to a slot (its carved cell), as x/z bounds.</summary>
    public static (Vector2 Min, Vector2 Max) Cell(int n)
    {
        if (n is 0 or 7)
        {
            float x0 = n == 7 ? 4.5f : -InnerHalf.X, x1 = n == 7 ? InnerHalf.X : -4.5f;
            return (new Vector2(x0, -InnerHalf.Y), new Vector2(x1, InnerHalf.Y));
        }
        var c = PitCentre(n);
        float z0 = n <= 6 ? 0 : -InnerHalf.Y, z1 = n <= 6 ? InnerHalf.Y : 0;
        return (new Vector2(c.X - PitSpacing / 2, z0), new Vector2(c.X + PitSpacing / 2, z1));
    }

    /// <summary>The slot whose cell holds a point of the top, or -1.</summary>
    public static int SlotAt(Vector3 p)
    {
        for (int n = 0; n < 14; n++)
        {
            var (min, max) = Cell(n);
            if (p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y) return n;
        }
        return -1;
    }

    /// <summary>Where a label for the slot's count stands: on the frame rail in front of or behind it.</summary>
    public static Vector3 LabelPoint(int n)
    {
        float rail = InnerHalf.Y + Frame / 2;
        if (n is 0 or 7) return new Vector3(Centre(n).X, 0, rail);
        return new Vector3(PitCentre(n).X, 0, n <= 6 ? rail : -rail);
    }

    /// <summary>The camera's view of a world point on the canvas.</summary>
    public static Vector2 Project(Camera3D camera, Vector3 p)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        var v = p - camera.Position;
        float depth = Vector3.Dot(v, forward);
        if (depth <= 1e-4f) return camera.Viewport.Center;
        float halfH = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = camera.Viewport.Width / camera.Viewport.Height;
        float nx = Vector3.Dot(v, right) / (depth * halfH * aspect);
        float ny = Vector3.Dot(v, up) / (depth * halfH);
        return camera.Viewport.Center + new Vector2(nx * camera.Viewport.Width / 2, ny * camera.Viewport.Height / 2);
    }

    /// <summary>The point of the top (y = 0) under a canvas point, if the view ray meets it.</summary>
    public static Vector3? OnTop(Camera3D camera, Vector2 canvasPoint)
    {
        var (o, d) = camera.RayThrough(canvasPoint);
        if (MathF.Abs(d.Y) < 1e-5f) return null;
        float t = -o.Y / d.Y;
        return t > 0 ? o + d * t : null;
    }
}
