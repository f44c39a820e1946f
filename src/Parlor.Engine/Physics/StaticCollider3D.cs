using System.Numerics;

namespace Parlor.Engine.Physics;

/// <summary>
/// A fixed part of the world that bodies rest on and bounce off: the ground, a wall, a cup. It answers
/// one question: does a ball of this radius at this point overlap it, and which way is out.
/// </summary>
public abstract class StaticCollider3D
{
    public float Friction { get; set; } = 0.5f;
    public float Restitution { get; set; } = 0.2f;
    public object? Tag { get; set; }

    /// <summary>True when a ball at <paramref name="p"/> overlaps; <paramref name="normal"/> points out of the collider.</summary>
    public abstract bool Touch(Vector3 p, float radius, out Vector3 normal, out float depth);
}

/// <summary>Everything below an endless plane is solid.</summary>
public sealed class StaticPlane(Vector3 point, Vector3 normal) : StaticCollider3D
{
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = Vector3.Normalize(normal);

    public override bool Touch(Vector3 p, float radius, out Vector3 normal, out float depth)
    {
        normal = Normal;
        depth = radius - Vector3.Dot(p - Point, Normal);
        return depth > 0;
    }
}

/// <summary>A solid box along the world axes.</summary>
public sealed class StaticBox(Vector3 center, Vector3 halfExtents) : StaticCollider3D
{
    public Vector3 Center { get; } = center;
    public Vector3 HalfExtents { get; } = halfExtents;

    public override bool Touch(Vector3 p, float radius, out Vector3 normal, out float depth)
    {
        var d = p - Center;
        var clamped = Vector3.Clamp(d, -HalfExtents, HalfExtents);
        var outside = d - clamped;
        float dist = outside.Length();
        if (dist > 1e-6f)
        {
            normal = outside / dist;
            depth = radius - dist;
            return depth > 0;
        }
        // The centre is inside: leave by the nearest face.
        var gap = HalfExtents - Vector3.Abs(d);
        if (gap.X <= gap.Y && gap.X <= gap.Z) { normal = new Vector3(MathF.Sign(d.X) is 0 ? 1 : MathF.Sign(d.X), 0, 0); depth = gap.X + radius; }
        else if (gap.Y <= gap.Z) { normal = new Vector3(0, MathF.Sign(d.Y) is 0 ? 1 : MathF.Sign(d.Y), 0); depth = gap.Y + radius; }
        else { normal = new Vector3(0, 0, MathF.Sign(d.Z) is 0 ? 1 : MathF.Sign(d.Z)); depth = gap.Z + radius; }
        return true;
    }
}

/// <summary>
/// A cup hollowed into a board: the lower half of a capsule around the segment from A to B (both at the
/// rim's height), of radius R, with an unseen wall rising <see cref="WallHeight"/> above the rim so a
/// ball that bounces up falls back in. A and B equal make a round pit; apart, a long store.
/// </summary>
public sealed class StaticBowl(Vector3 a, Vector3 b, float radius, float wallHeight = 0) : StaticCollider3D
{
    public Vector3 A { get; } = a;
    public Vector3 B { get; } = b;
    public float Radius { get; } = radius;
    public float WallHeight { get; } = wallHeight;

    /// <summary>The nearest point of the cup's axis to <paramref name="p"/>.</summary>
    public Vector3 AxisPoint(Vector3 p)
    {
        var ab = B - A;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-9f ? 0 : Math.Clamp(Vector3.Dot(p - A, ab) / len2, 0, 1);
        return A + ab * t;
    }

    /// <summary>Whether a point lies in the hollow or between its walls.</summary>
    public bool Holds(Vector3 p)
    {
        if (p.Y > A.Y + WallHeight + 1e-4f) return false;
        var c = AxisPoint(p with { Y = A.Y });
        var off = p.Y > A.Y ? (p - c) with { Y = 0 } : p - c;
        return off.Length() <= Radius + 1e-4f;
    }

    public override bool Touch(Vector3 p, float radius, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = 0;
        if (p.Y > A.Y + WallHeight) return false;
        var c = AxisPoint(p with { Y = A.Y });
        // Below the rim the cup is round; above it the wall stands straight up.
        var off = p.Y > A.Y ? (p - c) with { Y = 0 } : p - c;
        float dist = off.Length();
        if (dist > Radius) return false;
        depth = dist + radius - Radius;
        if (depth <= 0) return false;
        normal = dist > 1e-6f ? -off / dist : Vector3.UnitY;
        return true;
    }
}
