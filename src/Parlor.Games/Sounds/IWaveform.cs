namespace Parlor.Games.Sounds;

/// <summary>
/// One waveform as a type, so the note renderer is compiled once per waveform and the choice
/// of waveform costs nothing per sample.
/// </summary>
internal interface IWaveform
{
    static abstract float At(double phase, double step);
}
