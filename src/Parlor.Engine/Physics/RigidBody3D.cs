using System.Numerics;

namespace Parlor.Engine.Physics;

public enum ForceMode3D { Force, Impulse }

/// <summary>
/// A solid that moves under gravity, forces and contacts in a <see cref="PhysicsWorld3D"/>. A frozen
/// body holds still and others bounce off it; a resting body falls asleep and wakes when pushed.
/// </summary>
public sealed class RigidBody3D
{
    private Vector3 force, torque;

    public RigidBody3D(Shape3D shape, float mass = 1f)
    {
        if (!(mass > 0) || !float.IsFinite(mass)) throw new ArgumentOutOfRangeException(nameof(mass), "a body needs a positive mass");
        Shape = shape;
        Mass = mass;
        var inertia = shape.Inertia(mass);
        InverseInertia = new Vector3(1 / inertia.X, 1 / inertia.Y, 1 / inertia.Z);
    }

    public Shape3D Shape { get; }
    public float Mass { get; }
    public float InverseMass => Frozen ? 0 : 1 / Mass;
    /// <summary>The inverse moments about the body's own axes.</summary>
    public Vector3 InverseInertia { get; }

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Bounciness, 0 to 1, combined with what it hits by the larger of the two.</summary>
    public float Restitution { get; set; } = 0.2f;
    /// <summary>Friction, combined with what it hits by the geometric mean.</summary>
    public float Friction { get; set; } = 0.5f;
    /// <summary>How hard the body resists rolling while it touches something: pebbles stop, marbles roll on.</summary>
    public float RollingFriction { get; set; } = 0.1f;
    public float LinearDamping { get; set; } = 0.05f;
    public float AngularDamping { get; set; } = 0.1f;

    /// <summary>Not moved by physics (a die held before its throw); others still meet it.</summary>
    public bool Frozen { get; set; }
    public bool Sleeping { get; internal set; }
    internal float RestTime;

    /// <summary>What the body belongs to, for the game (a stone, a die).</summary>
    public object? Tag { get; set; }

    /// <summary>The strongest contact speed of the last <see cref="PhysicsWorld3D.Step"/> call (all its fixed
    /// steps), for knock sounds.</summary>
    public float LastImpactSpeed { get; internal set; }

    /// <summary>The body met at <see cref="LastImpactSpeed"/>, or null when that was the fixed world.</summary>
    public RigidBody3D? LastImpactWith { get; internal set; }

    internal void NoteImpact(float speed, RigidBody3D? other)
    {
        if (speed <= LastImpactSpeed) return;
        LastImpactSpeed = speed;
        LastImpactWith = other;
    }

    internal void ForgetImpacts()
    {
        LastImpactSpeed = 0;
        LastImpactWith = null;
    }

    public float Speed => Velocity.Length();

    public void AddForce(Vector3 f, ForceMode3D mode = ForceMode3D.Force)
    {
        if (Frozen || !IsFinite(f)) return;
        WakeUp();
        if (mode == ForceMode3D.Impulse) Velocity += f / Mass;
        else force += f;
    }

    public void AddTorque(Vector3 t, ForceMode3D mode = ForceMode3D.Force)
    {
        if (Frozen || !IsFinite(t)) return;
        WakeUp();
        if (mode == ForceMode3D.Impulse) AngularVelocity += ApplyInverseInertia(t);
        else torque += t;
    }

    public void WakeUp()
    {
        Sleeping = false;
        RestTime = 0;
    }

    /// <summary>Puts the body somewhere at rest, as a scene does when it places a piece.</summary>
    public void Teleport(Vector3 position, Quaternion? rotation = null)
    {
        Position = position;
        if (rotation is { } r) Rotation = Quaternion.Normalize(r);
        Velocity = AngularVelocity = Vector3.Zero;
        force = torque = Vector3.Zero;
        WakeUp();
    }

    /// <summary>A direction in the body's own frame, in the world.</summary>
    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>I⁻¹ in the world frame applied to a vector.</summary>
    public Vector3 ApplyInverseInertia(Vector3 v)
    {
        if (Frozen) return Vector3.Zero;
        var inv = Quaternion.Conjugate(Rotation);
        var local = Vector3.Transform(v, inv);
        return Vector3.Transform(local * InverseInertia, Rotation);
    }

    public float KineticEnergy
    {
        get
        {
            var inv = Quaternion.Conjugate(Rotation);
            var w = Vector3.Transform(AngularVelocity, inv);
            var inertia = new Vector3(1 / InverseInertia.X, 1 / InverseInertia.Y, 1 / InverseInertia.Z);
            return 0.5f * Mass * Velocity.LengthSquared() + 0.5f * Vector3.Dot(w * inertia, w);
        }
    }

    internal void IntegrateVelocity(Vector3 gravity, float dt)
    {
        if (Frozen || Sleeping) { force = torque = Vector3.Zero; return; }
        Velocity += (gravity + force / Mass) * dt;
        AngularVelocity += ApplyInverseInertia(torque) * dt;
        Velocity *= MathF.Max(0, 1 - LinearDamping * dt);
        AngularVelocity *= MathF.Max(0, 1 - AngularDamping * dt);
        force = torque = Vector3.Zero;
    }

    internal void IntegratePosition(float dt)
    {
        if (Frozen || Sleeping) return;
        Position += Velocity * dt;
        var w = AngularVelocity;
        if (w.LengthSquared() > 0)
        {
            var spin = new Quaternion(w.X, w.Y, w.Z, 0) * Rotation;
            Rotation = Quaternion.Normalize(new Quaternion(
                Rotation.X + 0.5f * dt * spin.X, Rotation.Y + 0.5f * dt * spin.Y,
                Rotation.Z + 0.5f * dt * spin.Z, Rotation.W + 0.5f * dt * spin.W));
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
