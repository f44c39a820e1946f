using System.Numerics;

namespace Parlor.Games.Snakes.Scene;

/// <summary>A die face that lands with a spin and a little bounce each time it is shown.</summary>
public sealed class DieTumble : ShownClock
{
    public const float SpinSeconds = 0.55f;

    protected override void Animate()
    {
        float t = Math.Clamp(Age / SpinSeconds, 0, 1);
        float left = 1 - t;
        Owner.LocalRotation = left * left * 540f;
        float s = t < 1 ? 0.7f + 0.3f * t + 0.12f * MathF.Sin(t * MathF.PI) : 1f;
        Owner.LocalScale = new Vector3(s, s, 1);
    }
}
