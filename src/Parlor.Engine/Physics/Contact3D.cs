/*
 * Holds the working state of one contact for an iterative solver. Prepare must run first, as it
 * sets the arms, tangents, effective masses and bounce speed; SolveVelocity then runs repeatedly,
 * adding up impulses that ResistRolling reads afterwards. SolvePosition needs none of that, only
 * the depth, the normal and the shares that CountInto has gathered over the contacts. The normal
 * points towards a, so impulses are added to a and taken from b; a null b is the fixed world.
 */
using System.Numerics;

namespace Parlor.Engine.Physics;

/// <summary>
/// One touching point between a body and another body or the fixed world, solved by impulses: a push
/// along the normal that never pulls, and friction across it up to the push times the friction.
/// </summary>
internal sealed class Contact3D
{
    private readonly RigidBody3D a;
    private readonly RigidBody3D? b;
    private readonly Vector3 point, normal;
    private readonly float depth, friction, restitution;
    private Vector3 ra, rb, t1, t2;
    private float normalMass, tangentMass1, tangentMass2, bounce;
    /// <summary>
    /// Totals over the solver passes, not single pushes, so a later pass can take back part of an
    /// earlier one.
    /// </summary>
    private float jn, jt1, jt2;

    public Contact3D(RigidBody3D a, RigidBody3D? b, Vector3 point, Vector3 normal, float depth, float friction, float restitution)
    {
        this.a = a;
        this.b = b;
        this.point = point;
        this.normal = normal;
        this.depth = depth;
        this.friction = friction;
        this.restitution = restitution;
    }

    public Contact3D(RigidBody3D a, RigidBody3D? b, Vector3 point, Vector3 normal, float depth, (float Friction, float Restitution) m)
        : this(a, b, point, normal, depth, m.Friction, m.Restitution) { }

    // A sleeping body holds still like the ground until something moving wakes it.
    private float InvA => a.Sleeping ? 0 : a.InverseMass;
    private float InvB => b == null || b.Sleeping ? 0 : b.InverseMass;
    private Vector3 TurnA(Vector3 v) => a.Sleeping ? Vector3.Zero : a.ApplyInverseInertia(v);
    private Vector3 TurnB(Vector3 v) => b == null || b.Sleeping ? Vector3.Zero : b.ApplyInverseInertia(v);

    /// <summary>
    /// Velocity of a's touching point as seen from b's; a positive part along the normal means they
    /// are separating.
    /// </summary>
    private Vector3 RelativeVelocity()
    {
        var v = a.Velocity + Vector3.Cross(a.AngularVelocity, ra);
        if (b != null) v -= b.Velocity + Vector3.Cross(b.AngularVelocity, rb);
        return v;
    }

    /// <summary>
    /// The impulse needed per unit of speed change along dir, counting both shift and spin. Two 1
    /// kg bodies hit in line with their centres give 1 / (1 + 1) = 0.5. Zero means neither side can
    /// move.
    /// </summary>
    private float MassAlong(Vector3 dir)
    {
        float k = InvA + InvB;
        var ca = Vector3.Cross(ra, dir);
        k += Vector3.Dot(Vector3.Cross(TurnA(ca), ra), dir);
        if (b != null)
        {
            var cb = Vector3.Cross(rb, dir);
            k += Vector3.Dot(Vector3.Cross(TurnB(cb), rb), dir);
        }
        return k > 1e-9f ? 1 / k : 0;
    }

    public void Prepare(float bounceThreshold, float wakeSpeed)
    {
        ra = point - a.Position;
        rb = b != null ? point - b.Position : Vector3.Zero;
        // Only a body that is really moving wakes a sleeper; resting neighbours let each other sleep.
        if (b is { Sleeping: true } && !a.Sleeping && a.Speed > wakeSpeed) b.WakeUp();
        // Waking has to come before the MassAlong calls, because a sleeper counts as immovable in
        // them.
        if (a.Sleeping && b is { Sleeping: false, Frozen: false } && b.Speed > wakeSpeed) a.WakeUp();
        // The helper axis must not be near parallel to the normal, or the cross product would
        // shrink to nothing and fail to normalize. For an upward normal, UnitX is used and t1
        // becomes (0, 0, -1).
        t1 = Vector3.Cross(normal, MathF.Abs(normal.X) > 0.6f ? Vector3.UnitY : Vector3.UnitX);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(normal, t1);
        normalMass = MassAlong(normal);
        tangentMass1 = MassAlong(t1);
        tangentMass2 = MassAlong(t2);
        float vn = Vector3.Dot(RelativeVelocity(), normal);
        // Fixed from the approach speed before any impulse changes it: at vn -2 and restitution
        // 0.5 the target is 1, while an approach slower than the threshold gets 0.
        bounce = vn < -bounceThreshold ? -restitution * vn : 0;
        float impact = MathF.Max(0, -vn);
        a.NoteImpact(impact, b);
        b?.NoteImpact(impact, a);
        jn = jt1 = jt2 = 0;
    }

