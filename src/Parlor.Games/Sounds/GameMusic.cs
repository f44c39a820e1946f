namespace Parlor.Games.Sounds;

/// <summary>
/// The calmer loop under a game: eight slow bars at 80 bpm (24 s) in A minor, a dark string pad,
/// a deep bass and a few far-off bell notes with their own echoes, so it stays out of the way.
/// </summary>
internal static class GameMusic
{
    private const double Bpm = 80;

    private static readonly (double Root, double[] Chord)[] Bars =
    [
        (45, [55, 60, 64, 71]), // A m9
        (41, [52, 57, 60, 67]), // F maj9
        (48, [52, 55, 59, 62]), // C maj9
        (43, [50, 55, 59, 62]), // G 6
        (45, [55, 60, 64, 71]), // A m9
        (41, [52, 57, 60, 67]), // F maj9
        (38, [53, 57, 60, 64]), // D m9
        (40, [52, 56, 59, 62]), // E 7, back to A minor
    ];

    // A sparse tune: (beat from the start, note).
    private static readonly (double Beat, double Note)[] Tune =
    [
        (0, 76), (1.5, 74), (2, 72),
        (5, 72), (6, 69),
        (8, 71), (9.5, 72), (10, 74),
        (13, 74), (14, 71),
        (16, 76), (17.5, 79), (18, 76),
        (21, 72), (22, 76),
        (24, 77), (25.5, 76), (26, 74),
        (28, 71), (30, 68),
    ];

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars.Length);
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double b = bar * score.BeatsPerBar;
            var (root, chord) = Bars[bar];
            foreach (double note in chord)
                score.Play(Voices.Pad(Pitch.Hz(note), score.Span(3.4), 0.1f), b);
            score.Play(Voices.Bass(Pitch.Hz(root - 12), score.Span(3.2), 0.45f), b);
            score.Play(Voices.EPiano(Pitch.Hz(root + 12), score.Span(0.8), 0.12f), b + 2);
        }

        foreach (var (beat, note) in Tune)
        {
            double hz = Pitch.Hz(note);
            score.Play(Voices.Bell(hz, score.Span(0.6), 0.22f, ratio: 3.5, ring: 0.7), beat);
            // Two softer repeats three eighths apart stand in for an echo that wraps with the loop.
            score.Play(Voices.Bell(hz, score.Span(0.4), 0.09f, ratio: 3.5, ring: 0.5), beat + 1.5);
            score.Play(Voices.Bell(hz, score.Span(0.3), 0.035f, ratio: 3.5, ring: 0.4), beat + 3);
        }

        return score.Finish(peak: 0.45f, room: 0.75, wet: 0.4f);
    }
}
