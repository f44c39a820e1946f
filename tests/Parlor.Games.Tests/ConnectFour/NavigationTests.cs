/*
 * Follows a player between the main menu, the Connect Four menu and the board, and checks what
 * survives each change of scene. Play and Retry do not load the board at once but about a second
 * later, so the tests look both during that wait and well after it. ConnectFourMenu carries the
 * choice of opponent over to ConnectFourController, until a newly opened menu replaces it. The
 * last tests open the board without its menu and watch the music and the menu's cached picture.
 */
using Parlor.Engine.Input;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.ConnectFour.Scene;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>The way in from the main menu, the menu object that outlives its scene, play again, and the way back.</summary>
public class NavigationTests
{
    [Fact]
    public void The_main_menu_opens_the_game_menu_and_play_loads_the_board_a_second_later()
    {
        var t = Four.OpenHost("Home");
        Assert.Contains(ParlorApp.Games().Games, g => g.DisplayName == "Connect Four" && g.MenuScene == "connectfourmenu");
        t.Seconds(0.5f);
        // Turns the strip one game at a time and lets it settle before reading the caption. Twelve
        // tries keep a missing game from looping for ever.
        for (int i = 0; i < 12 && t.Find("Caption").GetComponent<Parlor.Engine.Ui.Label>()!.Text != "Connect Four"; i++) t.Press(Key.Right).Seconds(0.4f);
        t.Press(Key.Enter).Until(() => t.Host.Scenes.ActiveName == "connectfourmenu", 3).Frames(2);

        // The second click on Play falls in the wait before the load, and must not start another.
        t.Click("OnePlayer").Click("Play").Click("Play");
        var menu = ConnectFourMenu.Live(t.Host)!;
        Assert.True(menu.VersusComputer);
        t.Seconds(0.8f);
        Assert.Equal("connectfourmenu", t.Host.Scenes.ActiveName);
        t.Until(() => ConnectFourController.Live(t.Host)?.Field != null, 2);
        var gc = ConnectFourController.Live(t.Host)!;
        Assert.Equal("connectfour", t.Host.Scenes.ActiveName);
        // The menu object came along and handed over its settings, once however often play was pressed.
        Assert.Same(menu, gc.Menu);
        Assert.True(gc.VersusComputer);
        Assert.Equal(36, gc.Field!.Length);
        t.Seconds(1.5f);
        // A second load would have put a new controller here by now.
        Assert.Same(gc, ConnectFourController.Live(t.Host));
    }

    [Fact]
    public void Play_again_reloads_the_board_with_the_same_settings_and_the_menu_button_goes_back()
    {
        var f = Four.Start(ai: true, seed: 5, rows: ["......", "......", "......", "......", "......", ".BBB.."], first: Piece.Blue);
        // The disc in column 4 completes blue's row, and the extra time brings up the panel with
        // its Retry button.
        f.Drop(4).T.Seconds(1.1f);
        var first = f.Controller;
        // The finished board has a field as well, so only a different controller proves the
        // reload.
        f.T.Click("Retry").Until(() => ConnectFourController.Live(f.Host) is { Field: not null } g && g != first, 4);
        Assert.True(f.Controller.VersusComputer);
        Assert.Equal((6, 6), (f.Controller.NumColumns, f.Controller.NumRows));
        Assert.Equal(0, f.Discs());
        Assert.False(f.T.Find("game_over_panel").ActiveSelf);

        f.Lay("......", "......", "......", "......", "......", ".BBB..");
        f.Controller.IsPlayersTurn = true;
        // A drop needs a disc waiting on the player's turn, so both are awaited before the pointer
        // is used.
        f.T.Until(() => f.Controller.WaitingDisc != null && f.Controller.IsPlayersTurn, 3);
        f.Drop(4).T.Seconds(1.1f);
        f.T.Click("MainMenu").Until(() => f.Host.Scenes.ActiveName == "connectfourmenu", 3);
    }

