using Parlor.Engine;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Turns its object steadily, in real time.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond { get; init; } = 90;

    protected override void Update() =>
        Owner.LocalRotation = (Owner.LocalRotation + DegreesPerSecond * Clock.UnscaledDeltaTime) % 360;
}
