/*
 * Drives scale, turn and opacity from one age counter, measured against the same
 * SparkleBursts.Lifetime after which the spawner destroys the burst.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>A burst swells, turns a little and fades over its half second.</summary>
public sealed class BurstPulse : Behaviour
{
    private float age;

    protected override void Update()
    {
        age += Clock.DeltaTime;
        float t = Math.Clamp(age / SparkleBursts.Lifetime, 0, 1);
        // Grows from 0.3 to 1.2, fastest at first: halfway through it is already about 0.94.
        float s = 0.3f + 0.9f * MathF.Sin(t * MathF.PI * 0.5f);
        Owner.LocalScale = new Vector3(s, s, 1);
        Owner.LocalRotation = 45 * t;
        var image = Owner.GetComponent<Image>();
        // The squared term holds the fade back: halfway through, alpha is still 191.
        if (image != null) image.Color = image.Color.WithAlpha((byte)(255 * (1 - t * t)));
    }
}
