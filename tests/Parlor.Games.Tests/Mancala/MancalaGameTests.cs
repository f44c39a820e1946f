/*
 * Plays on a board of fourteen slots: 1 to 6 are player 1's pits and 7 its store, 8 to 13 are
 * player 2's pits and 0 its store. Stones are sown towards higher indexes and round past 13,
 * player 1's sowing leaving out slot 0, and two pits face each other when their indexes add up to
 * 14. A typical test sets a layout with Arrange, taps a pit, and reads counts, phase, mover and
 * screen texts once the stones are at rest. A move goes from AwaitingMove through MovingStones,
 * sometimes AwaitingCapture, and then to the next turn or to Over.
 */
using Parlor.Engine;
using Parlor.Games.Sounds;
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Mancala.Scene;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaGameTests
{
    [Fact]
    public void A_capture_waits_for_the_facing_pit_and_a_wrong_tap_only_shakes()
    {
        // The 8 stones of pit 6 go into 7 to 13, skip 0 and end in pit 1, which was empty and
        // faces pit 13.
        var t = MancalaTable.Start(PlayMode.TwoPlayers).Arrange([1, 0, 4, 4, 4, 4, 8, 0, 4, 4, 4, 4, 4, 3]);
        t.Tap(6);
        Assert.Equal([1, 1, 4, 4, 4, 4, 0, 1, 5, 5, 5, 5, 5, 4], t.Counts);
        Assert.Equal(TurnPhase.AwaitingCapture, t.Game.Phase);
        Assert.Equal("Player 1 can take Player 2's stones", t.Screen.MessageText!.Text);
        Assert.All(t.Game.SlotAt(13).Held, s => Assert.True(s.OutlineShown));
        Assert.True(t.Game.ClockRunning, "the clock runs while the capture waits");

        t.T.Seconds(1.5f);
        // Pit 3 is player 1's own and holds stones, yet it is refused while the capture waits. The
        // phase stays as it was, and the refusal shows as stones in motion.
        t.Game.Tap(3);
        t.T.Frames(2);
        Assert.Equal(TurnPhase.AwaitingCapture, t.Game.Phase);
        Assert.Contains(t.Game.SlotAt(3).Held, s => s.Body.Speed > 0.05f);

        t.Tap(13);
        // Store 7 held 1 and gains the 4 stones of pit 13 and the capturing stone of pit 1, which
        // makes 6.
        Assert.Equal([1, 0, 4, 4, 4, 4, 0, 6, 5, 5, 5, 5, 5, 0], t.Counts);
        Assert.Equal(6, t.Game.SlotAt(7).Held.Count);
        Assert.Equal(Side.PlayerTwo, t.Game.Mover);
        Assert.Equal("6", t.Screen.PlayerOneScore!.Text);
    }

    [Theory]
    [InlineData(PlayMode.TwoPlayers, Side.PlayerOne, "Player 1 plays again")]
    [InlineData(PlayMode.AgainstComputer, Side.PlayerOne, "You can play again")]
    [InlineData(PlayMode.TwoPlayers, Side.PlayerTwo, "Player 2 plays again")]
    [InlineData(PlayMode.AgainstComputer, Side.PlayerTwo, "")]
    public void The_last_stone_in_the_own_store_gives_another_turn(PlayMode mode, Side mover, string message)
    {
        // Four stones from pit 3 end in store 7, and four from pit 10 end in store 0.
        var t = MancalaTable.Start(mode, ComputerLevel.Hard).Arrange([0, 4, 4, 4, 4, 4, 4, 0, 4, 4, 4, 4, 4, 4], mover);
        // Cleared so that the empty text expected after the computer's extra turn proves that no
        // message was written.
        t.Screen.MessageText!.Text = "";
        if (mover == Side.PlayerOne) t.Tap(3);
        else if (mode == PlayMode.TwoPlayers) t.Tap(10);
        else
        {
            // The hard computer sees pit 10 end in its store and plays it.
            t.T.Until(() => t.Game.Phase == TurnPhase.MovingStones, 2, "the computer's move");
            t.Settle();
        }
        int store = mover == Side.PlayerOne ? 7 : 0;
        Assert.Equal(1, t.Counts[store]);
        Assert.Equal(mover, t.Game.Mover);
        Assert.Equal(TurnPhase.AwaitingMove, t.Game.Phase);
        Assert.Equal(message, t.Screen.MessageText.Text);
    }

    [Fact]
    public void Landing_in_an_own_empty_pit_across_from_an_empty_one_passes_the_turn()
    {
        // The single stone of pit 2 ends in empty pit 3, but pit 11 across from it holds nothing,
        // so no capture is offered.
        var t = MancalaTable.Start(PlayMode.TwoPlayers).Arrange([11, 4, 1, 0, 4, 4, 4, 0, 4, 4, 4, 0, 4, 4]);
        t.Tap(2);
        Assert.Equal(1, t.Counts[3]);
        Assert.Equal(TurnPhase.AwaitingMove, t.Game.Phase);
        Assert.Equal(Side.PlayerTwo, t.Game.Mover);
    }

    [Theory]
    [InlineData(12, 24, 3, SoundNames.Draw)]
    [InlineData(11, 25, 1, SoundNames.Win)]
    public void An_empty_side_ends_the_game_at_once_without_counting_the_stones_left(int p2Store, int p2Side, int code, string clip)
    {
        // Both layouts hold 48 stones. Pit 6 has player 1's last stone, which lifts its store from
        // 11 to 12: a draw against 12, a win against 11. If the 24 stones left in the first layout
        // were counted, player 2 would have 36 and win.
        var layout = new[] { p2Store, 0, 0, 0, 0, 0, 1, 11, p2Side - 20, 4, 4, 4, 4, 4 };
        var t = MancalaTable.Start(PlayMode.TwoPlayers).Arrange(layout);
        t.Tap(6);
        Assert.Equal(TurnPhase.Over, t.Game.Phase);
        Assert.False(t.Game.ClockRunning);
        t.T.Seconds(1.2f);
        Assert.Equal(code, t.Screen.WinnerCode);
        Assert.True(t.Screen.EndPanel!.ActiveSelf);
        Assert.True((code == 3 ? t.Screen.DrawBanner : t.Screen.PlayerOneBanner)!.ActiveSelf);
        Assert.False(t.Screen.PlayerTwoBanner!.ActiveSelf);
        Assert.Equal(1, t.T.CountPlays(clip));
        Assert.Equal("12", t.Screen.PlayerOneScore!.Text);
        Assert.Equal(p2Store.ToString(), t.Screen.PlayerTwoScore!.Text);
        Assert.Equal(p2Side, t.Counts.Skip(8).Sum());

        var ended = t.Game;
        t.T.Press(Parlor.Engine.Input.Key.Enter);
        // The finished game may still be found for a while after Enter, so the wait is for a
        // different controller that is ready for a move.
        t.T.Until(() => MancalaController.Of(t.Host) is { } fresh && fresh != ended && fresh.Phase == TurnPhase.AwaitingMove, 3, "a new game");
        Assert.Equal(PlayMode.TwoPlayers, t.Game.Mode);
    }

    [Fact]
    public void A_player_whose_clock_runs_out_loses_even_when_ahead()
    {
        var t = MancalaTable.Start(PlayMode.TwoPlayers).Arrange([2, 4, 2, 0, 0, 0, 4, 30, 2, 2, 0, 0, 0, 2]);
        // The test takes the clock to lose 0.8 for each second played, so a TurnTime of 8 would
        // last 10 seconds.
        float turn = t.Game.TurnTime / 0.8f;
        t.T.Seconds(turn - 1);
        Assert.Equal(TurnPhase.AwaitingMove, t.Game.Phase);
        t.T.Seconds(2.5f);
        Assert.Equal(TurnPhase.Over, t.Game.Phase);
        Assert.Equal(2, t.Screen.WinnerCode);
        Assert.True(t.Screen.PlayerTwoBanner!.ActiveSelf);
        // The panel says why the player with fewer stones won.
        Assert.Equal("Player 1's time ran out", t.Screen.PlayerTwoBanner!.Find("Sub")!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        Assert.Equal("Final score 30 : 2", t.Screen.ResultDetail!.Text);
    }

    [Theory]
    [InlineData(PlayMode.AgainstComputer, "You", "Computer", "Your turn", "The computer's turn", "The computer takes your stones", "The computer wins!", "your time ran out")]
    [InlineData(PlayMode.TwoPlayers, "Player 1", "Player 2", "Player 1's turn", "Player 2's turn", "Player 2 can take Player 1's stones", "Player 2 wins!", "Player 1's time ran out")]
    public void Cards_messages_and_banner_call_the_sides_by_one_set_of_names(PlayMode mode, string p1, string p2, string p1Turn, string p2Turn,
        string p2Capture, string p2Wins, string p1TimeOut)
    {
        var t = MancalaTable.Start(mode);
        Assert.Equal((p1, p2), (t.Screen.PlayerOneName!.Text, t.Screen.PlayerTwoName!.Text));
        Assert.Equal(p1Turn, t.Screen.MessageText!.Text);
        // Player 1 sows one stone on to pit 2 and the turn passes.
        t.Arrange([0, 1, 4, 4, 4, 4, 4, 3, 4, 4, 4, 4, 4, 4]);
        t.Tap(1);
        Assert.Equal(p2Turn, t.Screen.MessageText.Text);
        // Player 2's last stone falls in its empty pit 13, across from pit 1.
        t.Arrange([3, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 1, 0], Side.PlayerTwo);
        // Pit 12 belongs to player 2, whose moves are the computer's in that mode; the second
        // argument is true only then.
        t.Game.Tap(12, mode == PlayMode.AgainstComputer);
        t.T.Until(() => t.Game.Phase == TurnPhase.AwaitingCapture, 5, "a capture offer");
        Assert.Equal(p2Capture, t.Screen.MessageText.Text);
        // Between two players the capture is taken by tapping the facing pit 1, while the computer
        // takes it with no tap from the test.
        if (mode == PlayMode.TwoPlayers) t.Tap(1);
        t.Settle();
        t.T.Until(() => t.Game.Mover == Side.PlayerOne && t.Game.Phase == TurnPhase.AwaitingMove, 5, "player 1's turn");

        // Player 1 lets the clock run out.
        t.T.Seconds(t.Game.TurnTime / 0.8f + 1.5f);
        Assert.Equal(2, t.Screen.WinnerCode);
        Assert.Equal(p2Wins, t.Screen.PlayerTwoBanner!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        Assert.Equal(p1TimeOut, t.Screen.PlayerTwoBanner!.Find("Sub")!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        // The search goes beyond the texts read above, as a single leftover Player label would mix
        // the two sets of names.
        if (mode == PlayMode.AgainstComputer)
            Assert.DoesNotContain(t.Host.AllComponents<Parlor.Engine.Ui.Label>(), l => l.Text.Contains("Player"));
    }

    [Fact]
    public void Pausing_stops_the_clock_until_the_game_is_resumed()
    {
        var t = MancalaTable.Start(PlayMode.AgainstComputer);
        t.T.Click(t.Screen.PauseButton!.Owner);
        Assert.Equal(0, t.Host.Clock.TimeScale);
        Assert.True(t.Screen.PausePanel!.ActiveSelf);
        float held = t.Game.ClockLeft;
        t.T.Seconds(5);
        // Frames go on during the pause, but at a time scale of 0 the clock must not lose even a
        // fraction.
        Assert.Equal(held, t.Game.ClockLeft);
        t.T.Click(t.Screen.ResumeButton!.Owner);
        Assert.Equal(1, t.Host.Clock.TimeScale);
        t.T.Seconds(1);
        Assert.True(t.Game.ClockLeft < held);
        t.T.Seconds(0.5f);
        Assert.False(t.Screen.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Stones_under_the_pointer_are_outlined_green_when_they_may_be_sown_and_red_when_not()
    {
        var t = MancalaTable.Start(PlayMode.TwoPlayers);
        t.T.MovePointer(new System.Numerics.Vector2(-600, -200));
        t.T.MovePointer(t.CanvasPointOf(3));
        Assert.All(t.Game.SlotAt(3).Held, s => Assert.Equal((true, Stone.SelectColor), (s.OutlineShown, s.OutlineTint)));
        // Pit 10 is player 2's while player 1 is to move, so its stones are marked as refused.
        // Moving there must also clear the outlines in pit 3.
        t.T.MovePointer(t.CanvasPointOf(10));
        Assert.All(t.Game.SlotAt(3).Held, s => Assert.False(s.OutlineShown));
        Assert.All(t.Game.SlotAt(10).Held, s => Assert.Equal((true, Stone.RefuseColor), (s.OutlineShown, s.OutlineTint)));
        t.T.ClickAt(t.CanvasPointOf(3));
        t.Settle();
        Assert.Equal(1, t.Counts[7]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Falling_stones_knock_only_while_effects_are_on(int sfx, bool heard)
    {
        var t = MancalaTable.Start(PlayMode.TwoPlayers, sfx: sfx);
        t.Tap(1);
        // A knock may be any of three clips, so their counts are added; with effects off the sum
        // must be 0.
        int knocks = t.T.CountPlays(SoundNames.GlassClink) + t.T.CountPlays(SoundNames.StoneDrop) + t.T.CountPlays(SoundNames.WoodKnock);
        Assert.Equal(heard, knocks > 0);
    }

    [Fact]
    public void A_message_shows_for_two_seconds_and_a_newer_one_gets_its_full_time()
    {
        var t = MancalaTable.Start(PlayMode.TwoPlayers);
        // Lets the opening turn message run out, so that the panel starts hidden.
        t.T.Seconds(3);
        Assert.False(t.Screen.MessagePanel!.ActiveSelf);
        t.Screen.ShowMessage("first");
        t.T.Seconds(1.5f);
        t.Screen.ShowMessage("second");
        t.T.Seconds(1.5f);
        // Three seconds after the first message its own two are long over, so a visible panel
        // shows that the second one restarted the time. That runs out at 3.5 seconds, and the
        // panel is gone at 4.
        Assert.True(t.Screen.MessagePanel.ActiveSelf);
        Assert.Equal("second", t.Screen.MessageText!.Text);
        t.T.Seconds(1);
        Assert.False(t.Screen.MessagePanel.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_the_game_and_a_second_escape_leaves_for_its_menu()
    {
        var t = MancalaTable.Start(PlayMode.AgainstComputer);
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        Assert.True(t.Screen.Paused);
        t.T.Seconds(0.5f);
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        t.T.Until(() => t.Host.Scenes.ActiveName == Parlor.Games.Mancala.Scene.MenuScene.Name, 4, "the menu");
        // Leaving a paused game has to put the time scale back, or the menu would open with time
        // stopped.
        Assert.Equal(1, t.Host.Clock.TimeScale);
    }
}
