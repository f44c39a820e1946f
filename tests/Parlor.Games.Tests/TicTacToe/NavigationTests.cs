/*
 * Drives whole scene changes through clicks and keys, from the main menu to the game menu, the
 * board and back. Changes that take time are awaited with Until, while the board's back key is
 * checked straight after the press because it switches at once. After a change the tests run a
 * frame or more before they read the new scene. The chosen settings and the key channel are looked
 * up through the host, so they can be compared across scenes.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.TicTacToe.Scene;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The way in from the main menu, the menu's choices, replay, and the back key.</summary>
public class NavigationTests
{
    /// <summary>
    /// Single makes the lookup fail if the menu has no card, or more than one, for the size.
    /// </summary>
    private static SizeChoice Mode(Board b, int size) =>
        b.T.Scene.FindAll<SizeChoice>().Single(m => m.Settings.Rows == size);

    [Fact]
    public void The_main_menu_opens_the_game_menu_and_play_starts_the_chosen_board()
    {
        // Starting with 10 makes the later check for 3 meaningful: the menu must have replaced the
        // size.
        var b = Board.Start(10, firstLine: true, scene: "Home");
        Assert.Contains(ParlorApp.Games().Games, g => g.DisplayName == "Tic-Tac-Toe" && g.MenuScene == "Demo");
        // Browse the strip to tic-tac-toe, then play the lit entry.
        int place = ParlorApp.Games().Games.ToList().FindIndex(g => g.MenuScene == "Demo");
        b.T.Seconds(0.5f);
        // Each press moves the strip one entry, so the entry at index 2 needs two presses, with a
        // wait after each. The Contains check above ensures that the index is not -1.
        for (int i = 0; i < place; i++) b.T.Press(Parlor.Engine.Input.Key.Right).Seconds(0.4f);
        b.T.Seconds(0.5f).Click("PlayButton");
        b.T.Until(() => b.Host.Scenes.ActiveName == "Demo", 3);
        b.T.Frames(2);

        // The menu selects the 3 x 3 board as it opens, whatever was chosen before.
        var data = TicTacToeController.ChosenSettings(b.Host);
        Assert.Equal((3, 3, true), (data.Rows, data.Cols, data.FirstLineWins));

        b.T.Click(Mode(b, 5).Owner).Click("FirstLine5").Click("Computer");
        Assert.Equal((5, true, true), (data.Rows, data.FirstLineWins, data.AgainstComputer));
        // The second click switches the option off again. The settings object fetched earlier is
        // read once more, so it has to be the one the menu writes to.
        b.T.Click("FirstLine5");
        Assert.False(data.FirstLineWins);
        b.T.Click("Play").Until(() => b.Host.Scenes.ActiveName == "Game", 3).Frames(1);
        Assert.Equal(25, b.CellViews().Count);
        Assert.True(b.Controller.AgainstComputer);
    }

    [Fact]
    public void The_opponent_choice_lasts_for_the_run_and_the_size_is_chosen_afresh()
    {
        var b = Board.Start(10, computer: false, scene: "Demo");
        b.T.Click(Mode(b, 10).Owner).Click("Computer").Click("Play").Until(() => b.Host.Scenes.ActiveName == "Game", 3).Frames(1);
        Assert.Equal(100, b.CellViews().Count);
        b.T.Press(Key.Escape);
        Assert.Equal("Demo", b.Host.Scenes.ActiveName);
        // The new menu needs a frame to open and select its 3 x 3 card before the settings are
        // read.
        b.T.Frames(1);
        var data = TicTacToeController.ChosenSettings(b.Host);
        // The opponent was switched on by a click before the game and must still be on, while the
        // size has gone from 10 back to 3.
        Assert.True(data.AgainstComputer);
        Assert.Equal(3, data.Rows);
    }

    [Fact]
    public void Retry_replays_the_same_board_and_MainMenu_returns_to_the_game_menu()
    {
        var b = Board.Start(3, firstLine: true);
        b.PlayAll((0, 0), (1, 0), (0, 1), (1, 1), (0, 2)).Seconds(1.05f);
        var first = b.Controller;
        // The scene is called Game both before and after a retry, so the name alone would be true
        // at once. Waiting for a different controller proves that the board was really rebuilt.
        b.T.Click("Retry").Until(() => b.Host.Scenes.ActiveName == "Game" && b.T.First<TicTacToeController>() != first, 3).Frames(1);
        Assert.Equal(0, b.Controller.Match.Grid.Marked);
        Assert.True(b.Controller.BoardGroup!.Interactable);
        Assert.Equal(9, b.CellViews().Count);

        // The replayed board must be won again, because the result has to show before its MainMenu
        // button is clicked.
        b.PlayAll((0, 0), (1, 0), (0, 1), (1, 1), (0, 2)).Seconds(1.05f);
        b.T.Click("MainMenu").Until(() => b.Host.Scenes.ActiveName == "Demo", 3);
    }

    [Fact]
    public void The_back_key_leads_from_the_board_to_its_menu_at_once_and_from_the_menu_to_the_main_menu()
    {
        var b = Board.Start(3);
        // The channel is fetched once and kept over the scene changes, so its count shows
        // listeners left behind: a board that failed to unsubscribe would make it 2 in the menu.
        var channel = KeyCommandReader.Channel(b.Host);
        Assert.Equal(1, channel.ListenerCount);

        b.T.Press(Key.Escape);
        Assert.Equal("Demo", b.Host.Scenes.ActiveName);
        b.T.Frames(1);
        // The board's listener went with its scene; only the menu hears the key now.
        Assert.Equal(1, channel.ListenerCount);

        b.T.Press(Key.Escape).Until(() => b.Host.Scenes.ActiveName == "Home", 3);
        // Back in the game menu must only change the scene, not ask the program to quit.
        Assert.False(b.Host.QuitRequested);
        Assert.Equal(0, channel.ListenerCount);
    }

    [Fact]
    public void The_back_buttons_fade_back_and_the_die_name_opens_the_same_menu()
    {
        var b = Board.Start(5);
        b.T.Click("BackButton").Until(() => b.Host.Scenes.ActiveName == "Demo", 3);
        b.T.Frames(2).Click("BackButton").Until(() => b.Host.Scenes.ActiveName == "Home", 3);

        // The board is started with 10 under the scene name main, yet the menu still resets the
        // size to 3, so Enter leads to nine cells.
        var die = Board.Start(10, scene: "main");
        die.T.Frames(1);
        Assert.Equal(3, TicTacToeController.ChosenSettings(die.Host).Rows);
        die.T.Press(Key.Enter).Until(() => die.Host.Scenes.ActiveName == "Game", 3);
        die.T.Frames(1);
        Assert.Equal(9, die.CellViews().Count);
    }
}
