using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Physics;

/// <summary>A box collider in the plane: the object's rectangle unless a size is given. Tags and names are
/// those of its object.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2? Size { get; set; }
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    public Rect WorldBounds
    {
        get
        {
            var size = Size ?? Owner.Size;
            var local = new Rect(Offset.X - size.X / 2 + (0.5f - Owner.Pivot.X) * Owner.Size.X,
                Offset.Y - size.Y / 2 + (0.5f - Owner.Pivot.Y) * Owner.Size.Y, size.X, size.Y);
            var m = Owner.WorldMatrix;
            var a = Vector2.Transform(new Vector2(local.Left, local.Bottom), m);
            var b = Vector2.Transform(new Vector2(local.Right, local.Top), m);
            var c = Vector2.Transform(new Vector2(local.Left, local.Top), m);
            var d = Vector2.Transform(new Vector2(local.Right, local.Bottom), m);
            float l = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), r = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float bo = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), t = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new Rect(l, bo, r - l, t - bo);
        }
    }
}

/// <summary>Told when another collider starts to overlap its object's trigger collider.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(BoxCollider2D other);
}
