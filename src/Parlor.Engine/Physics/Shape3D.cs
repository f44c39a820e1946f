using System.Numerics;

namespace Parlor.Engine.Physics;

/// <summary>The solid shape of a body: a sphere or a box, centred on the body's position.</summary>
public abstract record Shape3D
{
    /// <summary>The body's moments of inertia about its own axes, for a mass.</summary>
    public abstract Vector3 Inertia(float mass);

    /// <summary>The radius of a sphere that holds the whole shape.</summary>
    public abstract float BoundingRadius { get; }
}

public sealed record SphereShape(float Radius) : Shape3D
{
    public override Vector3 Inertia(float mass) => new(0.4f * mass * Radius * Radius);
    public override float BoundingRadius => Radius;
}

/// <summary>A box given by its half sizes along its own x, y and z.</summary>
public sealed record BoxShape(Vector3 HalfExtents) : Shape3D
{
    public override Vector3 Inertia(float mass)
    {
        var s = HalfExtents * 2;
        return new Vector3(s.Y * s.Y + s.Z * s.Z, s.X * s.X + s.Z * s.Z, s.X * s.X + s.Y * s.Y) * (mass / 12f);
    }

    public override float BoundingRadius => HalfExtents.Length();

    /// <summary>The eight corners in the box's own frame.</summary>
    public IEnumerable<Vector3> Corners()
    {
        var h = HalfExtents;
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
    }
}
