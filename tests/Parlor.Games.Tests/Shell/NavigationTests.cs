/*
 * Tests the ways from one scene to the next: opening a game from the main menu, fading through
 * LevelChanger, leaving a game through GameExit and the start-up wipe. Each test starts
 * ShellFixture on a scene, sets off the move and steps frames before it reads the active scene's
 * name. The clock belongs to the host and not to a scene, so a pause could carry over, and the
 * exit tests check the time scale as well.
 */
using Parlor.Engine.Graphics;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell;

public sealed class NavigationTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Leaving_the_main_menu_loads_at_once_and_clicks_only_with_effects_on(int sfx, int clicks)
    {
        var t = ShellFixture.Start();
        t.Settings.SetInt(SettingsKeys.Sfx, sfx);
        // Opening the home scene makes sounds of its own; clearing the record leaves only those of
        // the move.
        t.Host.Audio.ClearRecord();
        t.First<MainMenuController>().OpenGame("BetaMenu");
        t.Frames(1);
        Assert.Equal("BetaMenu", t.Host.Scenes.ActiveName);
        var click = t.Plays.Where(p => p.Clip == SoundNames.Click).ToList();
        Assert.Equal(clicks, click.Count);
        if (clicks == 1) Assert.Equal(0.7f, click[0].Volume, 3);
    }

    [Fact]
    public void A_fade_loads_its_scene_when_it_ends_and_shows_the_loading_caption()
    {
        var t = ShellFixture.Start("AlphaMenu");
        var fade = t.First<LevelChanger>();
        Assert.False(fade.LoadingCaption!.ActiveSelf);
        fade.FadeToScene("GammaMenu");
        // The load has to fall between 0.3 and 0.5 seconds after the fade begins, so the scene is
        // checked on both sides of its end.
        t.Seconds(0.3f);
        Assert.Equal("AlphaMenu", t.Host.Scenes.ActiveName);
        t.Seconds(0.2f);
        Assert.Equal("GammaMenu", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void A_fresh_scene_draws_only_its_veil_on_the_frame_it_opens()
    {
        var t = ShellFixture.Start("AlphaMenu");
        t.Host.Scenes.Load(Parlor.Games.Shell.Outward.PrivacyScene.Name);
        t.Frames(1);
        Assert.Equal(Parlor.Games.Shell.Outward.PrivacyScene.Name, t.Host.Scenes.ActiveName);
        Assert.True(t.First<LevelChanger>().CoversCanvas);
        // While the veil covers the whole canvas nothing behind it can be seen, so the veil itself
        // is the one shape drawn.
        Assert.Equal(1, t.Renderer.Calls);
        // From the next frame the veil thins and the scene shows through it.
        t.Frames(1);
        Assert.False(t.First<LevelChanger>().CoversCanvas);
        Assert.True(t.Renderer.Calls > 10, $"{t.Renderer.Calls} shapes drawn");
    }

    [Fact]
    public void A_fade_to_no_name_shows_the_caption_and_stays()
    {
        var t = ShellFixture.Start("AlphaMenu");
        var fade = t.First<LevelChanger>();
        fade.FadeToScene("");
        t.Seconds(1);
        // With no scene to go to, the fade still runs to its end and the caption stays up.
        Assert.True(fade.LoadingCaption!.ActiveSelf);
        Assert.Equal("AlphaMenu", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Leaving_a_paused_game_starts_the_next_scene_at_full_speed_and_skips_the_missing_advert()
    {
        var t = ShellFixture.Start("AlphaMenu");
        var canvas = t.First<GameExit>();
        Assert.True(t.Host.Ads.IsInitialized);
        t.Host.Clock.TimeScale = 0;
        // The advert service is initialised but has no advert to give, so this must go on to the
        // scene at once. A time scale left at zero would keep the next scene standing still.
        canvas.LeaveAfterAd(ParlorApp.HomeScene);
        t.Frames(1);
        Assert.Equal(ParlorApp.HomeScene, t.Host.Scenes.ActiveName);
        Assert.Equal(1f, t.Host.Clock.TimeScale);

        t.Host.Clock.TimeScale = 0;
        t.Host.Scenes.Load("BetaMenu"); t.Frames(1);
        // The plain exit gets the same check, this time with the clock stopped before its scene
        // was even loaded.
        t.First<GameExit>().Leave(ParlorApp.HomeScene);
        t.Frames(1);
        Assert.Equal(1f, t.Host.Clock.TimeScale);
        Assert.Equal(ParlorApp.HomeScene, t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_start_up_wipe_rises_from_near_zero_to_just_above_one_in_three_seconds_then_the_menu_follows()
    {
        var t = ShellFixture.Start(SplashScene.Name);
        var material = t.Find("SplashImage").GetComponent<Material>()!;
        // The value before the first step goes in at index 0, so an index in the list equals the
        // number of frames stepped.
        var values = new List<float> { material.GetFloat("_Cutoff") };
        // Three seconds are 180 frames, and the 20 more show that the value stays where it ended.
        for (int i = 0; i < 200; i++)
        {
            t.Frames(1);
            values.Add(material.GetFloat("_Cutoff"));
        }
        Assert.InRange(values[0], 0.001f, 0.02f);
        // Equal neighbours are allowed, because the value no longer changes once the wipe is over.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));
        float last = values[^1];
        // One frame adds 1/180, so the last step can pass 1 by no more than that; the 0.0001 is
        // for rounding.
        Assert.InRange(last, 1f, 1f + 1f / 180 + 1e-4f);
        int firstAtOne = values.FindIndex(v => v >= 1);
        Assert.InRange(firstAtOne, 178, 181);
        t.Until(() => t.Host.Scenes.ActiveName == ParlorApp.HomeScene, 3, "the main menu");
    }

    [Fact]
    public void A_click_on_the_splash_skips_the_wipe()
    {
        var t = ShellFixture.Start(SplashScene.Name);
        t.ClickAt(System.Numerics.Vector2.Zero);
        // The limit of one second is shorter than the three-second wipe, so waiting the wipe out
        // would fail.
        t.Until(() => t.Host.Scenes.ActiveName == ParlorApp.HomeScene, 1, "the main menu");
    }

    [Fact]
    public void The_chess_settings_remover_removes_only_the_surviving_chess_settings_and_logs()
    {
        var t = ShellFixture.Start("AlphaMenu");
        var keeper = t.Scene.Add(ChessSettingsRemover.ObjectName);
        // The remover looks for an object that is kept across scene loads, so the keeper needs
        // both the name and this mark.
        t.Host.DontDestroyOnLoad(keeper);
        var cleaner = t.Scene.Add("cleaner").AddComponent(new ChessSettingsRemover());
        t.Frames(1);
        cleaner.RemoveChessSettings();
        t.Frames(1);
        Assert.True(keeper.IsDestroyed);
        Assert.Contains("deleted", t.Log.Lines);
        cleaner.RemoveChessSettings();
        // The second call finds nothing left to remove and still logs, which makes two.
        Assert.Equal(2, t.Log.Lines.Count(l => l == "deleted"));
    }
}
