using System.Numerics;

namespace Parlor.Engine.Physics;

/// <summary>
/// A small world of solids: spheres and boxes under gravity, touching fixed planes, boxes and cups and
/// each other, with friction and bounce. It advances in fixed steps whatever the frame time, and the same
/// start gives the same run. A scene owns its world and steps it from a controller's update.
/// </summary>
public sealed class PhysicsWorld3D
{
    private readonly List<RigidBody3D> bodies = new();
    private readonly List<StaticCollider3D> statics = new();
    private readonly List<Contact3D> contacts = new();
    private readonly Dictionary<RigidBody3D, int> shares = new(ReferenceEqualityComparer.Instance);
    private float accumulator;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public float FixedStep { get; set; } = 1f / 120;
    /// <summary>Most steps in one call, so a stalled frame does not snowball.</summary>
    public int MaxStepsPerCall { get; set; } = 12;
    public int Iterations { get; set; } = 10;

    /// <summary>Speeds below which a body counts as resting, and how long it must rest before it sleeps.</summary>
    public float SleepSpeed { get; set; } = 0.05f;
    public float SleepAfter { get; set; } = 0.4f;

    /// <summary>Contact speeds below this do not bounce, so resting bodies stay put.</summary>
    public float BounceThreshold { get; set; } = 0.4f;

    public IReadOnlyList<RigidBody3D> Bodies => bodies;
    public IReadOnlyList<StaticCollider3D> Statics => statics;
    public long Steps { get; private set; }

    public RigidBody3D Add(RigidBody3D body) { bodies.Add(body); return body; }
    public void Remove(RigidBody3D body) => bodies.Remove(body);
    public T Add<T>(T collider) where T : StaticCollider3D { statics.Add(collider); return collider; }

    /// <summary>Advances by frame time in whole fixed steps; the rest carries to the next call. The impacts
    /// the bodies report afterwards are those of all the steps of this call.</summary>
    public int Step(float dt)
    {
        foreach (var b in bodies) b.ForgetImpacts();
        if (!float.IsFinite(dt) || dt <= 0) return 0;
        accumulator = MathF.Min(accumulator + dt, FixedStep * MaxStepsPerCall);
        int n = 0;
        while (accumulator >= FixedStep)
        {
            Advance(FixedStep);
            accumulator -= FixedStep;
            n++;
        }
        return n;
    }

    public void StepOnce(float h)
    {
        foreach (var b in bodies) b.ForgetImpacts();
        Advance(h);
    }

    private void Advance(float h)
    {
        Steps++;
        foreach (var b in bodies) b.IntegrateVelocity(Gravity, h);
        FindContacts();
        foreach (var c in contacts) c.Prepare(BounceThreshold, SleepSpeed * 2);
        for (int i = 0; i < Iterations; i++)
            foreach (var c in contacts) c.SolveVelocity();
        foreach (var c in contacts) c.ResistRolling();
        foreach (var b in bodies) b.IntegratePosition(h);
        // Overlaps left after moving are pushed apart without touching the speeds, so they add no energy.
        for (int i = 0; i < 3; i++)
        {
            FindContacts();
            if (contacts.Count == 0) break;
            // A box standing on four corners gets four pushes: each takes its share, so together they
            // lift it by the overlap and not four times over.
            shares.Clear();
            foreach (var c in contacts) c.CountInto(shares);
            foreach (var c in contacts) c.SolvePosition(shares);
        }
        UpdateSleep(h);
    }

    private void UpdateSleep(float h)
    {
        foreach (var b in bodies)
        {
            if (b.Frozen || b.Sleeping) continue;
            bool still = b.Velocity.Length() < SleepSpeed && b.AngularVelocity.Length() < SleepSpeed * 4;
            b.RestTime = still ? b.RestTime + h : 0;
            if (b.RestTime >= SleepAfter)
            {
                b.Sleeping = true;
                b.Velocity = b.AngularVelocity = Vector3.Zero;
            }
        }
    }

