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
    public List<string> prize = new();
    public List<Ease> animationCurves = new() { Ease.OutCubic, Ease.OutQuad, Ease.OutExpo, Ease.InOutSine };
    public bool spinning;

    /// <summary>The angle of one prize, in whole degrees; 0 when there are none.</summary>
    public int anglePerItem => prize.Count == 0 ? 0 : 360 / prize.Count;

    protected override void Update()
    {
        if (!Host.Input.KeyDown(Key.Space) || spinning || prize.Count == 0) return;
        int k = Host.Random.Range(1, 4);
        int item = Host.Random.Range(0, prize.Count);
        StartRoutine(Spin(5f * k, anglePerItem * item + 360 * k, item));
    }

    private IEnumerator Spin(float duration, float target, int item)
    {
        spinning = true;
        int curve = Host.Random.Range(0, animationCurves.Count);
        Host.Log.Debug("Animation Curve No. : " + curve);
        float start = Owner.LocalRotation, t = 0;
        while (t < duration)
        {
            t += Clock.DeltaTime;
            Owner.LocalRotation = start + (target - start) * Easing.Apply(animationCurves[curve], MathF.Min(1, t / duration));
            yield return null;
        }
        Owner.LocalRotation = target;
        spinning = false;
        Host.Log.Debug("Prize: " + prize[item]);
    }
}
