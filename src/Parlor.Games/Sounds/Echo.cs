namespace Parlor.Games.Sounds;

/// <summary>A single repeating echo whose repeats grow softer and darker.</summary>
internal static class Echo
{
    /// <summary>Adds echoes to a clip in place; leave silence at the end for the repeats.</summary>
    public static void Apply(float[] samples, int sampleRate, double delaySeconds, float feedback, float wet, double tone = 3000)
    {
        int delay = Math.Max(1, (int)(delaySeconds * sampleRate));
        var line = new float[delay];
        var dark = OnePole.LowPass(tone, sampleRate);
        int pos = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[pos];
            float x = samples[i];
            line[pos] = dark.Process(x + delayed * feedback);
            pos = pos + 1 == delay ? 0 : pos + 1;
            samples[i] = x + wet * delayed;
        }
    }
}
