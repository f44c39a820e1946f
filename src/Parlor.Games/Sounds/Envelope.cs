namespace Parlor.Games.Sounds;

/// <summary>
/// Loudness over time: a smooth attack, an exponential fall towards the sustain level while the
/// note is held, then a release that lands exactly on zero so notes never end with a click.
/// </summary>
/// <param name="Attack">Seconds to rise from silence to full level.</param>
/// <param name="Decay">Time constant, in seconds, of the fall from full level towards <paramref name="Sustain"/>; 0 holds full level.</param>
/// <param name="Sustain">Level held while the note lasts, 0..1.</param>
/// <param name="Release">Seconds to fade to silence once the note is let go.</param>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    private const double ReleaseCurve = 4.0;
    private static readonly double ReleaseFloor = Math.Exp(-ReleaseCurve);

    /// <summary>A struck or plucked sound: quick rise, then a fall that never holds.</summary>
    public static Envelope Pluck(double decay, double attack = 0.002, double release = 0.05) =>
        new(attack, decay, 0, release);

    /// <summary>A held sound that swells in and out.</summary>
    public static Envelope Pad(double attack, double release, double sustain = 0.8, double decay = 0.5) =>
        new(attack, decay, sustain, release);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = Release <= 0 ? 1 : (t - gate) / Release;
        if (r >= 1) return 0;
        // An exponential fall stretched so it reaches zero at the end of the release.
        double fall = (Math.Exp(-ReleaseCurve * r) - ReleaseFloor) / (1 - ReleaseFloor);
        return Held(gate) * fall;
    }

    /// <summary>Seconds from the start of a note until it is silent.</summary>
    public double Length(double gate) => gate + Math.Max(0, Release);

    private double Held(double t)
    {
        if (t < Attack)
        {
            double x = t / Attack;
            return x * x * (3 - 2 * x);
        }
        if (Decay <= 0) return 1;
        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }
}
