namespace Parlor.Games.Sounds;

/// <summary>Recipes for the buttons, the menu strip and the wheel.</summary>
internal static class UiSounds
{
    /// <summary>A short, soft tick with a round body, so pressing buttons never tires the ear.</summary>
    public static float[] Click()
    {
        var s = Pcm.Silence(0.05);
        new Tone
        {
            Frequency = 1500, EndFrequency = 1050, GlideTime = 0.012, Gate = 0.012,
            Envelope = Envelope.Pluck(0.007, attack: 0.0008, release: 0.02),
        }.Render(s, 0);
        Strike.Add(s, 0, [new Mode(2400, 0.004, 0.5), new Mode(4100, 0.002, 0.3)], seed: 11, gain: 0.5f, click: 0.2f);
        return Pcm.Finish(s, 0.6f, fadeIn: 0.0005, fadeOut: 0.01);
    }

    /// <summary>Barely there: the pointer passing over something that can be pressed.</summary>
    public static float[] Hover()
    {
        var s = Pcm.Silence(0.03);
        new Tone
        {
            Frequency = 2600, Gate = 0.006,
            Envelope = Envelope.Pluck(0.004, attack: 0.001, release: 0.012),
        }.Render(s, 0);
        return Pcm.Finish(s, 0.2f, fadeIn: 0.0005, fadeOut: 0.006);
    }

    /// <summary>A crisp, high tick each time a new entry lands in the centre of the menu strip.</summary>
    public static float[] MenuTick()
    {
        var s = Pcm.Silence(0.045);
        Strike.Add(s, 0, [new Mode(3200, 0.005, 1), new Mode(5300, 0.003, 0.5), new Mode(1700, 0.006, 0.35)],
            seed: 23, click: 0.35f, contact: 0.0006, brightness: 9000);
        new Tone
        {
            Frequency = 3200, Gate = 0.004,
            Envelope = Envelope.Pluck(0.004, attack: 0.0005, release: 0.01),
            Gain = 0.3f,
        }.Render(s, 0);
        return Pcm.Finish(s, 0.55f, fadeIn: 0.0003, fadeOut: 0.008);
    }

    /// <summary>A ratchet tick: the wheel's pointer snapping past a peg. Short, because it repeats fast.</summary>
    public static float[] WheelTick()
    {
        var s = Pcm.Silence(0.04);
        Strike.Add(s, 0, [new Mode(1400, 0.006, 1), new Mode(2900, 0.003, 0.6), new Mode(650, 0.009, 0.5)],
            seed: 37, click: 0.6f, contact: 0.0005, brightness: 8000);
        return Pcm.Finish(s, 0.5f, fadeIn: 0.0003, fadeOut: 0.008);
    }
}