    private void Apply(Vector3 impulse)
    {
        if (InvA > 0)
        {
            a.Velocity += impulse * InvA;
            a.AngularVelocity += TurnA(Vector3.Cross(ra, impulse));
        }
        if (b != null && InvB > 0)
        {
            b.Velocity -= impulse * InvB;
            b.AngularVelocity -= TurnB(Vector3.Cross(rb, impulse));
        }
    }

    public void SolveVelocity()
    {
        if (normalMass == 0) return;
        var v = RelativeVelocity();
        float vn = Vector3.Dot(v, normal);
        float dj = normalMass * (bounce - vn);
        float old = jn;
        // The total is clamped, not the step: with old 3 and dj -5 the total becomes 0 and -3 is
        // applied, so the contact as a whole never pulls.
        jn = MathF.Max(0, old + dj);
        Apply(normal * (jn - old));

        float limit = friction * jn;
        // Read again because the normal push has just changed the velocities.
        v = RelativeVelocity();
        float d1 = -tangentMass1 * Vector3.Dot(v, t1);
        float o1 = jt1;
        jt1 = Math.Clamp(o1 + d1, -limit, limit);
        float d2 = -tangentMass2 * Vector3.Dot(v, t2);
        float o2 = jt2;
        jt2 = Math.Clamp(o2 + d2, -limit, limit);
        Apply(t1 * (jt1 - o1) + t2 * (jt2 - o2));
    }

    /// <summary>Rolling resistance: the push on the contact brakes the spin, never reversing it.</summary>
    public void ResistRolling()
    {
        if (jn <= 0) return;
        Brake(a);
        if (b != null) Brake(b);
    }

    private void Brake(RigidBody3D body)
    {
        if (body.Frozen || body.Sleeping || body.Shape is not SphereShape sphere) return;
        var w = body.AngularVelocity;
        float speed = w.Length();
        if (speed < 1e-6f) return;
        var axis = w / speed;
        float limit = body.RollingFriction * jn * sphere.Radius;
        // The spin change that angular impulse can buy about this axis.
        float perImpulse = Vector3.Dot(body.ApplyInverseInertia(axis), axis);
        // Capped at the present spin, so the brake can stop the ball but not turn it backwards.
        float cut = MathF.Min(speed, limit * perImpulse);
        body.AngularVelocity = w - axis * cut;
        // A rolling ball keeps its ground speed matched to its spin, so the brake slows it along the ground too.
        var v = body.Velocity;
        // Leaves out the part along the normal, so braking does not alter a bounce or a fall.
        var along = v - normal * Vector3.Dot(v, normal);
        float vs = along.Length();
        if (vs > 1e-6f) body.Velocity = v - along / vs * MathF.Min(vs, cut * sphere.Radius);
    }

    public void CountInto(Dictionary<RigidBody3D, int> shares)
    {
        shares[a] = shares.GetValueOrDefault(a) + 1;
        if (b != null) shares[b] = shares.GetValueOrDefault(b) + 1;
    }

    public void SolvePosition(Dictionary<RigidBody3D, int> shares)
    {
        const float slop = 0.001f;
        // The more crowded body sets the share, so its several contacts do not add up to too large
        // a push.
        int share = Math.Max(shares.GetValueOrDefault(a, 1), b != null ? shares.GetValueOrDefault(b, 1) : 1);
        // The small slop is left in place. Depth 0.011 with share 4 gives 0.010 * 0.8 / 4 = 0.002
        // per contact.
        float push = MathF.Max(0, depth - slop) * 0.8f / share;
        float total = InvA + InvB;
        if (push <= 0 || total <= 0) return;
        // Split by inverse mass, so the lighter body moves more: masses 1 and 3 take three
        // quarters and one quarter.
        if (InvA > 0) a.Position += normal * (push * InvA / total);
        if (b != null && InvB > 0) b.Position -= normal * (push * InvB / total);
    }
}