    [Fact]
    public void Leaving_while_a_replay_is_on_its_way_calls_the_replay_off()
    {
        var f = Four.Start(ai: false, seed: 5, rows: ["......", "......", "......", "......", "......", ".BBB.."], first: Piece.Blue);
        f.Drop(4).T.Seconds(1.1f);
        var menu = f.Controller.Menu!;
        f.T.Click("Retry");
        Assert.True(menu.IsLoading);
        f.T.Press(Key.Escape);
        Assert.False(menu.IsLoading);
        // The extra 1.5 seconds outlast the delay of the load, so a replay that was still pending
        // would show itself as a change of scene.
        f.T.Until(() => f.Host.Scenes.ActiveName == "connectfourmenu", 3).Seconds(1.5f);
        Assert.Equal("connectfourmenu", f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void A_new_menu_replaces_the_older_menu_object_and_Escape_leads_back_to_the_main_menu()
    {
        var f = Four.Start(ai: true);
        var older = ConnectFourMenu.Live(f.Host)!;
        f.T.Press(Key.Escape).Until(() => f.Host.Scenes.ActiveName == "connectfourmenu", 3).Frames(2);
        var newer = ConnectFourMenu.Live(f.Host)!;
        Assert.NotSame(older, newer);
        Assert.True(older.Owner.IsDestroyed);
        Assert.Single(f.Host.AllComponents<ConnectFourMenu>());
        // The new menu starts from its own choice, not the one the old object held.
        Assert.False(newer.VersusComputer);

        // Leaving before the board comes drops the pending load.
        f.T.Press(Key.Enter).Press(Key.Escape).Until(() => f.Host.Scenes.ActiveName == "Home", 3).Seconds(1.5f);
        // Enter had begun a load that would have come due within the 1.5 seconds.
        Assert.Equal("Home", f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_board_opened_by_name_alone_starts_a_game_of_its_own_and_can_be_played_again()
    {
        var t = Four.OpenHost("connectfour", seed: 9);
        t.Frames(2);
        var gc = ConnectFourController.Live(t.Host)!;
        Assert.NotNull(gc.Field);
        Assert.Equal((6, 6), (gc.NumColumns, gc.NumRows));
        Assert.NotNull(gc.WaitingDisc);
        // With no menu object to do the reload, the board has to manage it alone.
        gc.PlayAgain();
        t.Until(() => ConnectFourController.Live(t.Host) is { Field: not null } g && g != gc, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_board_plays_its_own_music_only_while_music_is_on(int sound)
    {
        var t = Parlor.Games.Tests.Support.ParlorHosts.Open("connectfour", settings: s => s.SetInt("sound", sound));
        t.Frames(2);
        var music = t.Find("BackgroundMusic");
        // A stored 0 means music on and 1 means off; the object and its source must agree.
        Assert.Equal(sound == 0, music.ActiveSelf);
        Assert.Equal(sound == 0, music.GetComponent<Parlor.Engine.Audio.AudioSource>()!.IsPlaying);
        Assert.False(t.Find("game_over_panel").ActiveSelf);
    }

    [Fact]
    public void The_menu_is_one_kept_picture_redrawn_when_the_opponent_changes_and_not_otherwise()
    {
        var t = Four.OpenHost("connectfourmenu");
        t.Frames(5);
        var layer = t.Find("backdrop").GetComponent<Parlor.Engine.Graphics.CachedLayer>()!;
        // The version grows with each redraw. It is read after five frames so that the first
        // drawing is not counted.
        int quiet = layer.Version;
        t.Frames(60);
        Assert.Equal(quiet, layer.Version);
        bool computer = ConnectFourMenu.Live(t.Host)!.VersusComputer;
        // Presses the key of the opponent not chosen now, 1 for the computer and 2 for two
        // players, so that the choice really changes.
        t.Press(computer ? Key.D2 : Key.D1).Frames(2);
        Assert.NotEqual(computer, ConnectFourMenu.Live(t.Host)!.VersusComputer);
        int chosen = layer.Version;
        Assert.True(chosen > quiet, "the chosen card changed but the kept menu was not redrawn");
        t.Frames(30);
        Assert.Equal(chosen, layer.Version);
    }
}
