using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// One waveform as a type, so the note renderer is compiled once per waveform and the choice
/// of waveform costs nothing per sample.
/// </summary>
internal interface IWaveform
{
    static abstract float At(double phase, double step);
}

internal readonly struct SineForm : IWaveform
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(double phase, double step) => Osc.Sine(phase);
}

internal readonly struct TriangleForm : IWaveform
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(double phase, double step) => Osc.Triangle(phase);
}

internal readonly struct SoftSquareForm : IWaveform
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(double phase, double step) => Osc.SoftSquare(phase);
}

internal readonly struct SawForm : IWaveform
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(double phase, double step) => Osc.Saw(phase, step);
}
