using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The die's own camera: it glides over the die at its own height and looks straight down on it.</summary>
public sealed class DieCamera : Behaviour
{
    public Func<Vector3?>? Focus;
    public float DampTime = 0.2f;
    public Vector3 MoveVelocity;
    public Vector3 DesiredPosition;
    public Camera3D Camera { get; } = new() { FieldOfView = 30 };

    protected override void Update() => Move();

    public void Move()
    {
        if (Focus?.Invoke() is not Vector3 target) return;
        var at = Camera.Position;
        DesiredPosition = new Vector3(target.X, at.Y, target.Z);
        Camera.Position = SmoothDamp(at, DesiredPosition, ref MoveVelocity, DampTime, Clock.DeltaTime);
        ResetRotation();
    }

    /// <summary>Looks straight down from where it is.</summary>
    public void ResetRotation()
    {
        Camera.Target = Camera.Position - Vector3.UnitY * 10;
        Camera.Up = Vector3.UnitZ;
    }

    /// <summary>Moves toward a target like a critically damped spring that takes about <paramref name="smoothTime"/> to get there.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        if (dt <= 0) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
