/*
 * Drives the board and its menus by buttons and keys, then reads the recorded plays and the active
 * scene's name. An sfx setting of 0 turns the cues on and 1 turns them off, while clicks are heard
 * either way. A scene change takes time, so the tests wait for it with Until before going on.
 * LudoTable.Game looks the controller up on each use, so it finds the new one after a reload.
 */
using Parlor.Engine.Input;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Ludo.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Ludo;

/// <summary>The five cues and their gates, and the ways in and out of the board.</summary>
public class SoundAndNavigationTests
{
    [Fact]
    public void With_effects_on_each_cue_sounds_and_a_home_column_run_chimes_once_a_square()
    {
        // From L - 8 a roll of 5 ends on L - 3, the third of the five home column squares, which
        // begin at step L - 5.
        var t = LudoTable.Start(2).Place(LudoColour.Red, 0, LudoTable.L - 8);
        t.Roll(5);
        Assert.Equal(1, t.T.CountPlays(SoundNames.DiceRoll));
        t.Tap(LudoColour.Red, 0);
        Assert.Equal(1, t.T.CountPlays(SoundNames.PieceSlide));
        // Squares L-8 .. L-4 of the path: two on the track, then the first three of the home column.
        Assert.Equal(3, t.T.CountPlays(SoundNames.Chime));
        Assert.Equal("Red Safe House 3", t.Piece(LudoColour.Red, 0).Contact.SquareName);
    }

    [Fact]
    public void With_effects_off_the_game_is_silent_but_every_button_still_clicks()
    {
        var t = LudoTable.Start(2, sfx: 1).Place(LudoColour.Red, 0, LudoTable.L - 2);
        for (int i = 1; i < 4; i++) t.Place(LudoColour.Red, i, LudoTable.L);
        t.Roll(2).Tap(LudoColour.Red, 0);
        Assert.Equal(2, t.Game.Match.WinnerCode);
        Assert.Empty(t.T.Plays);

        t.Game.AskToLeave();
        t.Game.Stay();
        // Asking to leave and staying have clicked once each, and PlayAgain makes three. The wait
        // lets the completion screen come up first.
        t.T.Seconds(1.6f).Click("PlayAgain");
        Assert.Equal(3, t.T.CountPlays(SoundNames.Click));
        Assert.Equal(3, t.T.Plays.Count);
        // The scene was already called Ludo, so it is the cleared winner code that shows the new
        // board is up.
        t.T.Until(() => t.Host.Scenes.ActiveName == "Ludo" && t.Game.Match.WinnerCode == 0, 3).Frames(1);
        // Playing again keeps the count.
        Assert.Equal(2, t.Game.Players);

        t.T.Frames(1).Click("ExitButton");
        t.T.Click("Leave").Until(() => t.Host.Scenes.ActiveName == "LudoMenu", 3).Frames(2);
        // The menu's button clicks and leads to the main menu; only the main menu's dialog ends the program.
        t.T.Click("QuitButton");
        Assert.Equal(6, t.T.CountPlays(SoundNames.Click));
        t.T.Until(() => t.Host.Scenes.ActiveName == "Home", 3);
        Assert.False(t.Host.QuitRequested);
    }

    [Theory]
    [InlineData("TwoPlayers", 2)]
    [InlineData("ThreePlayers", 3)]
    [InlineData("FourPlayers", 4)]
    public void The_menu_cards_set_the_count_and_open_the_board(string card, int players)
    {
        // The count starts at 0, so the number found on the board has to come from the card.
        var t = LudoTable.Start(0, scene: "LudoMenu");
        t.T.Click(card).Until(() => t.Host.Scenes.ActiveName == "Ludo", 3).Frames(2);
        Assert.Equal(players, t.Game.Players);
        Assert.Equal(TurnOrder.FirstTurn(players), t.Game.Match.Turn);
    }

    [Fact]
    public void The_main_menu_opens_the_ludo_menu_whose_keys_pick_a_count_and_escape_goes_home()
    {
        var t = LudoTable.Start(0, scene: "Home");
        Assert.Contains(ParlorApp.Games().Games, g => g.DisplayName == "Ludo" && g.MenuScene == "LudoMenu");
        t.Host.Scenes.Load("LudoMenu");
        t.T.Frames(2).Press(Key.D3).Until(() => t.Host.Scenes.ActiveName == "Ludo", 3).Frames(2);
        Assert.Equal(3, t.Game.Players);
        // On the board Escape only opens the leave dialog, so Stay keeps the scene; on the ludo
        // menu Escape leaves at once.
        t.T.Press(Key.Escape).Click("Stay");
        Assert.Equal("Ludo", t.Host.Scenes.ActiveName);
        t.T.Press(Key.Escape).Click("Leave").Until(() => t.Host.Scenes.ActiveName == "LudoMenu", 3).Frames(2);
        t.T.Press(Key.Escape).Until(() => t.Host.Scenes.ActiveName == "Home", 3);
        Assert.False(t.Host.QuitRequested);
    }

    [Fact]
    public void The_completion_screens_menu_button_returns_to_the_ludo_menu()
    {
        var t = LudoTable.AlmostHome(4, LudoColour.Red);
        // The last piece stands two short of the house, so a 2 wins for red, whose code is 2.
        t.Roll(2).Tap(LudoColour.Red, 3);
        Assert.Equal(2, t.Game.Match.WinnerCode);
        t.T.Seconds(1.6f);
        Assert.True(t.Game.Sides[LudoColour.Red].WinnerDisplay!.ActiveSelf);
        t.T.Click("BackToMenu").Until(() => t.Host.Scenes.ActiveName == MenuScene.Name, 3);
    }
}
