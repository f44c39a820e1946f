using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Parlor.Games.Sounds;

/// <summary>Buffer chores: making room, mixing, levels and click-free edges.</summary>
internal static class Pcm
{
    public const int Rate = Parlor.Engine.Audio.AudioClip.DefaultSampleRate;

    public static float[] Silence(double seconds, int rate = Rate) => new float[Math.Max(1, ToSamples(seconds, rate))];

    public static int ToSamples(double seconds, int rate = Rate) => (int)Math.Round(seconds * rate);

    /// <summary>Mixes <paramref name="source"/> into <paramref name="target"/> starting at <paramref name="at"/> seconds.</summary>
    /// <param name="wrap">Carry whatever runs past the end round to the start, for loops.</param>
    public static void Add(float[] target, float[] source, double at, float gain = 1, bool wrap = false, int rate = Rate)
    {
        int length = target.Length;
        int start = ToSamples(at, rate);
        if (wrap) start = ((start % length) + length) % length;
        int from = 0;
        while (from < source.Length)
        {
            if (start >= length)
            {
                if (!wrap) return;
                start = 0;
            }
            int skip = start < 0 ? Math.Min(-start, source.Length - from) : 0;
            from += skip;
            start += skip;
            int run = Math.Min(source.Length - from, length - start);
            if (run <= 0) break;
            MultiplyAdd(source.AsSpan(from, run), gain, target.AsSpan(start, run));
            from += run;
            start += run;
        }
    }

    // Mixing runs over every note of the music, so it uses the processor's vector lanes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MultiplyAdd(ReadOnlySpan<float> source, float gain, Span<float> target)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && source.Length >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            var src = MemoryMarshal.Cast<float, Vector<float>>(source);
            var dst = MemoryMarshal.Cast<float, Vector<float>>(target);
            for (int v = 0; v < src.Length; v++) dst[v] += src[v] * g;
            i = src.Length * Vector<float>.Count;
        }
        for (; i < source.Length; i++) target[i] += source[i] * gain;
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>, leaving headroom below full scale.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current > 1e-9f) Scale(samples, peak / current);
    }

    /// <summary>Raised-cosine fades so the first and last samples are exactly zero.</summary>
    public static void FadeEdges(float[] samples, double fadeIn, double fadeOut)
    {
        int n = samples.Length;
        int a = Math.Min(n / 2, Math.Max(1, ToSamples(fadeIn)));
        int b = Math.Min(n / 2, Math.Max(1, ToSamples(fadeOut)));
        for (int i = 0; i < a; i++) samples[i] *= Ramp(i, a);
        for (int i = 0; i < b; i++) samples[n - 1 - i] *= Ramp(i, b);
    }

    /// <summary>Takes out any DC offset and sub-audible rumble left by filtered noise.</summary>
    public static void RemoveRumble(float[] samples, double cutoff = 30)
    {
        var hp = Biquad.HighPass(cutoff, 0.707, Rate);
        hp.ProcessInPlace(samples);
    }

    /// <summary>The usual last step of an effect: clean low end, set level, soften both ends.</summary>
    public static float[] Finish(float[] samples, float peak, double fadeIn = 0.002, double fadeOut = 0.02)
    {
        RemoveRumble(samples);
        FadeEdges(samples, fadeIn, fadeOut);
        Normalize(samples, peak);
        return samples;
    }

    private static float Ramp(int i, int length)
    {
        double x = (double)i / length;
        return (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
    }
}
