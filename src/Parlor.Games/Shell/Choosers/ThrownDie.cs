using Parlor.Engine;
using Parlor.Engine.Physics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The die in play: its rigid body in the die's own physics world.</summary>
public sealed class ThrownDie : Behaviour
{
    public const float Half = 0.5f;

    public required RigidBody3D Body { get; init; }
    public required PhysicsWorld3D World { get; init; }

    // A die has few contacts but must settle cleanly on a face, so it asks for many solver passes.
    protected override void Start() => World.Iterations = 250;
}
