using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Physics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The die in play: its rigid body, and the face it shows.</summary>
public sealed class Dice : Behaviour
{
    public const float Half = 0.5f;

    /// <summary>The die that started last.</summary>
    public static Dice? Instance { get; private set; }

    public int Face;
    public Vector3 StartPosition;
    public required RigidBody3D Body { get; init; }
    public required PhysicsWorld3D World { get; init; }

    protected override void Start()
    {
        // A die has few contacts but must settle cleanly on a face, so it asks for many solver passes.
        World.Iterations = 250;
        Instance = this;
        StartPosition = Body.Position;
    }

    public int GetDiceCount()
    {
        Face = 0;
        Face = DieFaceTable.Read(Body.Rotation);
        return Face;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
