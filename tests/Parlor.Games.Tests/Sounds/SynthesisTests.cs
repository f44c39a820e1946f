/*
 * Tests the building blocks of the synthesised sounds on signals whose right answer is known
 * beforehand: oscillators, noise, envelopes, filters, struck modes, mixing, reverb and upsampling.
 * Each test makes its own objects and arrays and shares no state with the others. Two helpers
 * carry much of the pitch work: SineWave makes an exact input, and MeasuredHz reads a frequency
 * back from a result.
 */
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Sounds;

public sealed class SynthesisTests
{
    private const int Rate = Pcm.Rate;

    // Frequency estimated from rising zero crossings, away from the edges.
    private static double MeasuredHz(float[] s, int from, int to, int rate = Rate)
    {
        // The first crossing only marks the start, so crossings counts whole cycles. Crossings at
        // samples 100, 200 and 300 give 2 cycles over 200 samples, which is rate / 100.
        int first = -1, last = -1, crossings = 0;
        for (int i = from + 1; i < to; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
            {
                if (first < 0) first = i;
                else crossings++;
                last = i;
            }
        }
        // With fewer than two crossings this is 0.0 / 0, a NaN, which Assert.InRange rejects, so a
        // silent signal fails its test.
        return crossings * (double)rate / (last - first);
    }

