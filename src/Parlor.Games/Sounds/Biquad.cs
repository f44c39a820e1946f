namespace Parlor.Games.Sounds;

/// <summary>
/// A two-pole filter (low-pass, high-pass or band-pass). A narrow band-pass rings like a struck
/// body, which is how wood, plastic and stone knocks are made.
/// </summary>
internal struct Biquad
{
    private enum Kind { LowPass, HighPass, BandPass }

    private readonly Kind _kind;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    private Biquad(Kind kind, double frequency, double q, int sampleRate)
    {
        _kind = kind;
        _b0 = _b1 = _b2 = _a1 = _a2 = 0;
        _z1 = _z2 = 0;
        Tune(frequency, q, sampleRate);
    }

    public static Biquad LowPass(double cutoff, double q, int sampleRate) => new(Kind.LowPass, cutoff, q, sampleRate);

    public static Biquad HighPass(double cutoff, double q, int sampleRate) => new(Kind.HighPass, cutoff, q, sampleRate);

    /// <summary>Peak gain of one at <paramref name="centre"/>.</summary>
    public static Biquad BandPass(double centre, double q, int sampleRate) => new(Kind.BandPass, centre, q, sampleRate);

    /// <summary>A band-pass that rings for about <paramref name="decay"/> seconds (time constant) when struck.</summary>
    public static Biquad Resonator(double frequency, double decay, int sampleRate) =>
        BandPass(frequency, Math.Max(0.5, Math.PI * frequency * decay), sampleRate);

    /// <summary>Retunes while keeping the filter's memory, so sweeps stay smooth.</summary>
    public void Tune(double frequency, double q, int sampleRate)
    {
        double f = Math.Clamp(frequency, 10, sampleRate * 0.45);
        double w = 2 * Math.PI * f / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double a0 = 1 + alpha;
        switch (_kind)
        {
            case Kind.LowPass:
                _b0 = (1 - cos) / 2; _b1 = 1 - cos; _b2 = _b0;
                break;
            case Kind.HighPass:
                _b0 = (1 + cos) / 2; _b1 = -(1 + cos); _b2 = _b0;
                break;
            default:
                _b0 = alpha; _b1 = 0; _b2 = -alpha;
                break;
        }
        _b0 /= a0; _b1 /= a0; _b2 /= a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return (float)y;
    }

    public void ProcessInPlace(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
