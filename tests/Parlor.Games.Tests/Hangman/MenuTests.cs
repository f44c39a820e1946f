/*
 * Drives the settings screen by clicks and keys on a headless host and reads the result from the
 * settings store, the sounds played and the active scene. The screen and the game share only that
 * store: what a button or toggle writes there decides the number of players and the theme once the
 * game scene opens. Several tests therefore go on into SNE_Main to see the choice arrive.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Hangman;

/// <summary>The settings screen: players, categories written every frame, play, back, and the links.</summary>
public class MenuTests
{
    /// <summary>
    /// Hangman.Start stores a player count and a category, so both are deleted again to give a
    /// screen on which nothing was chosen yet. The extra settings run last and so survive the
    /// deletion.
    /// </summary>
    private static Hangman Menu(int sfx = 0, Action<Parlor.Engine.Settings.SettingsStore>? more = null)
    {
        var h = Hangman.Start(scene: "HangmanMain", sfx: sfx, more: s =>
        {
            s.DeleteKey("all");
            s.DeleteKey("playersayisi");
            more?.Invoke(s);
        });
        // One frame lets the screen run its per-frame write before a test looks at the store.
        h.T.Frames(1);
        return h;
    }

    [Fact]
    public void The_main_menu_strip_lists_hangman_and_opens_its_settings_screen()
    {
        var game = Assert.Single(ParlorApp.Games().Games, g => g.DisplayName == "Hangman");
        Assert.Equal("HangmanMain", game.MenuScene);
        Assert.True(game.Scenes.ContainsKey("SNE_Main"));
    }

    [Fact]
    public void Player_buttons_store_the_count_with_a_soft_click_that_obeys_the_effects_switch()
    {
        // The sfx setting works in reverse: 0 plays the effects and 1 silences them.
        var h = Menu();
        h.T.Click("Player3Button");
        Assert.Equal(3, h.Host.Settings.GetInt("playersayisi"));
        var click = Assert.Single(h.T.Plays, p => p.Clip == SoundNames.Click);
        Assert.Equal(0.7f, click.Volume, 3);
        // The number keys choose players just as the buttons do.
        h.T.Press(Key.D2);
        Assert.Equal(2, h.Host.Settings.GetInt("playersayisi"));

        h = Menu(sfx: 1);
        h.T.Click("Player4Button");
        Assert.Equal(4, h.Host.Settings.GetInt("playersayisi"));
        Assert.Equal(0, h.T.CountPlays(SoundNames.Click));
        // The play click sounds even with effects off.
        h.T.Click("PlayButton");
        Assert.Equal(1, h.T.CountPlays(SoundNames.Click));
        // The extra frame after the scene change gives the new scene a chance to run before its
        // controller is read.
        h.T.Until(() => h.Host.Scenes.ActiveName == "SNE_Main", 3).Frames(1);
        Assert.Equal(4, h.Game.Players);
    }

    [Fact]
    public void Categories_are_written_every_frame_and_all_words_switches_on_when_none_is()
    {
        var h = Menu();
        var all = h.T.Get<Toggle>("all");
        // With no category stored the screen falls back to all words, and writes that choice to
        // the store as well.
        Assert.True(all.IsOn);
        Assert.Equal(1, h.Host.Settings.GetInt("all"));

        h.T.Click("fruit");
        Assert.Equal((1, 0), (h.Host.Settings.GetInt("fruit"), h.Host.Settings.GetInt("all")));
        Assert.False(all.IsOn);
        // Only one category is on at a time: choosing sport clears fruit, and all stays off
        // because a category is still on.
        h.T.Click("sport");
        Assert.Equal((0, 1, 0), (h.Host.Settings.GetInt("fruit"), h.Host.Settings.GetInt("sport"), h.Host.Settings.GetInt("all")));

        // Something else writing the key is put right at the next frame.
        h.Host.Settings.SetInt("sport", 0);
        h.T.Frames(1);
        Assert.Equal(1, h.Host.Settings.GetInt("sport"));

        h.T.Click("all");
        Assert.True(all.IsOn);
        Assert.Equal((0, 1), (h.Host.Settings.GetInt("sport"), h.Host.Settings.GetInt("all")));

        // Enter starts the game as the play button does. The job key leads to theme 4, whose name
        // is then the hint.
        h.T.Click("job").Press(Key.Enter).Until(() => h.Host.Scenes.ActiveName == "SNE_Main", 3).Frames(1);
        Assert.Equal(4, h.Match.Theme);
        Assert.Equal("JOB", h.Game.Hint!.Text);
    }

    [Fact]
    public void The_last_choices_come_back_and_a_count_never_chosen_plays_as_one()
    {
        var h = Menu(more: s => s.SetInt("shapes", 1));
        Assert.True(h.T.Get<Toggle>("shapes").IsOn);
        Assert.False(h.T.Get<Toggle>("all").IsOn);
        // The player count is still missing from the store here, so this also covers the default
        // of one player.
        h.T.Click("PlayButton").Until(() => h.Host.Scenes.ActiveName == "SNE_Main", 3).Frames(1);
        Assert.Equal(1, h.Game.Players);
        Assert.Equal(1, h.Mover);
        Assert.Equal(new[] { true, false, false, false }, h.Game.PlayerCards.Select(p => p!.ActiveSelf));
        // A wrong letter passes the turn, but with one player the turn comes straight back to
        // player 1.
        h.Type(h.Absent().ToString());
        Assert.Equal(1, h.Mover);
    }

    [Fact]
    public void Escape_leads_from_the_game_to_its_settings_screen_and_from_there_to_the_main_menu()
    {
        var h = Hangman.Start(players: 2);
        h.T.Press(Key.Escape).Until(() => h.Host.Scenes.ActiveName == "HangmanMain", 3);
        h.T.Frames(2).Press(Key.Escape).Until(() => h.Host.Scenes.ActiveName == "Home", 3);
    }

    [Fact]
    public void Links_show_only_when_an_address_is_configured_and_open_through_the_outside_address_hook()
    {
        var h = Menu();
        Assert.False(h.T.Find("MobileLink").ActiveSelf);
        Assert.False(h.T.Find("HomeLink").ActiveSelf);

        h = Menu(more: s =>
        {
            // One web address and one file address show that being configured is not enough: the
            // link with the file address stays hidden.
            s.SetString(MakerLinks.MobileKey, "https://example.org/games");
            s.SetString(MakerLinks.HomeKey, "file:///etc/passwd");
        });
        Assert.True(h.T.Find("MobileLink").ActiveSelf);
        Assert.False(h.T.Find("HomeLink").ActiveSelf);
        h.T.Click("MobileLink");
        Assert.Equal("https://example.org/games", Assert.Single(h.Host.Links.Opened).ToString());
    }

    [Fact]
    public void The_menu_picture_steps_through_the_seven_pictures()
    {
        var h = Menu();
        var change = h.T.First<PictureCycle>();
        // With no interval to wait for, each direct Step call below changes the picture.
        change.Interval = 0;
        var seen = new List<string>();
        // Eight steps over seven pictures pass the wrap from 6 to 0 wherever the cycle starts, and
        // still show seven different names.
        for (int k = 0; k < 8; k++)
        {
            int before = change.NextPicture;
            change.Step();
            seen.Add(change.Image!.Sprite!.Name);
            Assert.Equal(before == 6 ? 0 : before + 1, change.NextPicture);
        }
        Assert.Equal(7, seen.Distinct().Count());
    }
}
