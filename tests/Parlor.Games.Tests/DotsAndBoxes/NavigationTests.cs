/*
 * Follows the player from the size menu into each board and back, by button, slider and key. The
 * menu tests open DotsMenu with no size written, so the 8 by 8 they find comes from the menu
 * itself. The board tests start through the Dots fixture and then replay, leave or steer the
 * keyboard marker. Scene changes are checked by the active scene's name, either straight after the
 * input or by running the host until a condition holds.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.DotsAndBoxes.Scene;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>The menu with its size card, the ways into each board, play again and the ways back.</summary>
public class NavigationTests
{
    [Theory]
    [InlineData("Players2", "play", 2)]
    [InlineData("Players3", "play2", 3)]
    [InlineData("Players4", "play3", 4)]
    public void The_menu_writes_the_size_and_each_player_button_opens_its_board_at_once(string button, string scene, int players)
    {
        var t = Dots.Open("DotsMenu", size: null);
        Assert.Equal((8, 8), (t.Settings.GetInt("width"), t.Settings.GetInt("height")));
        t.Click(button);
        Assert.Equal(scene, t.Host.Scenes.ActiveName);
        t.Frames(1);
        var gc = t.First<DotsAndBoxesController>();
        Assert.Equal(players, gc.Players);
        Assert.Equal(64, gc.BoxCount);
        // An 8 by 8 board has 9 * 8 vertical and 8 * 9 horizontal segments, 72 + 72 = 144.
        Assert.Equal(144, t.First<GridLayout>().VerticalSegments.Length + t.First<GridLayout>().HorizontalSegments.Length);
    }

    /// <summary>
    /// The slider value is one less than the player count: 1 opens the two-player board and 3 the
    /// four-player one.
    /// </summary>
    [Theory]
    [InlineData(1, "play")]
    [InlineData(2, "play2")]
    [InlineData(3, "play3")]
    public void The_slider_and_play_open_the_board_of_its_whole_number(int value, string scene)
    {
        var t = Dots.Open("DotsMenu", size: null);
        t.First<PlayerCountChooser>().Slider!.Value = value;
        t.Click("Play");
        Assert.Equal(scene, t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_keys_pick_the_players_and_a_value_off_the_slider_opens_nothing()
    {
        var t = Dots.Open("DotsMenu", size: null);
        var sizer = t.First<PlayerCountChooser>();
        t.Press(Key.Right).Press(Key.Right);
        // Two presses end on 3, the top of the normal range, which the label shows as 3 + 1
        // players.
        Assert.Equal(3f, sizer.Slider!.Value);
        Assert.Equal("4 players", t.Find("SliderValue").GetComponent<Label>()!.Text);
        // A slider that somehow reads outside 1 to 3 opens nothing.
        sizer.Slider.MaxValue = 5;
        sizer.Slider.Value = 4;
        sizer.OpenChosen();
        t.Frames(1);
        Assert.Equal("DotsMenu", t.Host.Scenes.ActiveName);
        // The number key names the player count, not the slider value, so D3 opens the
        // three-player board although the slider reads 4.
        t.Press(Key.D3);
        Assert.Equal("play2", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Play_again_replays_the_same_count_and_the_ways_back_lead_to_the_menu_and_home()
    {
        var d = Dots.Start(3, seed: 3);
        d.Click(d.H(0, 0));
        d.Controller.Retry();
        // The scene name and the zero score already hold before the replay, since one tap closes
        // no box; only the missing drawn tag proves that a fresh board was loaded.
        d.T.Until(() => d.Host.Scenes.ActiveName == "play2" && d.Controller.Score(0) == 0 && d.Segments().All(s => s.Tag != GridLayout.DrawnTag), 3);

        d.T.Press(Key.Escape).Until(() => d.Host.Scenes.ActiveName == "DotsMenu", 3).Frames(2);
        d.T.Press(Key.Escape).Until(() => d.Host.Scenes.ActiveName == "Home", 3);
        Assert.Contains(ParlorApp.Games().Games, g => g.DisplayName == "Dots and Boxes" && g.MenuScene == "DotsMenu");
    }

    [Fact]
    public void The_keyboard_marker_moves_turns_and_draws()
    {
        var d = Dots.Start(2, seed: 5);
        var cursor = d.T.First<SegmentCursor>();
        // The first arrow only shows the marker, on the top-left segment.
        d.T.Press(Key.Right);
        Assert.Same(d.H(0, 0), cursor.Marked);
        d.T.Press(Key.Right).Press(Key.Down).Press(Key.Space);
        // From H(0, 0) the three keys add up to one column right, one row down and a change from
        // horizontal to vertical.
        Assert.Same(d.V(1, 1), cursor.Marked);
        int turn = d.Turn;
        d.T.Press(Key.Enter);
        Assert.Equal(GridLayout.DrawnTag, d.V(1, 1).Tag);
        Assert.NotEqual(turn, d.Turn);
        // The marker keeps to the grid.
        for (int i = 0; i < 12; i++) d.T.Press(Key.Right).Press(Key.Down);
        // Twelve presses each way exceed the grid, and a vertical segment can go no further than
        // column 8, row 7.
        Assert.Same(d.V(8, 7), cursor.Marked);
    }

    [Fact]
    public void The_menu_is_one_kept_picture_redrawn_when_the_slider_moves_and_not_otherwise()
    {
        var t = Dots.Open("DotsMenu", size: null);
        t.Frames(5);
        var layer = t.Find("backdrop").GetComponent<Parlor.Engine.Graphics.CachedLayer>()!;
        int quiet = layer.Version;
        t.Frames(60);
        Assert.Equal(quiet, layer.Version);
        t.Press(Key.Right).Frames(2);
        Assert.Equal(2, t.First<PlayerCountChooser>().Slider!.Value);
        int moved = layer.Version;
        // Only a rise is required, so one slider move may redraw the layer more than once; what
        // matters is that the version then stands still.
        Assert.True(moved > quiet, "the slider moved but the kept menu was not redrawn");
        t.Frames(30);
        Assert.Equal(moved, layer.Version);
    }
}
