/*
 * Tests a sound bag, which ties each cue to a clip and plays it from audio sources on the bag's
 * own object. Make writes the effects switch, where 0 means on, before the scene is built, because
 * a bag made with OnlyWithEffects has no sources while effects are off. Such a bag gets them when
 * a cue is played after effects come on.
 */
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class SoundBagTests
{
    private enum Cue { Dice, Win }

    private static (TestHost T, SoundBag<Cue> Bag) Make(bool onlyWithEffects, int sfx)
    {
        SoundBag<Cue>? bag = null;
        var settings = SettingsStore.InMemory(new Parlor.Engine.Services.Log());
        settings.SetInt(SettingsKeys.Sfx, sfx);
        var catalog = new SceneCatalog();
        catalog.Register("B", scene =>
            bag = scene.Add("Sounds").AddComponent(new SoundBag<Cue> { OnlyWithEffects = onlyWithEffects }
                .Cue(Cue.Dice, SoundNames.DiceRoll).Cue(Cue.Win, SoundNames.Win)));
        var t = TestHost.Create(catalog, "B", clips: ShellFixture.Clips, settings: settings);
        t.Frames(1);
        return (t, bag!);
    }

    [Fact]
    public void Each_cue_gets_its_own_source_loaded_with_its_clip()
    {
        var (_, bag) = Make(onlyWithEffects: false, sfx: 1);
        Assert.Equal(SoundNames.DiceRoll, bag.SourceOf(Cue.Dice)!.Clip!.Name);
        Assert.Equal(SoundNames.Win, bag.SourceOf(Cue.Win)!.Clip!.Name);
        Assert.NotSame(bag.SourceOf(Cue.Dice), bag.SourceOf(Cue.Win));
        Assert.Equal(2, bag.Owner.GetComponents<AudioSource>().Count());
    }

    /// <summary>
    /// Zero is the only one of these values that lets Play sound; 1 and 3 both silence it. Play
    /// also returns whether it sounded, while PlayAlways ignores the switch.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void Play_obeys_the_effects_switch_and_play_always_does_not(int sfx, bool plays)
    {
        var (t, bag) = Make(onlyWithEffects: false, sfx);
        Assert.Equal(plays, bag.Play(Cue.Dice));
        Assert.Equal(plays ? 1 : 0, t.CountPlays(SoundNames.DiceRoll));
        bag.PlayAlways(Cue.Win, 0.5f);
        Assert.Equal(1, t.CountPlays(SoundNames.Win));
        // A recorded play names the object that holds the source, here the bag's own.
        Assert.Equal("Sounds", t.Plays.Single(p => p.Clip == SoundNames.Win).Source);
    }

    [Fact]
    public void Made_only_with_effects_the_first_cue_after_they_come_on_still_sounds()
    {
        var (t, bag) = Make(onlyWithEffects: true, sfx: 1);
        Assert.False(bag.HasSources);
        Assert.False(bag.Play(Cue.Dice));
        // A refused cue must not create the sources as a side effect.
        Assert.False(bag.HasSources);

        // The switch is turned on after the bag was made, so this same Play call has to create the
        // sources and sound the cue at once.
        t.Settings.SetInt(SettingsKeys.Sfx, 0);
        Assert.True(bag.Play(Cue.Dice));
        Assert.True(bag.HasSources);
        Assert.Equal(1, t.CountPlays(SoundNames.DiceRoll));
    }
}
