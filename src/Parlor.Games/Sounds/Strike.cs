using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// Knocks and clicks: a very short burst of noise (the contact) rings a few resonances (the
/// body). Wood rings low and briefly, plastic and stone higher and shorter.
/// </summary>
internal static class Strike
{
    /// <param name="at">Start, in seconds into <paramref name="target"/>.</param>
    /// <param name="modes">The body's resonances.</param>
    /// <param name="seed">Noise seed of the contact, so each knock can differ slightly yet stay repeatable.</param>
    /// <param name="gain">Overall loudness.</param>
    /// <param name="click">How much of the bare contact noise is heard on top of the body.</param>
    /// <param name="contact">Seconds the contact lasts; softer materials touch for longer.</param>
    /// <param name="brightness">Low-pass on the contact noise, in Hz.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] target, double at, ReadOnlySpan<Mode> modes, uint seed, float gain = 1,
        float click = 0.3f, double contact = 0.0012, double brightness = 6000)
    {
        int rate = Pcm.Rate;
        double longest = contact;
        foreach (var m in modes) longest = Math.Max(longest, m.Decay);
        int count = Pcm.ToSamples(contact + longest * 7);
        int burst = Math.Max(2, Pcm.ToSamples(contact));
        int start = Pcm.ToSamples(at);

        var excitation = new float[count];
        var noise = new Noise(seed);
        var soften = Biquad.LowPass(brightness, 0.707, rate);
        for (int i = 0; i < burst; i++)
        {
            double w = Math.Sin(Math.PI * i / burst);
            excitation[i] = soften.Process((float)(noise.Next() * w * w));
        }
        for (int i = burst; i < count; i++) excitation[i] = soften.Process(0);

        var body = new float[count];
        foreach (var m in modes)
        {
            var ring = Biquad.Resonator(m.Frequency, m.Decay, rate);
            // A narrow resonator passes little of a short burst; scale so the gain means ring loudness.
            float scale = (float)(m.Gain * rate * m.Decay / (2.0 * burst) * 4);
            for (int i = 0; i < count; i++) body[i] += ring.Process(excitation[i]) * scale;
        }

        for (int i = 0; i < count; i++)
        {
            int j = start + i;
            if (j >= target.Length) break;
            if (j >= 0) target[j] += gain * (body[i] + click * 3 * excitation[i]);
        }
    }
}
