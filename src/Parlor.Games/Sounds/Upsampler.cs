using System.Numerics;
using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// Doubles the sample rate of a loop. The music is written at half rate, which halves its
/// start-up cost; its mellow voices have nothing up where the lost octave would be.
/// </summary>
internal static class Upsampler
{
    private const int Taps = 12;
    private static readonly float[] Kernel = BuildKernel();

    // Each new in-between sample is a windowed-sinc blend of its neighbours on both sides.
    private static float[] BuildKernel()
    {
        var kernel = new float[Taps];
        for (int k = 0; k < Taps; k++)
        {
            double x = k + 0.5;
            double sinc = Math.Sin(Math.PI * x) / (Math.PI * x);
            double w = x / (Taps + 0.5);
            double window = 0.42 + 0.5 * Math.Cos(Math.PI * w) + 0.08 * Math.Cos(2 * Math.PI * w);
            kernel[k] = (float)(sinc * window);
        }
        float sum = 2 * kernel.Sum();
        for (int k = 0; k < Taps; k++) kernel[k] /= sum;
        return kernel;
    }

    /// <summary>Twice as many samples; neighbours are taken round the ends, so the loop still joins.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] DoubleLooped(float[] loop)
    {
        int n = loop.Length;
        // The loop with its own end before it and its own start after it, so no index has to wrap.
        if (n < Taps) throw new ArgumentException("The loop is shorter than the filter.", nameof(loop));
        var padded = new float[n + 2 * Taps];
        Array.Copy(loop, n - Taps, padded, 0, Taps);
        Array.Copy(loop, 0, padded, Taps, n);
        Array.Copy(loop, 0, padded, Taps + n, Taps);

        var output = new float[n * 2];
        var kernel = Kernel;
        int width = Vector<float>.Count;
        int i = 0;
        // Several in-between samples at once across the vector lanes, then interleaved.
        if (Vector.IsHardwareAccelerated)
        {
            Span<float> lanes = stackalloc float[width];
            for (; i + width <= n; i += width)
            {
                int centre = i + Taps;
                var between = Vector<float>.Zero;
                for (int k = 0; k < Taps; k++)
                    between += kernel[k] * (new Vector<float>(padded, centre - k) + new Vector<float>(padded, centre + 1 + k));
                between.CopyTo(lanes);
                for (int j = 0; j < width; j++)
                {
                    output[2 * (i + j)] = padded[centre + j];
                    output[2 * (i + j) + 1] = lanes[j];
                }
            }
        }
        for (; i < n; i++)
        {
            int centre = i + Taps;
            float between = 0;
            for (int k = 0; k < Taps; k++) between += kernel[k] * (padded[centre - k] + padded[centre + 1 + k]);
            output[2 * i] = padded[centre];
            output[2 * i + 1] = between;
        }
        return output;
    }
}
