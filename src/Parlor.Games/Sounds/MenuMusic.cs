namespace Parlor.Games.Sounds;

/// <summary>
/// The main menu's theme: eight bars at 96 bpm (20 s) in C, electric-piano chords over a round
/// bass, a vibraphone-like tune and a whisper of shaker. It loops without a seam.
/// </summary>
internal static class MenuMusic
{
    private const double Bpm = 96;

    // Each bar: the bass root, then the chord, voiced without its root so it sits warm and low.
    private static readonly (double Root, double[] Chord)[] Bars =
    [
        (36, [52, 55, 59, 62]), // C maj9
        (33, [52, 55, 60, 64]), // A m7
        (38, [53, 57, 60, 64]), // D m9
        (31, [53, 59, 62, 64]), // G 13
        (36, [52, 55, 59, 62]), // C maj9
        (33, [52, 55, 60, 64]), // A m7
        (41, [52, 57, 60, 67]), // F maj9
        (31, [53, 57, 60, 62]), // G 11, leaning back to the start
    ];

    // The tune: (beat from the start, length in beats, note).
    private static readonly (double Beat, double Beats, double Note)[] Tune =
    [
        (0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 67),
        (4, 1.5, 69), (5.5, 0.5, 72), (6, 2, 76),
        (8, 1, 77), (9, 1, 76), (10, 1, 74), (11, 1, 72),
        (12, 2, 74), (14, 1, 71), (15, 1, 67),
        (16, 1.5, 76), (17.5, 0.5, 79), (18, 1.5, 79), (19.5, 0.5, 76),
        (20, 1, 81), (21, 1, 79), (22, 2, 76),
        (24, 1.5, 77), (25.5, 0.5, 76), (26, 1, 74), (27, 1, 72),
        (28, 2, 74), (30, 1, 72), (31, 1, 74),
    ];

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars.Length);
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double b = bar * score.BeatsPerBar;
            var (root, chord) = Bars[bar];

            // Chords on beat one and pushed onto the "and" of two: a relaxed, swaying comp.
            foreach (double note in chord)
            {
                score.Play(Voices.EPiano(Pitch.Hz(note), score.Span(2.2), 0.16f), b);
                score.Play(Voices.EPiano(Pitch.Hz(note), score.Span(1.2), 0.1f), b + 2.5);
            }

            score.Play(Voices.Bass(Pitch.Hz(root), score.Span(1.4), 0.5f), b);
            score.Play(Voices.Bass(Pitch.Hz(root), score.Span(0.8), 0.4f), b + 2);
            score.Play(Voices.Bass(Pitch.Hz(root + 7), score.Span(0.8), 0.4f), b + 3);

            for (int eighth = 0; eighth < 8; eighth++)
            {
                float accent = eighth % 2 == 1 ? 0.05f : 0.025f;
                score.Shake(b + eighth * 0.5, 0.4, (uint)(bar * 8 + eighth + 1), accent);
            }
        }

        foreach (var (beat, beats, note) in Tune)
        {
            double hz = Pitch.Hz(note);
            score.Play(Vibes(hz, score.Span(beats * 0.9)), beat);
        }

        return score.Finish(peak: 0.5f, room: 0.55, wet: 0.35f);
    }

    // A soft mallet tone with a slow shimmer, like a vibraphone with its motor on.
    private static Tone Vibes(double hz, double gate) => new()
    {
        Frequency = hz, Gate = gate, Gain = 0.3f,
        Envelope = new Envelope(0.004, 0.7, 0.35, 0.4),
        ModRatio = 4, ModIndex = 0.5, ModDecay = 0.08,
        VibratoDepth = 0.04, VibratoRate = 4.5, VibratoDelay = 0.05,
    };
}
