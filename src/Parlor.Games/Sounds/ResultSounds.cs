namespace Parlor.Games.Sounds;

/// <summary>Recipes for the end of a game: won, drawn or lost.</summary>
internal static class ResultSounds
{
    /// <summary>A bright little fanfare: a quick rising arpeggio that opens onto a held major chord.</summary>
    public static float[] Win()
    {
        var s = Pcm.Silence(1.3);
        double[] run = [67, 72, 76, 79];
        for (int i = 0; i < run.Length; i++)
        {
            double at = i * 0.095;
            Voices.Brass(Pitch.Hz(run[i]), 0.08, 0.45f).Render(s, at);
            Voices.Bell(Pitch.Hz(run[i] + 12), 0.08, 0.15f, ratio: 1, ring: 0.2).Render(s, at);
        }
        const double chordAt = 0.4;
        double[] chord = [72, 76, 79, 84];
        foreach (double note in chord)
        {
            float gain = note == 84 ? 0.5f : 0.3f;
            Voices.Brass(Pitch.Hz(note), 0.5, gain).Render(s, chordAt);
        }
        Voices.Bell(Pitch.Hz(91), 0.3, 0.18f, ratio: 1, ring: 0.35).Render(s, chordAt);
        Voices.Bass(Pitch.Hz(48), 0.5, 0.5f).Render(s, chordAt);
        Reverb.Apply(s, Pcm.Rate, 0.45, 0.4, 0.25f);
        return Pcm.Finish(s, 0.85f, fadeOut: 0.12);
    }

    /// <summary>Two calm bell notes a fourth apart: neither triumphant nor sad.</summary>
    public static float[] Draw()
    {
        var s = Pcm.Silence(1.2);
        Voices.EPiano(Pitch.Hz(79), 0.3, 0.5f).Render(s, 0);
        Voices.Bell(Pitch.Hz(79), 0.3, 0.2f, ratio: 1, ring: 0.5).Render(s, 0);
        Voices.EPiano(Pitch.Hz(74), 0.45, 0.5f).Render(s, 0.28);
        Voices.Bell(Pitch.Hz(74), 0.45, 0.2f, ratio: 1, ring: 0.6).Render(s, 0.28);
        Reverb.Apply(s, Pcm.Rate, 0.4, 0.5, 0.2f);
        return Pcm.Finish(s, 0.7f, fadeOut: 0.1);
    }

    /// <summary>A gentle falling phrase in minor that comes to rest, more "oh well" than "game over".</summary>
    public static float[] Lose()
    {
        var s = Pcm.Silence(1.7);
        (double note, double at, double gate)[] phrase = [(67, 0, 0.2), (65, 0.24, 0.2), (63, 0.48, 0.2), (62, 0.72, 0.55)];
        foreach (var (note, at, gate) in phrase)
            Voices.Flute(Pitch.Hz(note), gate, 0.5f).Render(s, at);
        Voices.EPiano(Pitch.Hz(43), 0.55, 0.3f).Render(s, 0.72);
        Voices.EPiano(Pitch.Hz(50), 0.55, 0.25f).Render(s, 0.72);
        Reverb.Apply(s, Pcm.Rate, 0.45, 0.5, 0.25f);
        return Pcm.Finish(s, 0.55f, fadeOut: 0.15);
    }
}
