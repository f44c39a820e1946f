/*
 * Drives the snakes and ladders menu and board through clicks, keys and controller calls, then
 * checks what the player sees and hears. Scene changes are not immediate, so a test waits a fixed
 * time or until the new scene is active before it looks. The last test plays whole games with
 * random rolls and compares the pieces on the board with the rules after each turn.
 */
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Input;
using Parlor.Games.Tests.Support;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Snakes.Scene;
using Parlor.Games.Sounds;
using Parlor.Games.Tests.TicTacToe;

namespace Parlor.Games.Tests.Snakes;

public sealed class SnakesInterfaceTests
{
    private static TestHost Menu() => ParlorHosts.Open(MenuScene.Name, 3);

    [Theory]
    [InlineData("Players1", 1)]
    [InlineData("Players3", 3)]
    [InlineData("Players4", 4)]
    public void A_player_button_sets_the_count_and_opens_the_board(string button, int players)
    {
        var t = Menu();
        t.Click(button).Seconds(1.5f);
        Assert.Equal(BoardScene.Name, t.Host.Scenes.ActiveName);
        Assert.Equal(players, SnakesMenuChoice.Of(t.Host).Players);
        // Blue joins from three players on and yellow only with four.
        Assert.Equal(players >= 3, t.Find("BluePiece").ActiveSelf);
        Assert.Equal(players == 4, t.Find("YellowPiece").ActiveSelf);
    }

    [Fact]
    public void The_menu_sound_button_silences_everything_and_a_second_tap_restores_it()
    {
        var t = Menu();
        var menu = t.First<SnakesMenuController>();
        menu.ToggleSound();
        Assert.Equal(0, t.Host.Audio.ListenerVolume);
        menu.ToggleSound();
        Assert.Equal(1, t.Host.Audio.ListenerVolume);
        // The third tap leaves the sound off, so the load that follows shows that the silence
        // carries over to the board.
        menu.ToggleSound();
        t.Click("Players2").Seconds(1.5f);
        Assert.Equal(0, t.Host.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("QuitButton")]
    public void The_back_key_and_the_menu_button_lead_to_the_main_menu_not_out_of_the_program(string way)
    {
        var t = Menu();
        if (way == "Escape") t.Press(Key.Escape);
        else t.Click(way);
        // Home is a scene of the same host, so reaching it must not raise the quit request.
        t.Until(() => t.Host.Scenes.ActiveName == Parlor.Games.Shell.Navigation.SplashScene.HomeSceneName, 3);
        Assert.False(t.Host.QuitRequested);
    }

    [Fact]
    public void Leaving_asks_first_pauses_the_game_and_no_resumes_it()
    {
        var b = SnakesBoard.Start(1);
        b.T.Press(Key.Escape);
        Assert.True(b.T.Find("LeaveDialog").ActiveSelf);
        // The dialog pauses by setting the time scale to 0. Both ways out of it have to set it
        // back to 1, or the next scene would stand still.
        Assert.Equal(0, b.Host.Clock.TimeScale);
        Assert.Equal(1, b.T.CountPlays(SoundNames.Click));
        b.T.Click("Stay");
        Assert.False(b.T.Find("LeaveDialog").ActiveSelf);
        Assert.Equal(1, b.Host.Clock.TimeScale);
        b.T.Press(Key.Escape).Click("Leave").Seconds(1.5f);
        Assert.Equal(MenuScene.Name, b.Host.Scenes.ActiveName);
        Assert.Equal(1, b.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_board_music_follows_the_music_switch_every_frame()
    {
        var b = SnakesBoard.Start(2);
        var music = b.T.First<BoardMusic>().Music!;
        // The switch works on Enabled, so the source can be silent without being stopped.
        Assert.True(music.IsPlaying && music.Enabled);
        b.T.Click("MusicButton").Frames(1);
        Assert.False(music.Enabled);
        Assert.Equal(0, music.AudibleVolume);
        b.T.Click("MusicButton").Frames(1);
        Assert.True(music.AudibleVolume > 0);
    }

    [Fact]
    public void The_computer_reaching_100_shows_the_result_at_once()
    {
        var b = SnakesBoard.Start(1);
        // Red's 2 only hands the turn to the computer, which plays Green; its 4 then takes 96 to
        // exactly 100. With one player a single finisher ends the race.
        b.Place("Green", 96);
        b.Roll(2);
        b.ComputerRolls(4);
        Assert.Equal(["Green"], b.Ranking);
        Assert.True(b.T.Find("WinnerScreen").ActiveSelf);
        Assert.Equal("Green", b.Controller.WinnerText!.Text);
        b.T.Seconds(1.2f);
        Assert.True(b.T.Find("GreenFinish").ActiveInHierarchy);
    }

    /// <summary>Whole games with random rolls: squares stay on the board, only the table's jumps happen, each finisher is ranked once.</summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 12)]
    [InlineData(3, 13)]
    [InlineData(4, 14)]
    public void Random_games_play_to_a_result(int players, int seed)
    {
        var b = SnakesBoard.Start(players, seed: seed);
        var random = new Random(seed);
        var controller = b.Controller;
        // Replaces the fixture's queue, which throws when it is empty. The computer's rolls draw
        // from the same generator as the player's.
        controller.ScriptedRolls = () => random.Next(1, 7);
        var last = SeatColours.Words.ToDictionary(c => c, _ => 0);
        for (int turn = 0; turn < 2000 && !controller.ResultShown; turn++)
        {
            // The computer starts its own roll after a pause, so the test waits for it to become
            // busy and does not press the die.
            if (players == 1 && b.TurnColour == "Green") b.T.Until(() => controller.Busy, 2);
            else controller.RollDie();
            b.WaitForTurnEnd();
            foreach (var colour in SeatColours.Words)
            {
                int square = b.Square(colour);
                Assert.InRange(square, 0, 100);
                // Compared over a whole turn, so a roll and its jump show as one move: from 5 a 3
                // lands on 8 and the ladder ends on 26, a move of 21. That is accepted because 26
                // is the end of a jump. Colours not in play stay on 0.
                int moved = square - last[colour];
                if (moved != 0)
                {
                    bool plain = moved is > 0 and <= 6;
                    bool jumped = Parlor.Games.Snakes.Rules.Jumps.All.Any(j => j.To == square);
                    Assert.True(plain || jumped, $"{colour} went from {last[colour]} to {square}");
                }
                Assert.True(b.PieceOnItsSquare(colour));
                last[colour] = square;
            }
            Assert.Equal(b.Ranking.Count, b.Ranking.Distinct().Count());
            Assert.All(b.Ranking, c => Assert.Equal(100, b.Square(c)));
        }
        // The loop also ends after 2000 turns, so this tells a finished game from one that ran
        // out.
        Assert.True(controller.ResultShown);
        Assert.Equal(Parlor.Games.Snakes.Rules.TurnRules.FinishersNeeded(players), b.Ranking.Count);
    }
}
