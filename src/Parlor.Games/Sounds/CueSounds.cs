namespace Parlor.Games.Sounds;

/// <summary>Recipes for short signals during play: points, refusals, alerts, answers and timers.</summary>
internal static class CueSounds
{
    /// <summary>A soft, positive two-bell chime for a point scored or a box closed.</summary>
    public static float[] Chime()
    {
        var s = Pcm.Silence(0.9);
        Voices.Bell(Pitch.Hz(81), 0.25, 0.5f, ratio: 3.5, ring: 0.3).Render(s, 0);
        Voices.Bell(Pitch.Hz(88), 0.3, 0.45f, ratio: 3.5, ring: 0.35).Render(s, 0.07);
        Reverb.Apply(s, Pcm.Rate, 0.35, 0.5, 0.2f);
        return Pcm.Finish(s, 0.6f, fadeOut: 0.08);
    }

    /// <summary>A soft "uh-uh": two low, rounded buzzes, for a move that is not allowed.</summary>
    public static float[] ErrorBuzz()
    {
        var s = Pcm.Silence(0.34);
        Voices.Buzz(165, 0.08, 0.6f).Render(s, 0);
        Voices.Buzz(156, 0.11, 0.6f).Render(s, 0.14);
        return Pcm.Finish(s, 0.4f, fadeOut: 0.02);
    }

    /// <summary>A short double alert for a king in check: noticeable, not alarming.</summary>
    public static float[] Check()
    {
        var s = Pcm.Silence(0.5);
        for (int i = 0; i < 2; i++)
        {
            double at = i * 0.13;
            new Tone
            {
                Wave = Wave.Triangle, Frequency = Pitch.Hz(86), Gate = 0.06, Gain = 0.5f,
                Envelope = new Envelope(0.003, 0.08, 0.4, 0.06), Cutoff = 6000,
            }.Render(s, at);
            Voices.Bell(Pitch.Hz(86), 0.06, 0.35f, ratio: 2, ring: 0.15).Render(s, at);
        }
        Echo.Apply(s, Pcm.Rate, 0.09, 0.25f, 0.25f);
        return Pcm.Finish(s, 0.7f, fadeOut: 0.06);
    }

    /// <summary>One tick of a clock: tiny, dry and high.</summary>
    public static float[] TickClock()
    {
        var s = Pcm.Silence(0.06);
        Mode[] tick = [new(2200, 0.004, 1), new(3500, 0.003, 0.7f), new(5200, 0.002, 0.4f), new(900, 0.006, 0.3f)];
        Strike.Add(s, 0, tick, seed: 201, click: 0.6f, contact: 0.0004, brightness: 9000);
        return Pcm.Finish(s, 0.5f, fadeIn: 0.0003, fadeOut: 0.01);
    }

    /// <summary>A bubble popping: a quick upward blip.</summary>
    public static float[] Pop()
    {
        var s = Pcm.Silence(0.08);
        new Tone
        {
            Frequency = 380, EndFrequency = 1400, GlideTime = 0.028, Gate = 0.028,
            Envelope = new Envelope(0.001, 0.018, 0, 0.02),
        }.Render(s, 0);
        return Pcm.Finish(s, 0.55f, fadeIn: 0.0005, fadeOut: 0.01);
    }

    /// <summary>Climbing a ladder: a quick major arpeggio going up, with a light echo.</summary>
    public static float[] LadderUp()
    {
        var s = Pcm.Silence(0.9);
        double[] run = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < run.Length; i++)
            Voices.Pluck(Pitch.Hz(run[i]), 0.06, 0.5f + 0.05f * i).Render(s, i * 0.065);
        Echo.Apply(s, Pcm.Rate, 0.11, 0.3f, 0.3f);
        return Pcm.Finish(s, 0.7f, fadeOut: 0.08);
    }

    /// <summary>Sliding down a snake: a slide whistle falling with a wobble and a little breath.</summary>
    public static float[] SnakeDown()
    {
        var s = Pcm.Silence(0.95);
        new Tone
        {
            Frequency = 1500, EndFrequency = 260, Gate = 0.78,
            Envelope = new Envelope(0.02, 0, 1, 0.12),
            VibratoDepth = 0.35, VibratoRate = 6.5, VibratoDelay = 0.1,
        }.Render(s, 0);
        Hiss.Add(s, 0, 0.9, seed: 211, fromHz: 1800, toHz: 500, q: 0.9, Hiss.Swell(0.03, 0.15), gain: 0.15f, grain: 0.3);
        return Pcm.Finish(s, 0.45f, fadeOut: 0.03);
    }

    /// <summary>A right answer: two bright notes stepping up a fourth.</summary>
    public static float[] Correct()
    {
        var s = Pcm.Silence(0.65);
        Voices.Pluck(Pitch.Hz(76), 0.08, 0.5f).Render(s, 0);
        Voices.Bell(Pitch.Hz(76), 0.08, 0.3f, ratio: 2, ring: 0.2).Render(s, 0);
        Voices.Pluck(Pitch.Hz(81), 0.15, 0.5f).Render(s, 0.09);
        Voices.Bell(Pitch.Hz(81), 0.15, 0.3f, ratio: 2, ring: 0.3).Render(s, 0.09);
        Reverb.Apply(s, Pcm.Rate, 0.3, 0.5, 0.15f);
        return Pcm.Finish(s, 0.7f, fadeOut: 0.06);
    }

    /// <summary>A wrong answer: two soft, low notes falling a third. Kind, not mocking.</summary>
    public static float[] Wrong()
    {
        var s = Pcm.Silence(0.6);
        Tone Low(double note, double gate) => new()
        {
            Wave = Wave.SoftSquare, Frequency = Pitch.Hz(note), Gate = gate, Gain = 0.45f,
            Envelope = new Envelope(0.008, 0.2, 0.6, 0.1), Cutoff = 900,
        };
        Low(63, 0.13).Render(s, 0);
        Low(59, 0.24).Render(s, 0.17);
        Voices.Bass(Pitch.Hz(47), 0.24, 0.3f).Render(s, 0.17);
        return Pcm.Finish(s, 0.45f, fadeOut: 0.05);
    }

    /// <summary>One beep of a countdown.</summary>
    public static float[] CountdownBeep()
    {
        var s = Pcm.Silence(0.2);
        Voices.Beep(880, 0.12, 0.8f).Render(s, 0);
        Voices.Beep(1760, 0.12, 0.12f).Render(s, 0);
        return Pcm.Finish(s, 0.5f, fadeOut: 0.02);
    }
}
