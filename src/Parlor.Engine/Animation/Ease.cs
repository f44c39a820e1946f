/*
 * Turns linear progress into eased progress: tweens pass theirs through Apply on each step before
 * the final one, and hop moves also sample the curves to find their overshoot.
 */
namespace Parlor.Engine.Animation;

public enum Ease { Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InExpo, OutExpo, OutBack, OutElastic, OutBounce }

/// <summary>Easing curves as pure functions of t in 0..1.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Only the input is bounded; OutBack and OutElastic still return values above 1 on the
        // way.
        t = Math.Clamp(t, 0f, 1f);
        const float pi = MathF.PI;
        // The exponential curves test their end points because 2^-10 is about 0.001, not 0, and
        // would leave a small jump.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * pi / 2),
            Ease.OutSine => MathF.Sin(t * pi / 2),
            Ease.InOutSine => -(MathF.Cos(pi * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
            Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * pi / 3)) + 1,
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The subtraction runs before the last t is read, so the shifted value is squared: t = 0.5
        // becomes -0.045, giving 0.0156 + 0.75 = 0.766.
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5 / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
