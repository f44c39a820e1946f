using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// Waveforms read at a phase measured in cycles. Sines come from a small table so the whole
/// bank renders quickly at start-up; the saw is corrected at its jump so high notes stay clean.
/// </summary>
internal static class Oscillator
{
    private const int TableBits = 12;
    private const int TableSize = 1 << TableBits;
    private const float SquareSharpness = 3.5f;
    private static readonly float SquareScale = 1f / MathF.Tanh(SquareSharpness);
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Wrap(double phase) => phase - Math.Floor(phase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        double x = phase * TableSize;
        double whole = Math.Floor(x);
        // The mask wraps any phase, negative ones too, onto the table, so no bounds can be crossed.
        int i = (int)(long)whole & (TableSize - 1);
        float f = (float)(x - whole);
        ref float table = ref MemoryMarshal.GetArrayDataReference(SineTable);
        float a = Unsafe.Add(ref table, i);
        return a + (Unsafe.Add(ref table, i + 1) - a) * f;
    }

    /// <summary>Starts at zero and rises, in step with <see cref="Sine"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(double phase) => (float)(1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftSquare(double phase) => MathF.Tanh(SquareSharpness * Sine(phase)) * SquareScale;

    /// <param name="step">Phase advance per sample (frequency / sample rate), used to smooth the jump.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double step)
    {
        double p = Wrap(phase);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    // Polynomial step correction around a discontinuity of the saw.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
