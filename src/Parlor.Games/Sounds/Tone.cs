using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// One pitched note: a waveform with an envelope, and optionally a pitch glide, vibrato, a
/// frequency-modulation shimmer (bells, electric piano) and a low-pass to mellow it.
/// </summary>
internal sealed record Tone
{
    // Envelope and modulation depth change slowly, so they are worked out every few samples.
    private const int ControlStep = 16;

    public Wave Wave { get; init; } = Wave.Sine;
    public double Frequency { get; init; } = 440;
    /// <summary>Where the pitch glides to; 0 keeps it steady.</summary>
    public double EndFrequency { get; init; }
    /// <summary>Seconds the glide takes; 0 glides over the whole held part.</summary>
    public double GlideTime { get; init; }
    /// <summary>Seconds the note is held before its release.</summary>
    public double Gate { get; init; } = 0.2;
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1);
    public float Gain { get; init; } = 1;
    public double VibratoRate { get; init; } = 5;
    /// <summary>Vibrato depth in semitones; 0 for none.</summary>
    public double VibratoDepth { get; init; }
    /// <summary>Seconds before the vibrato has fully come in.</summary>
    public double VibratoDelay { get; init; } = 0.15;
    /// <summary>Modulator frequency as a multiple of the note; whole numbers sound tuned, others bell-like.</summary>
    public double ModRatio { get; init; } = 1;
    /// <summary>How strongly the modulator bends the phase; 0 for a plain waveform.</summary>
    public double ModIndex { get; init; }
    /// <summary>Time constant of the fall of <see cref="ModIndex"/>, so the attack is brighter than the tail; 0 keeps it.</summary>
    public double ModDecay { get; init; }
    /// <summary>Low-pass cutoff in Hz; 0 for none.</summary>
    public double Cutoff { get; init; }

    public double Length => Envelope.Length(Gate);

    /// <summary>Renders the note into its own buffer.</summary>
    public float[] Render(int rate = Pcm.Rate)
    {
        var buffer = Pcm.Silence(Length, rate);
        // The fast renderer is compiled on first use; with the sine table already built, it can read the table directly.
        Oscillator.Sine(0);
        switch (Wave)
        {
            case Wave.Sine: Render<SineForm>(buffer, rate); break;
            case Wave.Triangle: Render<TriangleForm>(buffer, rate); break;
            case Wave.SoftSquare: Render<SoftSquareForm>(buffer, rate); break;
            default: Render<SawForm>(buffer, rate); break;
        }
        return buffer;
    }

    /// <summary>Mixes the note into <paramref name="target"/> starting at <paramref name="at"/> seconds.</summary>
    /// <param name="wrap">Carry whatever runs past the end round to the start, for loops.</param>
    public void Render(float[] target, double at, bool wrap = false) => Pcm.Add(target, Render(), at, wrap: wrap);

    // Pitch, loudness and modulation depth move slowly, so they are worked out once per short
    // block; only the waveform itself is computed for every sample.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Render<TWave>(float[] output, int rate) where TWave : struct, IWaveform
    {
        int count = output.Length;
        double dt = 1.0 / rate;
        double glideEnd = GlideTime > 0 ? GlideTime : Gate;
        double glideRatio = EndFrequency > 0 ? EndFrequency / Frequency : 1;
        double vibratoAmount = VibratoDepth * Math.Log(2) / 12;
        bool fm = ModIndex > 0, filtered = Cutoff > 0;
        var lowPass = filtered ? Biquad.LowPass(Cutoff, 0.707, rate) : default;
        var envelope = Envelope;
        double gate = Gate, modRatio = ModRatio;
        float gain = Gain;

        double phase = 0, modPhase = 0;
        double envNext = envelope.Level(0, gate);
        for (int block = 0; block < count; block += ControlStep)
        {
            int end = Math.Min(count, block + ControlStep);
            double t = block * dt;
            double env = envNext * gain;
            envNext = envelope.Level(end * dt, gate);
            double envStep = (envNext * gain - env) / (end - block);

            double f = Frequency;
            if (glideRatio != 1) f *= Math.Pow(glideRatio, Math.Min(1, t / glideEnd));
            if (vibratoAmount > 0)
            {
                double fadeIn = VibratoDelay > 0 ? Math.Min(1, t / VibratoDelay) : 1;
                f *= 1 + vibratoAmount * fadeIn * Oscillator.Sine(VibratoRate * t);
            }
            double step = f * dt;

            if (fm)
            {
                double index = ModDecay > 0 ? ModIndex * Math.Exp(-t / ModDecay) : ModIndex;
                double modStep = step * modRatio;
                for (int i = block; i < end; i++)
                {
                    output[i] = (float)(TWave.At(phase + index * Oscillator.Sine(modPhase), step) * env);
                    env += envStep;
                    phase += step;
                    if (phase >= 1) phase -= 1;
                    modPhase += modStep;
                    if (modPhase >= 1) modPhase -= Math.Floor(modPhase);
                }
            }
            else
            {
                for (int i = block; i < end; i++)
                {
                    output[i] = (float)(TWave.At(phase, step) * env);
                    env += envStep;
                    phase += step;
                    if (phase >= 1) phase -= 1;
                }
            }
        }
        if (filtered) lowPass.ProcessInPlace(output);
    }
}
