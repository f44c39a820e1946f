/*
 * Feeds sine samples to Tone's renderer, chosen by type argument.
 */
using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

internal readonly struct SineForm : IWaveform
{
    /// <summary>
    /// Frequency modulation can push phase outside 0 to 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(double phase, double step) => Oscillator.Sine(phase);
}
