/*
 * Tests where the shell reaches beyond the games: the rating prompt, outside links, the settings
 * menu, the privacy screen and the advert hook. What must last from run to run lives in a
 * SettingsStore, so a test acts out a later launch by starting a new host on the same store.
 * Opened links and advert requests are read back from the host's own records.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.Outward;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell;

public sealed class OutwardTests
{
    private static TestHost Home(SettingsStore settings) => ShellFixture.Start(settings: settings);

    [Fact]
    public void The_rating_prompt_comes_back_after_the_sixth_put_off_across_runs()
    {
        var settings = SettingsStore.InMemory(new Log());
        // Without a store address the settings have no rate button, and the clicks below would
        // find nothing.
        settings.SetString(OutsideAddresses.StoreWebKey, "https://example.org/parlor");
        // Five put-offs are not yet enough to bring the prompt back, so this run starts without
        // it; the sixth tips the count.
        settings.SetInt(SettingsKeys.RateMy, 5);
        var t = Home(settings).Seconds(1.5f);
        Assert.False(t.Find("RatePanel").ActiveSelf);

        // The prompt is opened from the settings and put off once: the count passes five.
        t.Click("SettingsButton").Seconds(0.5f).Click("RateButton").Click("RateLater");
        Assert.Equal(6, settings.GetInt(SettingsKeys.RateMy));

        var next = Home(settings).Seconds(0.5f);
        Assert.False(next.Find("RatePanel").ActiveSelf);
        // The prompt waits for a while after the start: it is absent at 0.5 seconds and there by
        // 1.1.
        next.Seconds(0.6f);
        Assert.True(next.Find("RatePanel").ActiveSelf);
        // The count goes back to zero when the prompt appears, before the player has answered it.
        Assert.Equal(0, settings.GetInt(SettingsKeys.RateMy));

        // Put off again on the prompt that came back: it counts from the reset, not from the old copy.
        next.Click("RateLater");
        Assert.Equal(1, settings.GetInt(SettingsKeys.RateMy));
        Assert.False(Home(settings).Seconds(1.5f).Find("RatePanel").ActiveSelf);
    }

    [Fact]
    public void Rate_and_link_buttons_open_their_addresses_and_a_button_without_one_is_not_shown()
    {
        var settings = SettingsStore.InMemory(new Log());
        settings.SetString(OutsideAddresses.StoreWebKey, "https://example.org/parlor?id=1");
        settings.SetString(OutsideAddresses.WebKey, "https://example.org/");
        // A file address is not taken as a link, so its button is left out just like those for
        // which no address was stored.
        settings.SetString(OutsideAddresses.YouTubeKey, "file:///etc/passwd");
        var t = Home(settings);
        t.Click("SettingsButton").Seconds(0.5f);
        Assert.Null(t.Host.Find("YoutubeButton"));
        Assert.Null(t.Host.Find("FacebookButton"));
        Assert.Null(t.Host.Find("OtherAppButton"));
        t.Click("WebButton").Click("StoreButton").Click("TurkishStoreButton").Click("RateButton").Click("RateYes");
        // The Turkish store link is the store address with hl=tr added, joined by "&" because the
        // address already has a query.
        Assert.Equal(new[] { "https://example.org/", "https://example.org/parlor?id=1", "https://example.org/parlor?id=1&hl=tr", "https://example.org/parlor?id=1" },
            t.Host.Links.Opened.Select(u => u.AbsoluteUri));

        var bare = Home(SettingsStore.InMemory(new Log()));
        bare.Click("SettingsButton").Seconds(0.5f);
        Assert.Null(bare.Host.Find("RateButton"));
        // The privacy button needs no address: it opens a note inside the program, so no link is
        // recorded.
        bare.Click("PrivacyButton");
        Assert.True(bare.Find("PrivacyNote").ActiveSelf);
        Assert.Contains("Parlor collects nothing and sends nothing.", bare.TextsDrawn);
        Assert.Empty(bare.Host.Links.Opened);
    }

    [Fact]
    public void The_settings_menu_slides_on_its_two_bools_and_always_clicks()
    {
        var t = Home(SettingsStore.InMemory(new Log()));
        // Effects are off here, yet opening and closing must each still click, which gives the two
        // extra plays at the end.
        t.Settings.SetInt(SettingsKeys.Sfx, 1);
        var menu = t.First<SettingsMenuController>();
        int clicks = t.CountPlays(SoundNames.Click);
        t.Click("SettingsButton");
        // The two bools are kept opposite to each other, and the slide follows them.
        Assert.True(menu.Motion!.GetBool(SettingsMenuController.OpenBool));
        Assert.False(menu.Motion.GetBool(SettingsMenuController.ShutBool));
        t.Seconds(0.5f);
        Assert.InRange(t.Find("SettingsPanel").Position.X, 0, 640);
        t.Press(Key.Escape).Seconds(0.5f);
        Assert.False(menu.Motion.GetBool(SettingsMenuController.OpenBool));
        Assert.True(menu.Motion.GetBool(SettingsMenuController.ShutBool));
        // The screen's right edge is at x = 640, so a panel whose left side is beyond it is fully
        // out of sight.
        Assert.True(t.Find("SettingsPanel").WorldRect.Left > 640);
        // Escape closes the settings and is used up by that; the same press must not also bring up
        // the quit dialog.
        Assert.False(t.Find("QuitDialog").ActiveSelf);
        Assert.Equal(clicks + 2, t.CountPlays(SoundNames.Click));
    }

    [Fact]
    public void Play_without_consent_shows_the_notice_once_a_streak_and_consent_goes_to_hangman_for_good()
    {
        var settings = SettingsStore.InMemory(new Log());
        var t = ShellFixture.Start(PrivacyScene.Name, settings);
        var screen = t.First<PrivacyConsent>();
        var notice = t.Find("Notice");
        t.Click("PlayRefused");
        Assert.True(notice.ActiveSelf);
        // The notice is closed by hand, so the next press shows whether it would come up a second
        // time in the same streak.
        notice.SetActive(false);
        t.Click("PlayRefused");
        Assert.False(notice.ActiveSelf);
        Assert.Equal(2, screen.RefusedPresses);

        var toggle = t.Get<Toggle>("Consent");
        toggle.IsOn = true;
        t.Frames(1);
        Assert.False(t.Find("PlayRefused").ActiveSelf);
        // Giving consent ends the streak, so after it is withdrawn the next refused press counts
        // as a first one and shows the notice again.
        Assert.Equal(0, screen.RefusedPresses);
        toggle.IsOn = false;
        t.Frames(1).Click("PlayRefused");
        Assert.True(notice.ActiveSelf);
        // Ticking the box stores nothing by itself; the consent is saved only when play is pressed
        // with the box ticked.
        Assert.Equal(0, settings.GetInt(SettingsKeys.Privacy));

        var ads = (NoAdvertising)t.Host.Ads;
        int requests = ads.Requests;
        // The box is unticked at this point, so Space has to tick it before Enter can play.
        t.Press(Key.Space).Press(Key.Enter);
        Assert.Equal(1, settings.GetInt(SettingsKeys.Privacy));
        // The move to Hangman is read from a log line that names the scene, not from the active
        // scene.
        Assert.Contains(t.Log.Lines, l => l.Contains("\"HangmanMain\""));
        Assert.Equal(requests + 2, ads.Requests);

        var again = ShellFixture.Start(PrivacyScene.Name, settings);
        // With consent already stored, a new start of the privacy screen goes on to Hangman
        // without any key or click.
        Assert.Contains(again.Log.Lines, l => l.Contains("\"HangmanMain\""));
    }

    [Fact]
    public void The_interstitial_hook_asks_and_goes_on_when_none_is_ready()
    {
        var t = ShellFixture.Start(PrivacyScene.Name);
        var ads = (NoAdvertising)t.Host.Ads;
        Assert.True(ads.IsInitialized);
        int before = ads.Requests;
        // No advert is ever ready here, yet one call adds two requests and returns, so the caller
        // is not held up.
        t.First<InterstitialAd>().ShowIfReady();
        Assert.Equal(before + 2, ads.Requests);
    }

    /// <summary>Every scene a chooser, the strip or the privacy screen can open is a real scene of the collection.</summary>
    [Fact]
    public void Every_scene_the_choosers_can_load_exists()
    {
        var scenes = ParlorApp.Scenes(ParlorApp.Games());
        // The names come from the wheel, the cases and the die; a case's name goes through
        // Routes.Front first, since that gives the scene actually opened.
        var names = WheelSectors.All.Select(s => s.Scene)
            .Concat(CaseKinds.All.Select(k => Routes.Front(k.Scene)))
            .Concat(DieFaceTable.Faces.Select(f => f.Scene))
            .Append(Routes.HangmanMenu).Append(PrivacyScene.Name);
        // Comparing the missing names with an empty list makes a failure print which scenes are
        // absent.
        Assert.Equal(Array.Empty<string>(), names.Distinct().Where(n => !scenes.Contains(n)).ToArray());
    }
}
