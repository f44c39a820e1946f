using System.Numerics;

namespace Parlor.Engine.Graphics;

/// <summary>
/// An orthographic camera for a 2D board laid out in world units. It sits on the root object that holds
/// the board and scales and moves that root so that the world point <see cref="Center"/> lands in the
/// middle of the canvas and <see cref="OrthographicSize"/> world units reach from there to the top edge.
/// </summary>
public sealed class Camera2D : Behaviour
{
    private Vector2 center;
    private float size = 5;

    /// <summary>The canvas the view fills, in canvas units.</summary>
    public Vector2 Canvas { get; init; } = new(1280, 720);

    /// <summary>The world point in the middle of the view.</summary>
    public Vector2 Center
    {
        get => center;
        set { center = value; Apply(); }
    }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => size;
        set { size = float.IsFinite(value) && value > 0 ? value : size; Apply(); }
    }

    /// <summary>Canvas units per world unit.</summary>
    public float PixelsPerUnit => Canvas.Y / 2 / size;

    public Vector2 WorldToCanvas(Vector2 world) => (world - center) * PixelsPerUnit;

    /// <summary>The world point under a canvas point (the pointer's position, say).</summary>
    public Vector2 ScreenToWorldPoint(Vector2 canvas) => canvas / PixelsPerUnit + center;

    /// <summary>The world rectangle the view shows.</summary>
    public Rect WorldView
    {
        get
        {
            var half = Canvas / 2 / PixelsPerUnit;
            return new Rect(center.X - half.X, center.Y - half.Y, half.X * 2, half.Y * 2);
        }
    }

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (!IsAttached) return;
        float k = PixelsPerUnit;
        Owner.LocalScale = new Vector3(k, k, 1);
        Owner.LocalPosition = new Vector3(-center.X * k, -center.Y * k, Owner.LocalPosition.Z);
    }
}
