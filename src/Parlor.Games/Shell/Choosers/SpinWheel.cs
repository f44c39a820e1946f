using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Input;

namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// A prize wheel on its own: the space key spins it for five, ten or fifteen seconds along a randomly
/// chosen easing curve to a random prize, which it only reports in the developer log.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public List<string> Prizes = new();
    public List<Ease> Curves = new() { Ease.OutCubic, Ease.OutQuad, Ease.OutExpo, Ease.InOutSine };
    public bool Spinning;

    /// <summary>The angle of one prize, in whole degrees; 0 when there are none.</summary>
    public int AnglePerItem => Prizes.Count == 0 ? 0 : 360 / Prizes.Count;

    protected override void Update()
    {
        if (!Host.Input.KeyDown(Key.Space) || Spinning || Prizes.Count == 0) return;
        int k = Host.Random.Range(1, 4);
        int item = Host.Random.Range(0, Prizes.Count);
        StartRoutine(Spin(5f * k, AnglePerItem * item + 360 * k, item));
    }

    private IEnumerator Spin(float duration, float target, int item)
    {
        Spinning = true;
        int curve = Host.Random.Range(0, Curves.Count);
        Host.Log.Debug("Animation Curve No. : " + curve);
        float start = Owner.LocalRotation, t = 0;
        while (t < duration)
        {
            t += Clock.DeltaTime;
            Owner.LocalRotation = start + (target - start) * Easing.Apply(Curves[curve], MathF.Min(1, t / duration));
            yield return null;
        }
        Owner.LocalRotation = target;
        Spinning = false;
        Host.Log.Debug("Prize: " + Prizes[item]);
    }
}