    private static float[] SineWave(double hz, double seconds, int rate = Rate)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)Math.Sin(2 * Math.PI * hz * i / rate);
        return s;
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1234)]
    [InlineData(0.75)]
    [InlineData(-0.3)]
    [InlineData(7.9)]
    public void Table_sine_matches_the_exact_sine_at_any_phase(double phase)
    {
        for (int i = 0; i < 100; i++)
        {
            // Phase counts cycles, not radians, so 0.25 is the crest. Each row sweeps about 0.72
            // of a cycle: from -0.3 it passes through zero, and from 7.9 it crosses the whole
            // number 8.
            double p = phase + i / 137.0;
            Assert.Equal(Math.Sin(2 * Math.PI * p), Oscillator.Sine(p), 1e-5);
        }
    }

    [Theory]
    [InlineData("Sine")]
    [InlineData("Triangle")]
    [InlineData("SoftSquare")]
    [InlineData("Saw")]
    public void Every_waveform_plays_its_pitch_within_full_scale(string wave)
    {
        var s = new Tone { Wave = Enum.Parse<Wave>(wave), Frequency = 441, Gate = 0.5, Envelope = new Envelope(0.01, 0, 1, 0.01) }.Render();

        Assert.InRange(MeasuredHz(s, Rate / 10, Rate * 4 / 10), 438, 444);
        Assert.InRange(Pcm.Peak(s), 0.8f, 1.05f);
        Assert.Equal(0, s.Average(), 0.01);
    }

    [Fact]
    public void Glide_ends_at_its_target_pitch()
    {
        var s = new Tone { Frequency = 300, EndFrequency = 1200, GlideTime = 0.2, Gate = 0.6, Envelope = new Envelope(0.005, 0, 1, 0.02) }.Render();

        // Over these first 50 ms a glide by constant ratio averages about 359 Hz, while a
        // straight-line one averages about 413 Hz and would fall outside the range.
        Assert.InRange(MeasuredHz(s, 0, Rate / 20), 280, 400);
        Assert.InRange(MeasuredHz(s, Rate * 3 / 10, Rate / 2), 1190, 1210);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        static float[] Take(uint seed)
        {
            var n = new Noise(seed);
            return Enumerable.Range(0, 10000).Select(_ => n.Next()).ToArray();
        }

        var a = Take(7);
        Assert.Equal(a, Take(7));
        Assert.NotEqual(a, Take(8));
        Assert.All(a, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(0, a.Average(), 0.03);
        // Evenly spread values between -1 and 1 have an RMS of 1 / sqrt(3), about 0.577.
        Assert.InRange(Pcm.Rms(a), 0.5, 0.65);
    }

    [Theory]
    // attack, decay, sustain, release, held for
    [InlineData(0.002, 0.1, 0, 0.05, 0.3)]
    [InlineData(0.2, 0.5, 0.8, 0.4, 1.0)]
    [InlineData(0.01, 0, 1, 0.05, 0.2)]
    [InlineData(0.0005, 0.02, 0.3, 0, 0.1)]
    public void Envelope_rises_from_silence_and_lands_on_silence(double attack, double decay, double sustain, double release, double gate)
    {
        var env = new Envelope(attack, decay, sustain, release);
        Assert.Equal(0, env.Level(0, gate));
        // Every row holds the note for longer than attack plus decay; with a gate shorter than the
        // attack, the release could begin before the peak of 1 is reached.
        Assert.Equal(1, env.Level(env.Attack, gate), 1e-6);
        Assert.Equal(0, env.Level(env.Length(gate), gate), 1e-12);
        Assert.Equal(0, env.Level(env.Length(gate) + 1, gate));
        // Never louder than the peak, and the release only ever falls.
        double previous = double.MaxValue;
        for (double t = env.Attack; t <= env.Length(gate); t += 0.001)
        {
            double level = env.Level(t, gate);
            Assert.InRange(level, 0, 1);
            if (t > gate)
            {
                Assert.True(level <= previous + 1e-12);
                previous = level;
            }
        }
    }

    [Fact]
    public void Held_envelope_settles_on_its_sustain_level() =>
        Assert.Equal(0.6, new Envelope(0.01, 0.05, 0.6, 0.1).Level(1.0, 2.0), 1e-6);

    /// <summary>
    /// An expected share of 1.0 means the pitch must pass nearly unchanged; anything lower is an
    /// upper limit. The limits sit a little above theory: a second-order low-pass at 1000 Hz leaves
    /// about (1000 / 8000) squared, or 0.016, of 8000 Hz, against a limit of 0.02.
    /// </summary>
    public static TheoryData<string, double, double> Filters => new()
    {
        // filter, test pitch, expected share of the level left
        { "low 1000", 100, 1.0 },
        { "low 1000", 8000, 0.02 },
        { "high 1000", 8000, 1.0 },
        { "high 1000", 100, 0.02 },
        { "band 2000", 2000, 1.0 },
        { "band 2000", 200, 0.1 },
        { "gentle low 1000", 10000, 0.12 },
        { "gentle high 1000", 50, 0.07 },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Filters_pass_and_stop_the_right_pitches(string filter, double hz, double expected)
    {
        // The delegate keeps one filter alive, and its state carries from sample to sample. A new
        // filter name needs its own arm, as the last one takes every name not listed above it.
        Func<float, float> process = filter switch
        {
            "low 1000" => Biquad.LowPass(1000, 0.707, Rate).Process,
            "high 1000" => Biquad.HighPass(1000, 0.707, Rate).Process,
            "band 2000" => Biquad.BandPass(2000, 2, Rate).Process,
            "gentle low 1000" => OnePole.LowPass(1000, Rate).Process,
            _ => OnePole.HighPass(1000, Rate).Process,
        };
        var input = SineWave(hz, 0.5);
        var output = input.Select(x => process(x)).ToArray();
        // The first quarter second is left out so that the filter's settling does not colour the
        // level.
        double ratio = Pcm.Rms(output.AsSpan(Rate / 4)) / Pcm.Rms(input.AsSpan(Rate / 4));

        if (expected >= 1) Assert.InRange(ratio, 0.9, 1.05);
        else Assert.True(ratio < expected, $"{filter} left {ratio:0.000} of {hz} Hz");
    }

    [Theory]
    [InlineData(330, 0.04)]
    [InlineData(2600, 0.006)]
    public void Struck_body_rings_at_its_frequency_and_dies_away(double hz, double decay)
    {
        var s = new float[Rate / 2];
        Strike.Add(s, 0, [new Mode(hz, decay, 1)], seed: 5, click: 0);
        int window = (int)(decay * Rate);

        Assert.InRange(MeasuredHz(s, 20, 20 + 2 * window), hz * 0.97, hz * 1.03);
        // After three time constants the ring is about e^-3 as loud.
        double early = Pcm.Rms(s.AsSpan(window / 2, window));
        double late = Pcm.Rms(s.AsSpan(window / 2 + 3 * window, window));
        Assert.InRange(late / early, 0.02, 0.1);
    }

    [Fact]
    public void Finishing_sets_the_peak_and_silences_both_ends()
    {
        var s = Enumerable.Repeat(0.3f, 4410).ToArray();
        for (int i = 0; i < s.Length; i++) s[i] += (float)Math.Sin(i * 0.3);

        Pcm.Finish(s, 0.8f);

        Assert.Equal(0.8f, Pcm.Peak(s), 1e-5f);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1], 1e-6f);
        // The input rides on an offset of 0.3 and peaks near 1.3, so scaling alone would leave a
        // mean of about 0.18 and fail; the offset has to be removed.
        Assert.Equal(0, s.Average(), 0.05);
    }

    [Fact]
    public void Mixing_into_a_loop_carries_the_overhang_round_to_the_start()
    {
        // Sample 8 of 10 leaves room for two of the four values. Doubled, 1 and 2 fill the end as
        // 2 and 4; 6 and 8 wrap to the start or, without wrap, are dropped.
        var loop = new float[10];
        Pcm.Add(loop, [1, 2, 3, 4], at: 8.0 / Rate, gain: 2, wrap: true);
        var plain = new float[10];
        Pcm.Add(plain, [1, 2, 3, 4], at: 8.0 / Rate, gain: 2);

        Assert.Equal([6, 8, 0, 0, 0, 0, 0, 0, 2, 4], loop);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 2, 4], plain);
    }

    [Fact]
    public void Looped_room_rings_the_end_of_a_loop_into_its_start()
    {
        var loop = new float[Rate * 2];
        for (int i = loop.Length - 2000; i < loop.Length - 1000; i++) loop[i] = (float)Math.Sin(i * 0.2);
        // Copied before the first call, since the reverb works in place. Without the wrap nothing
        // precedes the burst, so the start must stay at exactly zero.
        var once = (float[])loop.Clone();

        Reverb.ApplyLooped(loop, Rate, 0.6, 0.5, 0.5f);
        Reverb.Apply(once, Rate, 0.6, 0.5, 0.5f);

        Assert.True(Pcm.Rms(loop.AsSpan(0, 4000)) > 0.01, "the tail did not reach the start");
        Assert.Equal(0, Pcm.Rms(once.AsSpan(0, 4000)));
    }

    [Fact]
    public void Doubling_the_rate_keeps_the_waveform()
    {
        const int half = Rate / 2;
        // Whole cycles only, so the sine is itself a seamless loop.
        var low = SineWave(1050, 0.2, half);
        var doubled = Upsampler.DoubleLooped(low);
        var exact = SineWave(1050, 0.2, Rate);

        Assert.Equal(low.Length * 2, doubled.Length);
        // A match sample by sample demands the right phase and level, not only the right pitch.
        for (int i = 0; i < exact.Length; i++) Assert.Equal(exact[i], doubled[i], 0.01f);
    }
}
