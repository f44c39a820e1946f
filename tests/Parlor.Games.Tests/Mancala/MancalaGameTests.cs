using Parlor.Engine;
using Parlor.Games.Mancala.Torvane;
using Parlor.Games.Sounds;
using Level = Parlor.Games.Mancala.Torvane.GameConfiguration.AILevel;
using Mode = Parlor.Games.Mancala.Torvane.GameConfiguration.GameMode;
using State = Parlor.Games.Mancala.Torvane.GameManager.GameState;
using Turn = Parlor.Games.Mancala.Torvane.GameManager.Turn;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaGameTests
{
    [Fact]
    public void A_capture_waits_for_the_facing_pit_and_a_wrong_tap_only_shakes()
    {
        var t = MancalaTable.Start(Mode.OFFLINE).Arrange([1, 0, 4, 4, 4, 4, 8, 0, 4, 4, 4, 4, 4, 3]);
        t.Tap(6);
        Assert.Equal([1, 1, 4, 4, 4, 4, 0, 1, 5, 5, 5, 5, 5, 4], t.Counts);
        Assert.Equal(State.CAPTURE_STONES, t.Game.state);
        Assert.Equal("Player 1 can take Player 2's stones", t.Ui.textMessage!.Text);
        Assert.All(t.Game.GetSlot(13).held, s => Assert.True(s.OutlineShown));
        Assert.True(t.Game.ClockRunning, "the clock runs while the capture waits");

        t.T.Seconds(1.5f);
        t.Game.OnSlotClick(3);
        t.T.Frames(2);
        Assert.Equal(State.CAPTURE_STONES, t.Game.state);
        Assert.Contains(t.Game.GetSlot(3).held, s => s.body.Speed > 0.05f);

        t.Tap(13);
        Assert.Equal([1, 0, 4, 4, 4, 4, 0, 6, 5, 5, 5, 5, 5, 0], t.Counts);
        Assert.Equal(6, t.Game.GetSlot(7).held.Count);
        Assert.Equal(Turn.PLAYER_2, t.Game.turn);
        Assert.Equal("6", t.Ui.textP1Score!.Text);
    }

    [Theory]
    [InlineData(Mode.OFFLINE, Turn.PLAYER_1, "Player 1 plays again")]
    [InlineData(Mode.AGAINST_AI, Turn.PLAYER_1, "You can play again")]
    [InlineData(Mode.OFFLINE, Turn.PLAYER_2, "Player 2 plays again")]
    [InlineData(Mode.AGAINST_AI, Turn.PLAYER_2, "")]
    public void The_last_stone_in_the_own_store_gives_another_turn(Mode mode, Turn mover, string message)
    {
        var t = MancalaTable.Start(mode, Level.HARD).Arrange([0, 4, 4, 4, 4, 4, 4, 0, 4, 4, 4, 4, 4, 4], mover);
        t.Ui.textMessage!.Text = "";
        if (mover == Turn.PLAYER_1) t.Tap(3);
        else if (mode == Mode.OFFLINE) t.Tap(10);
        else
        {
            // The hard computer sees pit 10 end in its store and plays it.
            t.T.Until(() => t.Game.state == State.MOVE_STONES, 2, "the computer's move");
            t.Settle();
        }
        int store = mover == Turn.PLAYER_1 ? 7 : 0;
        Assert.Equal(1, t.Counts[store]);
        Assert.Equal(mover, t.Game.turn);
        Assert.Equal(State.TURN_START, t.Game.state);
        Assert.Equal(message, t.Ui.textMessage.Text);
    }

    [Fact]
    public void Landing_in_an_own_empty_pit_across_from_an_empty_one_passes_the_turn()
    {
        var t = MancalaTable.Start(Mode.OFFLINE).Arrange([11, 4, 1, 0, 4, 4, 4, 0, 4, 4, 4, 0, 4, 4]);
        t.Tap(2);
        Assert.Equal(1, t.Counts[3]);
        Assert.Equal(State.TURN_START, t.Game.state);
        Assert.Equal(Turn.PLAYER_2, t.Game.turn);
    }

    [Theory]
    [InlineData(12, 24, 3, SoundNames.Draw)]
    [InlineData(11, 25, 1, SoundNames.Win)]
    public void An_empty_side_ends_the_game_at_once_without_counting_the_stones_left(int p2Store, int p2Side, int code, string clip)
    {
        var layout = new[] { p2Store, 0, 0, 0, 0, 0, 1, 11, p2Side - 20, 4, 4, 4, 4, 4 };
        var t = MancalaTable.Start(Mode.OFFLINE).Arrange(layout);
        t.Tap(6);
        Assert.Equal(State.END, t.Game.state);
        Assert.False(t.Game.ClockRunning);
        t.T.Seconds(1.2f);
        Assert.Equal(code, t.Ui.WinnerCode);
        Assert.True(t.Ui.panelEndGame!.ActiveSelf);
        Assert.True((code == 3 ? t.Ui.draw : t.Ui.p1)!.ActiveSelf);
        Assert.False(t.Ui.p2!.ActiveSelf);
        Assert.Equal(1, t.T.CountPlays(clip));
        Assert.Equal("12", t.Ui.textP1Score!.Text);
        Assert.Equal(p2Store.ToString(), t.Ui.textP2Score!.Text);
        Assert.Equal(p2Side, t.Counts.Skip(8).Sum());

        var ended = t.Game;
        t.T.Press(Parlor.Engine.Input.Key.Enter);
        t.T.Until(() => GameManager.instance(t.Host) is { } fresh && fresh != ended && fresh.state == State.TURN_START, 3, "a new game");
        Assert.Equal(Mode.OFFLINE, t.Game.gameMode);
    }

    [Fact]
    public void A_player_whose_clock_runs_out_loses_even_when_ahead()
    {
        var t = MancalaTable.Start(Mode.OFFLINE).Arrange([2, 4, 2, 0, 0, 0, 4, 30, 2, 2, 0, 0, 0, 2]);
        float turn = t.Game.turnTime / 0.8f;
        t.T.Seconds(turn - 1);
        Assert.Equal(State.TURN_START, t.Game.state);
        t.T.Seconds(2.5f);
        Assert.Equal(State.END, t.Game.state);
        Assert.Equal(2, t.Ui.WinnerCode);
        Assert.True(t.Ui.p2!.ActiveSelf);
        // The panel says why the player with fewer stones won.
        Assert.Equal("Player 1's time ran out", t.Ui.p2!.Find("Sub")!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        Assert.Equal("Final score 30 : 2", t.Ui.winner_text!.Text);
    }

    [Theory]
    [InlineData(Mode.AGAINST_AI, "You", "Computer", "Your turn", "The computer's turn", "The computer takes your stones", "The computer wins!", "your time ran out")]
    [InlineData(Mode.OFFLINE, "Player 1", "Player 2", "Player 1's turn", "Player 2's turn", "Player 2 can take Player 1's stones", "Player 2 wins!", "Player 1's time ran out")]
    public void Cards_messages_and_banner_call_the_sides_by_one_set_of_names(Mode mode, string p1, string p2, string p1Turn, string p2Turn,
        string p2Capture, string p2Wins, string p1TimeOut)
    {
        var t = MancalaTable.Start(mode);
        Assert.Equal((p1, p2), (t.Ui.textP1Name!.Text, t.Ui.textP2Name!.Text));
        Assert.Equal(p1Turn, t.Ui.textMessage!.Text);
        // Player 1 sows one stone on to pit 2 and the turn passes.
        t.Arrange([0, 1, 4, 4, 4, 4, 4, 3, 4, 4, 4, 4, 4, 4]);
        t.Tap(1);
        Assert.Equal(p2Turn, t.Ui.textMessage.Text);
        // Player 2's last stone falls in its empty pit 13, across from pit 1.
        t.Arrange([3, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 1, 0], Turn.PLAYER_2);
        t.Game.OnSlotClick(12, mode == Mode.AGAINST_AI);
        t.T.Until(() => t.Game.state == State.CAPTURE_STONES, 5, "a capture offer");
        Assert.Equal(p2Capture, t.Ui.textMessage.Text);
        if (mode == Mode.OFFLINE) t.Tap(1);
        t.Settle();
        t.T.Until(() => t.Game.turn == Turn.PLAYER_1 && t.Game.state == State.TURN_START, 5, "player 1's turn");

        // Player 1 lets the clock run out.
        t.T.Seconds(t.Game.turnTime / 0.8f + 1.5f);
        Assert.Equal(2, t.Ui.WinnerCode);
        Assert.Equal(p2Wins, t.Ui.p2!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        Assert.Equal(p1TimeOut, t.Ui.p2!.Find("Sub")!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        if (mode == Mode.AGAINST_AI)
            Assert.DoesNotContain(t.Host.AllComponents<Parlor.Engine.Ui.Label>(), l => l.Text.Contains("Player"));
    }

    [Fact]
    public void Pausing_stops_the_clock_until_the_game_is_resumed()
    {
        var t = MancalaTable.Start(Mode.AGAINST_AI);
        t.T.Click(t.Ui.buttonSettings!.Owner);
        Assert.Equal(0, t.Host.Clock.TimeScale);
        Assert.True(t.Ui.panelQuit!.ActiveSelf);
        float held = t.Game.turnDelay;
        t.T.Seconds(5);
        Assert.Equal(held, t.Game.turnDelay);
        t.T.Click(t.Ui.buttonReturn!.Owner);
        Assert.Equal(1, t.Host.Clock.TimeScale);
        t.T.Seconds(1);
        Assert.True(t.Game.turnDelay < held);
        t.T.Seconds(0.5f);
        Assert.False(t.Ui.panelQuit.ActiveSelf);
    }

    [Fact]
    public void Stones_under_the_pointer_are_outlined_green_when_they_may_be_sown_and_red_when_not()
    {
        var t = MancalaTable.Start(Mode.OFFLINE);
        t.T.MovePointer(new System.Numerics.Vector2(-600, -200));
        t.T.MovePointer(t.CanvasPointOf(3));
        Assert.All(t.Game.GetSlot(3).held, s => Assert.Equal((true, Stone.SelectColor), (s.OutlineShown, s.OutlineTint)));
        t.T.MovePointer(t.CanvasPointOf(10));
        Assert.All(t.Game.GetSlot(3).held, s => Assert.False(s.OutlineShown));
        Assert.All(t.Game.GetSlot(10).held, s => Assert.Equal((true, Stone.RefuseColor), (s.OutlineShown, s.OutlineTint)));
        t.T.ClickAt(t.CanvasPointOf(3));
        t.Settle();
        Assert.Equal(1, t.Counts[7]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Falling_stones_knock_only_while_effects_are_on(int sfx, bool heard)
    {
        var t = MancalaTable.Start(Mode.OFFLINE, sfx: sfx);
        t.Tap(1);
        int knocks = t.T.CountPlays(SoundNames.GlassClink) + t.T.CountPlays(SoundNames.StoneDrop) + t.T.CountPlays(SoundNames.WoodKnock);
        Assert.Equal(heard, knocks > 0);
    }

    [Fact]
    public void A_message_shows_for_two_seconds_and_a_newer_one_gets_its_full_time()
    {
        var t = MancalaTable.Start(Mode.OFFLINE);
        t.T.Seconds(3);
        Assert.False(t.Ui.panelMessage!.ActiveSelf);
        t.Ui.ShowMessage("first");
        t.T.Seconds(1.5f);
        t.Ui.ShowMessage("second");
        t.T.Seconds(1.5f);
        Assert.True(t.Ui.panelMessage.ActiveSelf);
        Assert.Equal("second", t.Ui.textMessage!.Text);
        t.T.Seconds(1);
        Assert.False(t.Ui.panelMessage.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_the_game_and_a_second_escape_leaves_for_its_menu()
    {
        var t = MancalaTable.Start(Mode.AGAINST_AI);
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        Assert.True(t.Ui.Paused);
        t.T.Seconds(0.5f);
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        t.T.Until(() => t.Host.Scenes.ActiveName == Parlor.Games.Mancala.Scene.MenuScene.Name, 4, "the menu");
        Assert.Equal(1, t.Host.Clock.TimeScale);
    }
}
