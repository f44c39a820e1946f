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

    public int diceCount;
    public Vector3 initPos;
    public required RigidBody3D Body { get; init; }
    public required PhysicsWorld3D World { get; init; }

    protected override void Start()
    {
        // A die has few contacts but must settle cleanly on a face, so it asks for many solver passes.
        World.Iterations = 250;
        Instance = this;
        initPos = Body.Position;
    }

    public int GetDiceCount()
    {
        diceCount = 0;
        diceCount = DieFaceTable.Read(Body.Rotation);
        return diceCount;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
