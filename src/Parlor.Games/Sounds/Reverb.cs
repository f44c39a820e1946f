using System.Runtime.CompilerServices;

namespace Parlor.Games.Sounds;

/// <summary>
/// A small room: four damped feedback delays in parallel, then two all-pass diffusers.
/// Enough to put short effects and the music in a space without smearing them.
/// Each delay runs over the whole clip in one pass, which keeps it quick.
/// </summary>
internal static class Reverb
{
    // Mutually prime lengths (at 44.1 kHz) so the echoes do not pile up into a metallic ring.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];

    /// <summary>Adds the room to a clip in place; leave silence at the end for the tail.</summary>
    /// <param name="size">Room size 0..1; larger rooms ring longer.</param>
    /// <param name="damping">0..1; more damping makes the tail darker.</param>
    public static void Apply(float[] samples, int sampleRate, double size, double damping, float wet)
    {
        var room = Wet(samples, sampleRate, size, damping);
        for (int i = 0; i < samples.Length; i++) samples[i] += wet * room[i];
    }

    /// <summary>
    /// Adds the room to a loop as if it had already been playing: the room first hears the loop's
    /// last seconds, so the tail at the end rings on into the start and the seam cannot be heard.
    /// </summary>
    public static void ApplyLooped(float[] loop, int sampleRate, double size, double damping, float wet, double primeSeconds = 2)
    {
        int prime = Math.Min(loop.Length, (int)(primeSeconds * sampleRate));
        var input = new float[prime + loop.Length];
        Array.Copy(loop, loop.Length - prime, input, 0, prime);
        Array.Copy(loop, 0, input, prime, loop.Length);
        var room = Wet(input, sampleRate, size, damping);
        for (int i = 0; i < loop.Length; i++) loop[i] += wet * room[prime + i];
    }

    private static float[] Wet(float[] input, int sampleRate, double size, double damping)
    {
        double s = Math.Clamp(size, 0, 1);
        double scale = sampleRate / 44100.0 * (0.55 + 0.45 * s);
        float feedback = (float)(0.7 + 0.25 * s);
        float damp = (float)Math.Clamp(damping, 0, 0.95);

        var sum = Combs(input, CombLengths.Select(n => Math.Max(1, (int)(n * scale))).ToArray(), feedback, damp);
        foreach (int n in AllPassLengths) AllPass(sum, Math.Max(1, (int)(n * scale)));
        return sum;
    }

    // Four feedback delays, each with a low-pass in its loop so every repeat is darker than the
    // last. They run side by side in one pass so the processor can overlap their work.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Combs(float[] input, int[] delays, float feedback, float damp)
    {
        var output = new float[input.Length];
        float[] l0 = new float[delays[0]], l1 = new float[delays[1]], l2 = new float[delays[2]], l3 = new float[delays[3]];
        float f0 = 0, f1 = 0, f2 = 0, f3 = 0;
        int p0 = 0, p1 = 0, p2 = 0, p3 = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float x = input[i] * 0.25f;
            float d0 = l0[p0], d1 = l1[p1], d2 = l2[p2], d3 = l3[p3];
            f0 = d0 + damp * (f0 - d0);
            f1 = d1 + damp * (f1 - d1);
            f2 = d2 + damp * (f2 - d2);
            f3 = d3 + damp * (f3 - d3);
            l0[p0] = x + f0 * feedback;
            l1[p1] = x + f1 * feedback;
            l2[p2] = x + f2 * feedback;
            l3[p3] = x + f3 * feedback;
            if (++p0 == l0.Length) p0 = 0;
            if (++p1 == l1.Length) p1 = 0;
            if (++p2 == l2.Length) p2 = 0;
            if (++p3 == l3.Length) p3 = 0;
            output[i] = d0 + d1 + d2 + d3;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        int p = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float delayed = line[p];
            line[p] = x + delayed * 0.5f;
            samples[i] = delayed - x * 0.5f;
            if (++p == delay) p = 0;
        }
    }
}
