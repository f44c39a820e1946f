namespace Parlor.Games.Sounds;

/// <summary>The basic waveforms a <see cref="Tone"/> can be played with.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    /// <summary>A square with rounded edges: warmer than a hard square and free of harsh aliasing.</summary>
    SoftSquare,
    Saw,
}
