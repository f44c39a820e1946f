namespace Parlor.Games.Sounds;

/// <summary>The instruments shared by cues and music, each a ready-made <see cref="Tone"/>.</summary>
internal static class Voices
{
    /// <summary>A soft struck bell; the bright shimmer fades quickly into a pure ring.</summary>
    /// <remarks>The low-pass follows the pitch, so high bells keep their shimmer away from the tinny top.</remarks>
    public static Tone Bell(double hz, double gate, float gain, double ratio = 3.5, double ring = 0.45) => new()
    {
        Frequency = hz, Gate = gate, Gain = gain,
        Envelope = Envelope.Pluck(ring, attack: 0.0015, release: 0.3),
        ModRatio = ratio, ModIndex = 1.1, ModDecay = 0.12,
        Cutoff = Math.Min(8000, hz * 6),
    };

    /// <summary>A mellow electric piano: a little bark on the attack, then a warm round tone.</summary>
    public static Tone EPiano(double hz, double gate, float gain) => new()
    {
        Frequency = hz, Gate = gate, Gain = gain,
        Envelope = new Envelope(0.004, 0.8, 0.3, 0.45),
        ModRatio = 1, ModIndex = 1.0, ModDecay = 0.3,
    };

    /// <summary>A short plucked note, like a kalimba.</summary>
    public static Tone Pluck(double hz, double gate, float gain) => new()
    {
        Wave = Wave.Triangle, Frequency = hz, Gate = gate, Gain = gain,
        Envelope = Envelope.Pluck(0.16, attack: 0.002, release: 0.12),
        ModRatio = 2, ModIndex = 0.6, ModDecay = 0.04, Cutoff = 5000,
    };

    /// <summary>A breathy, held lead with a gentle vibrato.</summary>
    public static Tone Flute(double hz, double gate, float gain) => new()
    {
        Wave = Wave.Triangle, Frequency = hz, Gate = gate, Gain = gain,
        Envelope = new Envelope(0.035, 0.35, 0.75, 0.18),
        VibratoDepth = 0.12, VibratoRate = 5, VibratoDelay = 0.2, Cutoff = 2200,
    };

    /// <summary>A round bass: a triangle with its edge taken off.</summary>
    public static Tone Bass(double hz, double gate, float gain) => new()
    {
        Wave = Wave.Triangle, Frequency = hz, Gate = gate, Gain = gain,
        Envelope = new Envelope(0.012, 0.5, 0.55, 0.15),
        Cutoff = 420,
    };

    /// <summary>A slow, dark string pad that swells in and out.</summary>
    public static Tone Pad(double hz, double gate, float gain) => new()
    {
        Wave = Wave.Saw, Frequency = hz, Gate = gate, Gain = gain,
        Envelope = Envelope.Pad(attack: 0.6, release: 1.1, sustain: 0.85, decay: 1.0),
        VibratoDepth = 0.06, VibratoRate = 0.35, VibratoDelay = 0.5, Cutoff = 900,
    };

    /// <summary>A bright, brassy note for fanfares.</summary>
    public static Tone Brass(double hz, double gate, float gain) => new()
    {
        Wave = Wave.Saw, Frequency = hz, Gate = gate, Gain = gain,
        Envelope = new Envelope(0.018, 0.25, 0.65, 0.2),
        VibratoDepth = 0.08, VibratoRate = 5.5, VibratoDelay = 0.25, Cutoff = 2800,
    };

    /// <summary>A clean electronic beep.</summary>
    public static Tone Beep(double hz, double gate, float gain) => new()
    {
        Frequency = hz, Gate = gate, Gain = gain,
        Envelope = new Envelope(0.004, 0, 1, 0.035),
    };

    /// <summary>A soft, low buzz with rounded edges for refusals.</summary>
    public static Tone Buzz(double hz, double gate, float gain) => new()
    {
        Wave = Wave.SoftSquare, Frequency = hz, Gate = gate, Gain = gain,
        Envelope = new Envelope(0.01, 0, 1, 0.05),
        Cutoff = 1300,
    };
}
