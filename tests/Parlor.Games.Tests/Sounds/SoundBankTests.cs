/*
 * Checks the clips that SoundBank builds: names, length, loudness, edges, loop seams and
 * repeatability. SoundBankFixture renders the whole bank once, and the tests read its clips by
 * name through Clip. The theories on level, edges and seams take their names from the sound lists,
 * so a newly listed sound is tested without a new row, though it needs a range in Lengths. The
 * tests of rebuilding, lazy rendering and single clips compare fresh samples with the fixture's,
 * which serve as the reference.
 */
using System.Reflection;
using Parlor.Engine.Audio;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Sounds;

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands them the same fixture. The
/// sample arrays are therefore shared, and a test that sorted or changed one in place would spoil
/// the others.
/// </summary>
public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    // Plausible length of every clip, in seconds: short ticks stay short, music is a proper loop.
    private static readonly Dictionary<string, (double Min, double Max)> Lengths = new()
    {
        [SoundNames.Click] = (0.02, 0.1),
        [SoundNames.Hover] = (0.01, 0.06),
        [SoundNames.MenuTick] = (0.02, 0.08),
        [SoundNames.WheelTick] = (0.015, 0.06),
        [SoundNames.Win] = (1.0, 1.6),
        [SoundNames.Draw] = (0.6, 1.5),
        [SoundNames.Lose] = (0.8, 2.0),
        [SoundNames.PenMark] = (0.1, 0.2),
        [SoundNames.LineStroke] = (0.25, 0.7),
        [SoundNames.WoodKnock] = (0.1, 0.4),
        [SoundNames.PieceSlide] = (0.15, 0.5),
        [SoundNames.Capture] = (0.1, 0.4),
        [SoundNames.DiscDrop] = (0.2, 0.6),
        [SoundNames.DiceRoll] = (0.45, 0.8),
        [SoundNames.DiceLand] = (0.1, 0.4),
        [SoundNames.StoneDrop] = (0.1, 0.4),
        [SoundNames.GlassClink] = (0.05, 0.3),
        [SoundNames.Chime] = (0.3, 1.2),
        [SoundNames.ErrorBuzz] = (0.15, 0.5),
        [SoundNames.Check] = (0.2, 0.7),
        [SoundNames.TickClock] = (0.02, 0.1),
        [SoundNames.Pop] = (0.03, 0.15),
        [SoundNames.LadderUp] = (0.4, 1.2),
        [SoundNames.SnakeDown] = (0.5, 1.4),
        [SoundNames.Correct] = (0.3, 1.0),
        [SoundNames.Wrong] = (0.3, 1.0),
        [SoundNames.CountdownBeep] = (0.1, 0.3),
        [SoundNames.MenuMusic] = (16, 24),
        [SoundNames.GameMusic] = (16, 24),
    };

    public static TheoryData<string> AllNames => new(SoundBank.Names);

    /// <summary>
    /// Loops are left out because an effect must begin and end in silence, while music has to keep
    /// sounding right up to its ends.
    /// </summary>
    public static TheoryData<string> Effects => new(SoundBank.Names.Except(SoundNames.Loops));

    public static TheoryData<string> Loops => new(SoundNames.Loops);

    private AudioClip Clip(string name) => bank.Clips[name];

    [Fact]
    public void Every_published_name_has_exactly_one_clip()
    {
        var published = typeof(SoundNames)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();

        Assert.Equal(published.Length, published.Distinct().Count());
        Assert.Equal(SoundBank.Names.Count, SoundBank.Names.Distinct().Count());
        Assert.Equal(published.Order(), SoundBank.Names.Order());
        // The fixture's dictionary would already have thrown on two clips with one name, so equal
        // key lists here mean one clip for each name.
        Assert.Equal(SoundBank.Names.Order(), bank.Clips.Keys.Order());
        Assert.Subset(published.ToHashSet(), SoundNames.Loops.ToHashSet());
        // Keeps Lengths complete, since the length test below indexes it by name and would throw
        // on a missing entry.
        Assert.Equal(published.Order(), Lengths.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_audible_within_full_scale_and_of_a_plausible_length(string name)
    {
        var clip = Clip(name);
        var (min, max) = Lengths[name];

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Pcm.Peak(clip.Samples), 0.15f, 0.9f);
        Assert.True(Pcm.Rms(clip.Samples) > 0.01, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_starts_and_ends_in_silence(string name)
    {
        var s = Clip(name).Samples;
        int ms = AudioClip.DefaultSampleRate / 1000;

        Assert.Equal(0f, s[0], 1e-4f);
        Assert.Equal(0f, s[^1], 1e-4f);
        // Even a knock rises over a few samples rather than jumping, and every clip dies away
        // before its end, so neither end can click.
        Assert.True(Pcm.Peak(s.AsSpan(0, 4)) < 0.05f, $"{name} starts abruptly");
        Assert.True(Pcm.Peak(s.AsSpan(s.Length - ms)) < 0.02f, $"{name} is cut off");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_joins_its_end_to_its_start_without_a_jump_or_a_dip(string name)
    {
        var s = Clip(name).Samples;
        int n = s.Length;
        // Adding n first keeps the index in range, as C# gives a negative remainder for a negative
        // number: At(-1) is s[n - 1] and At(-2) is s[n - 2].
        float At(int i) => s[(i + n) % n];

        // Read round the seam, the waveform should step and bend like anywhere else in the
        // music. A note cut off at the end, or missing its tail at the start, bends it sharply.
        var steps = new float[n];
        var bends = new float[n];
        for (int i = 0; i < n; i++)
        {
            steps[i] = Math.Abs(At(i) - At(i - 1));
            bends[i] = Math.Abs(At(i) - 2 * At(i - 1) + At(i - 2));
        }
        // Taken before the sorts below, which destroy the positions. Step 0 runs from the last
        // sample to the first; bends 0 and 1 are the two whose three samples straddle the seam.
        float seamStep = steps[0];
        float seamBend = Math.Max(bends[0], bends[1]);
        Array.Sort(steps);
        Array.Sort(bends);

        // After sorting, index n * 99 / 100 is the 99th percentile, so the seam may be as steep as
        // the music's steep moments but no steeper. The bend is held to four times the median
        // instead.
        Assert.True(seamStep <= steps[n * 99 / 100], $"seam step {seamStep}");
        Assert.True(seamBend <= 4 * bends[n / 2], $"seam bend {seamBend} against a typical {bends[n / 2]}");

        // Music that faded out at its ends would also "join", but with an audible hole.
        int quarter = AudioClip.DefaultSampleRate / 4;
        double whole = Pcm.Rms(s);
        Assert.True(Pcm.Rms(s.AsSpan(0, quarter)) > whole * 0.3, "the loop fades in");
        Assert.True(Pcm.Rms(s.AsSpan(n - quarter)) > whole * 0.3, "the loop fades out");
    }

    [Fact]
    public void Music_sits_below_the_effects_and_hover_below_click()
    {
        foreach (string loop in SoundNames.Loops) Assert.InRange(Pcm.Peak(Clip(loop).Samples), 0.3f, 0.55f);
        Assert.True(Pcm.Peak(Clip(SoundNames.Hover).Samples) < Pcm.Peak(Clip(SoundNames.Click).Samples) / 2);
        Assert.True(Pcm.Rms(Clip(SoundNames.Hover).Samples) < Pcm.Rms(Clip(SoundNames.Click).Samples) / 2);
    }

    [Fact]
    public void Building_twice_gives_the_same_samples()
    {
        // Equal values hold only if any random element starts from the same state in each build,
        // and separate arrays mean that changing one build cannot alter the other.
        var again = SoundBank.CreateAll();

        Assert.Equal(bank.Clips.Count, again.Count);
        foreach (var clip in again)
        {
            Assert.Equal(bank.Clips[clip.Name].Samples, clip.Samples);
            Assert.NotSame(bank.Clips[clip.Name].Samples, clip.Samples);
        }
    }

    [Fact]
    public void The_unrendered_bank_names_every_clip_and_renders_each_to_the_same_samples_when_asked()
    {
        var lazy = SoundBank.CreateLazy();
        // Names are read before IsReady is checked, so a name that triggered rendering would fail
        // the next line.
        Assert.Equal(SoundBank.Names, lazy.Select(c => c.Name));
        Assert.All(lazy, c => Assert.False(c.IsReady));
        // Rendered from several threads at once, as the background renderer and a first play may.
        Parallel.ForEach(lazy.Concat(lazy), c => c.Prepare());
        foreach (var clip in lazy) Assert.Equal(bank.Clips[clip.Name].Samples, clip.Samples);
    }

    [Theory]
    [InlineData(SoundNames.WoodKnock)]
    [InlineData(SoundNames.MenuMusic)]
    public void A_single_clip_built_by_name_matches_the_catalogue(string name) =>
        Assert.Equal(bank.Clips[name].Samples, SoundBank.Create(name).Samples);

    /// <summary>
    /// Lookup goes by the value of a name, so the C# identifier Click is refused like any unknown
    /// word.
    /// </summary>
    [Theory]
    [InlineData("no_such_sound")]
    [InlineData("Click")]
    public void Unknown_names_are_refused(string name) =>
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Create(name));
}
