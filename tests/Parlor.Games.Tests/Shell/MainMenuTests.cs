/*
 * Drives the home scene as a player would, through the strip of games, the keys, the quit dialog,
 * button hover, the sparkle bursts and the random chooser. ShellFixture starts the scene, and the
 * tests step frames or seconds before reading results that depend on scrolling or animation.
 * Whichever entry stands at the centre of the strip sets the caption, is enlarged and brightened,
 * and is the one that a click or Enter opens.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell;

public sealed class MainMenuTests
{
    /// <summary>
    /// An entry object is named by its game, a comma and the scene it opens, such as
    /// "Alpha,AlphaMenu"; the caption is the part before the comma.
    /// </summary>
    private static GameObject Entry(TestHost t, string game) => t.Find(game + "," + game + "Menu");

    [Fact]
    public void The_centre_entry_is_lit_named_and_clicked_once()
    {
        var t = ShellFixture.Start();
        t.Seconds(0.5f);
        var panel = t.First<GameStrip>();
        Assert.Equal("Alpha", panel.Caption!.Text);
        Assert.Equal(GameStrip.CentreScale, Entry(t, "Alpha").LocalScale);
        Assert.Equal(GameStrip.RestColor, Entry(t, "Beta").Find("game_logo")!.GetComponent<Image>()!.Color);
        // The first entry to be lit ticks too, so the count is already one before anything has
        // scrolled.
        Assert.Equal(1, t.CountPlays(SoundNames.MenuTick));

        t.First<ScrollView>().GoToPage(1);
        t.Seconds(1.5f);
        Assert.Equal("Beta", panel.Caption.Text);
        Assert.Equal(GameStrip.RestScale, Entry(t, "Alpha").LocalScale);
        Assert.Equal(GameStrip.CentreColor, Entry(t, "Beta").Find("game_logo")!.GetComponent<Image>()!.Color);
        // The count is taken once Beta has settled and must not grow in two more seconds: a tick
        // marks a change of entry, not a frame spent at the centre.
        int clicks = t.CountPlays(SoundNames.MenuTick);
        t.Seconds(2);
        Assert.Equal(clicks, t.CountPlays(SoundNames.MenuTick));
    }

    [Fact]
    public void Between_two_entries_the_caption_clears_and_every_entry_greys()
    {
        var t = ShellFixture.Start();
        t.Frames(2);
        var view = t.First<ScrollView>();
        // Half the spacing puts the view midway between the first two entries, too far from either
        // for it to count as centred.
        view.ScrollBy(new Vector2(-HomeScene.EntrySpacing / 2, 0));
        t.Frames(2);
        var panel = t.First<GameStrip>();
        Assert.Equal("", panel.Caption!.Text);
        foreach (var g in ShellFixture.GameNames)
        {
            Assert.Equal(GameStrip.RestScale, Entry(t, g).LocalScale);
            Assert.Equal(GameStrip.RestColor, Entry(t, g).Find("game_logo")!.GetComponent<Image>()!.Color);
        }
    }

    [Fact]
    public void Dragging_the_strip_snaps_to_an_entry_and_clicking_the_centre_entry_opens_its_game()
    {
        var t = ShellFixture.Start();
        t.Seconds(0.5f);
        t.Drag(new Vector2(300, 20), new Vector2(-10, 20), steps: 12);
        t.Seconds(1.5f);
        var panel = t.First<GameStrip>();
        Assert.NotEqual("", panel.Caption!.Text);
        // Where the drag comes to rest is not fixed here, so the caption tells which entry to
        // click and which scene to expect.
        var name = panel.Caption.Text;
        t.Click(Entry(t, name));
        t.Frames(1);
        Assert.Equal(name + "Menu", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Arrow_keys_browse_and_enter_plays()
    {
        var t = ShellFixture.Start();
        t.Seconds(0.5f);
        // Two presses go from Alpha to Gamma and the third has nowhere further to go. The single
        // Left that follows must give Beta, so the extra press may not be saved up or wrap round.
        t.Press(Key.Right).Seconds(1).Press(Key.Right).Seconds(1).Press(Key.Right).Seconds(1);
        Assert.Equal("Gamma", t.First<GameStrip>().Caption!.Text);
        t.Press(Key.Left).Seconds(1);
        Assert.Equal("Beta", t.First<GameStrip>().Caption!.Text);
        t.Press(Key.Enter);
        Assert.Equal("BetaMenu", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Escape_asks_before_quitting()
    {
        var t = ShellFixture.Start();
        t.Press(Key.Escape);
        Assert.True(t.Find("QuitDialog").ActiveSelf);
        t.Click("Stay");
        Assert.False(t.Find("QuitDialog").ActiveSelf);
        Assert.False(t.Host.QuitRequested);
        t.Press(Key.Escape).Click("Quit");
        Assert.True(t.Host.QuitRequested);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    public void The_quit_dialog_takes_enter_to_quit_and_escape_to_stay(Key key, bool quits)
    {
        var t = ShellFixture.Start();
        t.Press(Key.Escape).Press(key);
        Assert.Equal(quits, t.Host.QuitRequested);
        // Enter only raises the quit request and leaves the dialog up, so one flag serves for both
        // checks.
        Assert.Equal(quits, t.Find("QuitDialog").ActiveSelf);
        if (!quits) Assert.Equal("Home", t.Host.Scenes.ActiveName);
    }

    /// <summary>
    /// A name without a comma is used whole, and one that starts with a comma gives an empty
    /// caption.
    /// </summary>
    [Theory]
    [InlineData("Chess,ChessMain", "Chess")]
    [InlineData("Tic-Tac-Toe", "Tic-Tac-Toe")]
    [InlineData(",odd", "")]
    [InlineData("a,b,c", "a")]
    public void The_caption_is_the_name_before_the_first_comma(string entry, string caption) =>
        Assert.Equal(caption, GameStrip.DisplayName(entry));

    [Fact]
    public void With_effects_off_hovered_buttons_neither_shrink_nor_change_the_cursor()
    {
        var t = ShellFixture.Start();
        var play = t.Find("PlayButton");
        // The button is given a hover cursor so that the cursor half of the effect can be seen as
        // well as the shrinking.
        play.GetComponent<ButtonHover>()!.HoverCursor = new CursorImage(Parlor.Games.Art.Icons.Back, new Vector2(32, 32));
        t.Frames(1);
        t.MovePointer(TestHost.CentreOf(play));
        Assert.Equal(0.985f, play.LocalScale.X, 3);
        Assert.NotNull(t.Host.Cursor.Current);
        // The pointer has to leave before effects go off, so that the second hover is a fresh one
        // and finds the scale back at 1.
        t.MovePointer(new Vector2(600, -340));
        Assert.Equal(1f, play.LocalScale.X);

        // Any stored value but zero would be a poor reading of "on" here: 1 turns effects off.
        t.Settings.SetInt(SettingsKeys.Sfx, 1);
        t.MovePointer(TestHost.CentreOf(play));
        Assert.Equal(1f, play.LocalScale.X);
        Assert.Null(t.Host.Cursor.Current);
    }

    [Fact]
    public void Bursts_come_every_one_to_two_seconds_and_last_half_a_second()
    {
        var t = ShellFixture.Start();
        var effect = t.First<SparkleBursts>();
        var births = new List<double>();
        GameObject? last = null;
        // At 60 frames a second this is 12 seconds, which gives between 6 and 12 bursts when they
        // come one to two seconds apart; the check below allows 5 as well.
        for (int i = 0; i < 60 * 12; i++)
        {
            t.Frames(1);
            // A burst is noticed by a new object in Last, so its birth time is right only to the
            // frame, and the gaps are given a little slack.
            if (effect.Last != null && effect.Last != last)
            {
                last = effect.Last;
                births.Add(t.Host.Clock.Time);
            }
        }
        Assert.InRange(births.Count, 5, 12);
        var gaps = births.Zip(births.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 0.95, 2.1));
        // The run may stop in the middle of a burst, so the last one is either gone already or
        // younger than its half second.
        Assert.True(last!.IsDestroyed || t.Host.Clock.Time - births[^1] < 0.55);
        // A burst lives half a second and the next is at least about a second away, so two never
        // overlap.
        Assert.True(t.Find("Bursts").Children.Count <= 1);
    }

    [Fact]
    public void Opening_and_closing_the_random_panel_twice_leaves_the_list_shown_and_the_music_on()
    {
        var t = ShellFixture.Start();
        var menu = t.First<MainMenuController>();
        var panelObject = t.Scene.Add("RandomPanel");
        // The panel is made by hand with the two clips that the controller plays; each round waits
        // 0.5 seconds, longer than either clip.
        var random = panelObject.AddComponent(new Animator());
        random.AddState(new AnimationClip("spinner_open", 0.3f));
        random.AddState(new AnimationClip("spinner_close", 0.25f));
        menu.ChooserPanel = random;
        menu.SpinIcon = t.Scene.Add("Spin");
        var music = MenuMusicPlayer.Live(t.Host)!.Source!;

        for (int round = 0; round < 2; round++)
        {
            menu.ToggleChoosers();
            // No frame has run since the toggle, so the music must go silent within the call
            // itself.
            Assert.Equal(0f, music.Volume);
            t.Seconds(0.5f);
            Assert.False(menu.GameContainer!.Owner.ActiveSelf);
            Assert.False(menu.SpinIcon.ActiveSelf);
            menu.ToggleChoosers();
            t.Seconds(0.5f);
        }
        // The second round would show anything the first failed to put back, such as a hidden list
        // or an animator left enabled.
        Assert.True(menu.GameContainer!.Owner.ActiveSelf);
        Assert.False(panelObject.ActiveSelf);
        Assert.False(random.Enabled);
        Assert.True(menu.SpinIcon.ActiveSelf);
        Assert.Equal(0.45f, music.Volume, 3);
        Assert.False(menu.RandomOpen);
    }

    [Fact]
    public void The_gradient_colours_each_vertex_by_its_height()
    {
        var g = new Gradient { TopColor = new Rgba(255, 0, 0), BottomColor = new Rgba(0, 0, 255) };
        // The heights run from 10 to 30, so 20 is halfway: half of 255 is 127.5, which rounds to
        // 128. The lowest vertex takes the bottom colour wherever it stands in the list.
        var colours = g.ColorsFor(new[] { 10f, 30f, 20f });
        Assert.Equal(new Rgba(0, 0, 255), colours[0]);
        Assert.Equal(new Rgba(255, 0, 0), colours[1]);
        Assert.Equal(new Rgba(128, 0, 128), colours[2]);
        // With no vertices there is no lowest or highest to measure from, and the result is an
        // empty list.
        Assert.Empty(g.ColorsFor(Array.Empty<float>()));
    }
}
