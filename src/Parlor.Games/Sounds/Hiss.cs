using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// Shaped, band-limited noise: pen and chalk scratches, swooshes, slides and shakers.
/// The band can sweep, and a grainy flutter makes it sound like friction rather than wind.
/// </summary>
internal static class Hiss
{
    private const int RetuneStep = 32;

    /// <param name="at">Start, in seconds into <paramref name="target"/>.</param>
    /// <param name="length">Seconds.</param>
    /// <param name="fromHz">Centre of the band at the start.</param>
    /// <param name="toHz">Centre of the band at the end.</param>
    /// <param name="q">Narrowness of the band; about 1 is a broad hiss.</param>
    /// <param name="shape">Loudness over the sound's course, given 0..1 and returning 0..1.</param>
    /// <param name="grain">0..1: how much the level flutters, like a nib catching on paper.</param>
    /// <param name="rate">Sample rate of <paramref name="target"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] target, double at, double length, uint seed, double fromHz, double toHz,
        double q, Func<double, double> shape, float gain = 1, double grain = 0, int rate = Pcm.Rate)
    {
        int count = Pcm.ToSamples(length, rate);
        int start = Pcm.ToSamples(at, rate);
        var noise = new Noise(seed);
        var flutterNoise = new Noise(seed * 2654435761u + 1);
        var band = Biquad.BandPass(fromHz, q, rate);
        // A band-pass alone lets white noise hiss on up to the top; this keeps the band's air without the fizz.
        var top = Biquad.LowPass(Math.Min(rate * 0.4, Math.Max(fromHz, toHz) * 2.5), 0.707, rate);
        var flutter = OnePole.LowPass(90, rate);
        double level = 0, levelStep = 0;
        for (int i = 0; i < count; i++)
        {
            if (i % RetuneStep == 0)
            {
                double x = (double)i / count;
                double next = Math.Min(1, (double)(i + RetuneStep) / count);
                band.Tune(fromHz * Math.Pow(toHz / fromHz, x), q, rate);
                level = shape(x);
                levelStep = (shape(next) - level) / RetuneStep;
            }
            else level += levelStep;

            float rough = grain > 0 ? (float)(1 - grain + grain * Math.Min(1, Math.Abs(flutter.Process(flutterNoise.Next()) * 6))) : 1;
            float v = top.Process(band.Process(noise.Next())) * (float)level * rough * gain;

            int j = start + i;
            if (j >= target.Length) break;
            if (j >= 0) target[j] += v;
        }
    }

    /// <summary>Rises over <paramref name="rise"/> of the course, holds, then falls over <paramref name="fall"/>, both smoothly.</summary>
    public static Func<double, double> Swell(double rise, double fall) => x =>
    {
        double up = rise > 0 ? Math.Min(1, x / rise) : 1;
        double down = fall > 0 ? Math.Min(1, (1 - x) / fall) : 1;
        double v = Math.Max(0, Math.Min(up, down));
        return v * v * (3 - 2 * v);
    };
}
