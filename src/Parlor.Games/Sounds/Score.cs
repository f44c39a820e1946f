namespace Parlor.Games.Sounds;

/// <summary>
/// A loop being written in beats: every note is placed by beat and wraps round the end, so
/// notes ringing past the last bar sound at the start and the loop joins without a seam.
/// It is written at half the output rate and doubled when finished, to keep start-up quick.
/// </summary>
internal sealed class Score
{
    private const int Rate = Pcm.Rate / 2;
    private const int ShakerVariants = 4;

    // Songs repeat the same notes a lot; each distinct note is rendered once and then copied.
    private readonly Dictionary<Tone, float[]> _rendered = [];
    private readonly Dictionary<(uint, double), float[]> _shakes = [];

    public Score(double bpm, int bars, int beatsPerBar = 4)
    {
        BeatSeconds = 60.0 / bpm;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
        Samples = Pcm.Silence(Beats * BeatSeconds, Rate);
    }

    public double BeatSeconds { get; }
    public int Beats { get; }
    public int BeatsPerBar { get; }
    private float[] Samples { get; }

    /// <summary>Plays <paramref name="tone"/> starting at <paramref name="beat"/> (counted from zero).</summary>
    public void Play(Tone tone, double beat)
    {
        if (!_rendered.TryGetValue(tone, out var note))
        {
            note = tone.Render(Rate);
            _rendered.Add(tone, note);
        }
        Pcm.Add(Samples, note, Span(beat), wrap: true, rate: Rate);
    }

    /// <summary>Seconds lasting <paramref name="beats"/> beats.</summary>
    public double Span(double beats) => beats * BeatSeconds;

    /// <summary>Adds a soft shaker hit of <paramref name="beats"/> beats' length; a few grain variants keep it from sounding looped.</summary>
    public void Shake(double beat, double beats, uint variant, float gain)
    {
        var key = (variant % ShakerVariants, beats);
        if (!_shakes.TryGetValue(key, out var hit))
        {
            hit = Pcm.Silence(Span(beats), Rate);
            Hiss.Add(hit, 0, Span(beats), key.Item1 + 1, 7000, 6000, 1.4, x => Math.Pow(1 - x, 3) * Math.Min(1, x * 20), rate: Rate);
            _shakes.Add(key, hit);
        }
        Pcm.Add(Samples, hit, Span(beat), gain, wrap: true, rate: Rate);
    }

    /// <summary>The finished loop at the output rate: a room around it, and a level that leaves the effects room on top.</summary>
    public float[] Finish(float peak, double room = 0.6, float wet = 0.3f)
    {
        Reverb.ApplyLooped(Samples, Rate, room, 0.5, wet);
        var loop = Upsampler.DoubleLooped(Samples);
        Pcm.Normalize(loop, peak);
        return loop;
    }
}
