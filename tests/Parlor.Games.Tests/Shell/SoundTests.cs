/*
 * Runs the shell on a headless host and checks that the two stored sound choices, the icons and
 * what is heard agree. In both keys 0 means on and 1 means off, and a click on a panel button
 * switches between them. The menu track belongs to a player that outlives scene loads, so several
 * tests move between scenes and then look the player up again. Plays are counted from the host's
 * record, which covers the whole run unless a test clears it.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell;

public sealed class SoundTests
{
    /// <summary>
    /// Looked up afresh on each call, so it is valid after a scene change; it throws if no player
    /// is live.
    /// </summary>
    private static AudioSource Music(TestHost t) => MenuMusicPlayer.Live(t.Host)!.Source!;

    [Fact]
    public void First_run_plays_music_at_the_scene_volume_and_shows_both_on_icons()
    {
        var t = ShellFixture.Start();
        var music = Music(t);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.45f, music.Volume, 3);
        var panel = t.First<SoundPanelController>();
        Assert.Same(Icons.MusicOn, panel.MusicIcon!.Sprite);
        Assert.Same(Icons.SfxOn, panel.EffectsIcon!.Sprite);
        Assert.Equal(60, t.Host.Clock.TargetFrameRate);
    }

    [Fact]
    public void Music_turned_off_in_a_game_stays_off_in_the_menu_and_comes_back_at_its_own_volume()
    {
        var t = ShellFixture.Start();
        t.First<MainMenuController>().OpenGame("AlphaMenu");
        t.Frames(2);
        t.Click("MusicButton");
        Assert.Equal(0f, Music(t).AudibleVolume);
        Assert.Equal(1, t.Settings.GetInt(SettingsKeys.Sound));

        t.Host.Scenes.Load(ParlorApp.HomeScene);
        t.Frames(3);
        // Back in the menu the source's own volume is 0, not just what can be heard, so the next
        // click has to bring back 0.45 from somewhere other than the current volume.
        Assert.Equal(0f, Music(t).Volume);
        Assert.Same(Icons.MusicOff, t.First<SoundPanelController>().MusicIcon!.Sprite);

        t.Click("MusicButton");
        Assert.Equal(0.45f, Music(t).Volume, 3);
        Assert.Equal(0, t.Settings.GetInt(SettingsKeys.Sound));
    }

    [Fact]
    public void Reloading_the_menu_never_starts_a_second_track()
    {
        var t = ShellFixture.Start();
        var first = MenuMusicPlayer.Live(t.Host);
        for (int i = 0; i < 3; i++) { t.Host.Scenes.Reload(); t.Frames(2); }
        Assert.Same(first, MenuMusicPlayer.Live(t.Host));
        Assert.Single(t.Host.AllComponents<MenuMusicPlayer>());
        // The checks above would miss the same player starting its track again; the count of
        // looping plays catches that.
        Assert.Equal(1, t.Plays.Count(p => p.Clip == SoundNames.MenuMusic && p.Looping));
    }

    [Fact]
    public void Effects_toggle_writes_its_key_and_silences_the_strip_click()
    {
        var t = ShellFixture.Start();
        t.Click("SfxButton");
        Assert.Equal(1, t.Settings.GetInt(SettingsKeys.Sfx));
        Assert.Same(Icons.SfxOff, t.First<SoundPanelController>().EffectsIcon!.Sprite);
        // Cleared so that only the page change below can add a tick to the count.
        t.Host.Audio.ClearRecord();
        t.First<ScrollView>().GoToPage(1);
        t.Seconds(1);
        Assert.Equal(0, t.CountPlays(SoundNames.MenuTick));
    }

    [Fact]
    public void An_odd_stored_value_shows_the_on_icon_and_the_first_toggle_writes_one()
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        // 2 is neither of the values the buttons write. The icon treats it as on while the volume
        // treats it as off, and the toggle follows the icon: it writes 1, not 0.
        settings.SetInt(SettingsKeys.Sound, 2);
        var t = ShellFixture.Start(settings: settings, log: log);
        Assert.Same(Icons.MusicOn, t.First<SoundPanelController>().MusicIcon!.Sprite);
        Assert.Equal(0f, Music(t).Volume);
        t.Click("MusicButton");
        Assert.Equal(1, settings.GetInt(SettingsKeys.Sound));
    }

    [Fact]
    public void Listed_buttons_click_even_with_effects_off()
    {
        var t = ShellFixture.Start("AlphaMenu");
        t.Settings.SetInt(SettingsKeys.Sfx, 1);
        var button = t.Find("MusicButton").GetComponent<Button>()!;
        // The component plays its click for the buttons in its list without regard to the effects
        // key, which is 1 here.
        t.Scene.Add("clicks").AddComponent(new ButtonClickSounds { Buttons = { button }, Click = SoundNames.Click });
        t.Frames(1);
        t.Click("MusicButton");
        Assert.Equal(1, t.CountPlays(SoundNames.Click));
    }

    [Fact]
    public void Scene_music_components_follow_the_music_key()
    {
        var t = ShellFixture.Start("AlphaMenu");
        t.Settings.SetInt(SettingsKeys.Sound, 1);
        // Two sources at the same volume show the two ways of silencing: MusicMuter sets the mute
        // flag on a, and MusicOffSilencer takes b's volume down to 0.
        var a = t.Scene.Add("a").AddComponent(new AudioSource { Volume = 0.8f });
        var b = t.Scene.Add("b").AddComponent(new AudioSource { Volume = 0.8f });
        t.Scene.Add("mute").AddComponent(new MusicMuter { MusicSources = { a } });
        t.Scene.Add("zero").AddComponent(new MusicOffSilencer { Sources = { b } });
        t.Frames(1);
        Assert.True(a.Mute);
        Assert.Equal(0f, b.Volume);
    }

    [Fact]
    public void The_sound_choices_survive_a_restart()
    {
        // The folder is not created here. The first store has to create it when it saves, or the
        // Delete in the finally block throws.
        var file = Path.Combine(Path.GetTempPath(), "parlor-restart-" + Guid.NewGuid().ToString("N"), "settings.json");
        try
        {
            var log = new Log();
            var first = ShellFixture.Start(settings: new SettingsStore(file, log), log: log);
            first.Click("MusicButton").Click("SfxButton");

            // A new store on the same path stands for the restart, so the choices can reach this
            // host only through the file.
            var second = ShellFixture.Start(settings: new SettingsStore(file, log), log: log);
            var panel = second.First<SoundPanelController>();
            Assert.Same(Icons.MusicOff, panel.MusicIcon!.Sprite);
            Assert.Same(Icons.SfxOff, panel.EffectsIcon!.Sprite);
            Assert.Equal(0f, Music(second).Volume);
            Assert.Equal(0, second.CountPlays(SoundNames.MenuTick));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