    private void FindContacts()
    {
        contacts.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var a = bodies[i];
            bool aMoves = !a.Frozen && !a.Sleeping;
            if (aMoves)
                foreach (var s in statics) AgainstStatic(a, s);
            for (int j = i + 1; j < bodies.Count; j++)
            {
                var b = bodies[j];
                bool bMoves = !b.Frozen && !b.Sleeping;
                if (!aMoves && !bMoves) continue;
                float reach = a.Shape.BoundingRadius + b.Shape.BoundingRadius;
                if (Vector3.DistanceSquared(a.Position, b.Position) > reach * reach) continue;
                BodyPair(a, b);
            }
        }
    }

    private void AgainstStatic(RigidBody3D body, StaticCollider3D s)
    {
        switch (body.Shape)
        {
            case SphereShape sphere:
                if (s.Touch(body.Position, sphere.Radius, out var n, out var d))
                    contacts.Add(new Contact3D(body, null, body.Position - n * (sphere.Radius - d / 2), n, d, s.Friction, s.Restitution));
                break;
            case BoxShape box:
                foreach (var corner in box.Corners())
                {
                    var p = body.Position + body.ToWorld(corner);
                    if (s.Touch(p, 0, out var cn, out var cd))
                        contacts.Add(new Contact3D(body, null, p, cn, cd, s.Friction, s.Restitution));
                }
                break;
        }
    }

    private void BodyPair(RigidBody3D a, RigidBody3D b)
    {
        switch (a.Shape, b.Shape)
        {
            case (SphereShape sa, SphereShape sb):
            {
                var off = a.Position - b.Position;
                float dist = off.Length(), depth = sa.Radius + sb.Radius - dist;
                if (depth <= 0) return;
                var n = dist > 1e-6f ? off / dist : Vector3.UnitY;
                contacts.Add(new Contact3D(a, b, b.Position + n * (sb.Radius - depth / 2), n, depth, Combine(a, b)));
                break;
            }
            case (SphereShape, BoxShape): SphereBox(a, b, flip: false); break;
            case (BoxShape, SphereShape): SphereBox(b, a, flip: true); break;
            case (BoxShape ba, BoxShape bb):
                // Boxes meet by their corners: enough for a die among other dice.
                BoxCorners(a, ba, b, bb);
                BoxCorners(b, bb, a, ba);
                break;
        }
    }

    private void SphereBox(RigidBody3D sphereBody, RigidBody3D boxBody, bool flip)
    {
        var sphere = (SphereShape)sphereBody.Shape;
        var box = (BoxShape)boxBody.Shape;
        var inv = Quaternion.Conjugate(boxBody.Rotation);
        var local = Vector3.Transform(sphereBody.Position - boxBody.Position, inv);
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        var off = local - closest;
        float dist = off.Length();
        Vector3 nLocal;
        float depth;
        if (dist > 1e-6f) { nLocal = off / dist; depth = sphere.Radius - dist; }
        else
        {
            var gap = box.HalfExtents - Vector3.Abs(local);
            nLocal = gap.X <= gap.Y && gap.X <= gap.Z ? new Vector3(MathF.Sign(local.X) is 0 ? 1 : MathF.Sign(local.X), 0, 0)
                : gap.Y <= gap.Z ? new Vector3(0, MathF.Sign(local.Y) is 0 ? 1 : MathF.Sign(local.Y), 0)
                : new Vector3(0, 0, MathF.Sign(local.Z) is 0 ? 1 : MathF.Sign(local.Z));
            depth = sphere.Radius + MathF.Min(gap.X, MathF.Min(gap.Y, gap.Z));
        }
        if (depth <= 0) return;
        var n = Vector3.Transform(nLocal, boxBody.Rotation);
        var point = boxBody.Position + Vector3.Transform(closest, boxBody.Rotation);
        contacts.Add(new Contact3D(sphereBody, boxBody, point, n, depth, Combine(sphereBody, boxBody)));
        _ = flip;
    }

    private void BoxCorners(RigidBody3D a, BoxShape ba, RigidBody3D b, BoxShape bb)
    {
        var inv = Quaternion.Conjugate(b.Rotation);
        foreach (var corner in ba.Corners())
        {
            var p = a.Position + a.ToWorld(corner);
            var local = Vector3.Transform(p - b.Position, inv);
            var gap = bb.HalfExtents - Vector3.Abs(local);
            if (gap.X <= 0 || gap.Y <= 0 || gap.Z <= 0) continue;
            Vector3 nLocal;
            float depth;
            if (gap.X <= gap.Y && gap.X <= gap.Z) { nLocal = new Vector3(MathF.Sign(local.X) is 0 ? 1 : MathF.Sign(local.X), 0, 0); depth = gap.X; }
            else if (gap.Y <= gap.Z) { nLocal = new Vector3(0, MathF.Sign(local.Y) is 0 ? 1 : MathF.Sign(local.Y), 0); depth = gap.Y; }
            else { nLocal = new Vector3(0, 0, MathF.Sign(local.Z) is 0 ? 1 : MathF.Sign(local.Z)); depth = gap.Z; }
            contacts.Add(new Contact3D(a, b, p, Vector3.Transform(nLocal, b.Rotation), depth, Combine(a, b)));
        }
    }

    private static (float Friction, float Restitution) Combine(RigidBody3D a, RigidBody3D b) =>
        (MathF.Sqrt(a.Friction * b.Friction), MathF.Max(a.Restitution, b.Restitution));

    /// <summary>Total kinetic and height energy of the moving bodies, for checks that nothing gains energy.</summary>
    public float Energy() => bodies.Where(b => !b.Frozen).Sum(b => b.KineticEnergy - b.Mass * Vector3.Dot(Gravity, b.Position));

    /// <summary>The nearest body hit by a ray (a direction of any length), treating each as its bounding sphere.</summary>
    public RigidBody3D? Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = float.PositiveInfinity;
        RigidBody3D? best = null;
        if (direction.LengthSquared() < 1e-12f) return null;
        var d = Vector3.Normalize(direction);
        foreach (var b in bodies)
        {
            float r = b.Shape.BoundingRadius;
            var oc = origin - b.Position;
            float bq = Vector3.Dot(oc, d), c = oc.LengthSquared() - r * r, disc = bq * bq - c;
            if (disc < 0) continue;
            float t = -bq - MathF.Sqrt(disc);
            if (t < 0) t = -bq + MathF.Sqrt(disc);
            if (t >= 0 && t < distance) { distance = t; best = b; }
        }
        return best;
    }
}
