namespace Parlor.Games.Sounds;

/// <summary>One ringing frequency of a struck body.</summary>
/// <param name="Frequency">Hz.</param>
/// <param name="Decay">Time constant of the ring, in seconds.</param>
/// <param name="Gain">Relative loudness of this ring.</param>
internal readonly record struct Mode(double Frequency, double Decay, double Gain);
