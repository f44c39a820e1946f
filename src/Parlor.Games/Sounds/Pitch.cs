namespace Parlor.Games.Sounds;

/// <summary>Note numbers to frequencies: 60 is middle C, 69 is A at 440 Hz, one step a semitone.</summary>
internal static class Pitch
{
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);
}
