/*
 * Drives the checkers scene through a CheckersTable with clicks, keys, drags and passing time, and
 * checks what is drawn as well as the state of the rules. Tests that need a game call Started,
 * then Dealt where taps must count, because taps do nothing while the pieces are being dealt;
 * tests of menus and small components begin from Open. Delays and animations are checked by
 * letting time run to just before and just after they are due. The user's side is White in the
 * rules whatever colour it is drawn in.
 */
using System.Numerics;
using Parlor.Engine.Ui;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Checkers.Scene;
using Parlor.Games.Sounds;
using static Parlor.Games.Tests.Checkers.CheckersTable;
using static Parlor.Games.Tests.Checkers.RulesFixture;

namespace Parlor.Games.Tests.Checkers;

public class SceneTests
{
    [Fact]
    public void Picking_black_draws_the_users_pieces_black_and_the_computer_opens_after_its_pause()
    {
        // The chosen colour changes the drawing and who opens, not the sides: the user still holds
        // the rules' White pieces, which are drawn ebony.
        var t = Started(GameMode.PlayerVsAI, ColorChoice.Black);
        Assert.Equal(CheckerColor.Black, t.Rules.SideToMove);
        Assert.Equal(CheckersArt.Ebony, t.ViewOf(Id(2, 5)).Require<PieceVisual>().DrawnColor);
        Assert.Equal(CheckersArt.Ivory, t.ViewOf(Id(1, 2)).Require<PieceVisual>().DrawnColor);
        // The side to move is drawn white, so the turn disc is white.
        Assert.Same(CheckersArt.WhiteDisc, t.Board.TurnDisc!.Sprite);
        t.T.Seconds(0.9f);
        Assert.Equal(CheckerColor.Black, t.Rules.SideToMove);
        t.T.Seconds(0.2f);
        Assert.Equal(CheckerColor.White, t.Rules.SideToMove);
        Assert.Same(CheckersArt.BlackDisc, t.Board.TurnDisc.Sprite);
        // A piece's id is that of its first square, so 11 Black pieces still at home means that
        // exactly one has moved.
        Assert.Equal(11, t.Rules.Pieces.Count(c => c.Color == CheckerColor.Black && c.Square.Id == c.Id));
    }

    [Fact]
    public void Taps_during_the_dealing_do_nothing_and_a_tapped_piece_then_offers_its_squares()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.White);
        Assert.True(t.Board.IsDealing);
        t.Board.OnPieceTapped(Id(2, 5));
        Assert.Null(t.Rules.SelectedPiece);
        // A new game asked for half way through the dealing is dealt in full before taps count.
        t.T.Seconds(0.7f);
        t.T.Click("ReplayButton");
        t.T.Seconds(0.7f);
        Assert.True(t.Board.IsDealing);
        t.Dealt();
        t.ClickBoard(PieceAt(2, 5));
        Assert.Equal(Id(2, 5), t.Rules.SelectedPiece?.Id);
        var marked = t.Board.SquareViews.Where(kv => kv.Value.Require<SquareVisual>().IsHighlighted).Select(kv => kv.Key).OrderBy(i => i);
        Assert.Equal([Id(1, 4), Id(3, 4)], marked);
        t.ClickBoard(SquareAt(3, 4));
        Assert.Equal(Id(3, 4), t.Rules.PieceById(Id(2, 5))!.Square.Id);
        // The rules have the piece on its new square at once, but its view glides there, hence the
        // wait before the drawn position is compared.
        t.T.Seconds(0.5f);
        Assert.Equal(BoardSpace.PiecePosition(3, 4, 8), t.ViewOf(Id(2, 5)).LocalPosition);
    }

    [Fact]
    public void A_captured_piece_rises_over_its_square_then_lands_on_the_capturing_sides_stack()
    {
        var t = Started(GameMode.PlayerVsPlayer, ColorChoice.White).Dealt();
        // Plays one step with two clicks, on the piece and on its target, then runs two frames
        // before the next player's clicks.
        void Move(int fx, int fy, int tx, int ty)
        {
            t.ClickBoard(PieceAt(fx, fy));
            t.ClickBoard(SquareAt(tx, ty));
            t.T.Frames(2);
        }
        // White goes to (3, 4) and Black steps beside it to (2, 3), which leaves (1, 2) empty as
        // the landing square for White's jump.
        Move(2, 5, 3, 4);
        Move(1, 2, 2, 3);
        Assert.Equal(GameMode.PlayerVsPlayer, t.Game.Mode);
        Move(3, 4, 1, 2); // the jump over (2, 3)
        // The taken man is the one that began on (1, 2) and was jumped on (2, 3). The rules have
        // dropped it, but its view lives on to fly to the stack.
        var taken = t.ViewOf(Id(1, 2));
        Assert.Null(t.Rules.PieceById(Id(1, 2)));
        t.T.Seconds(0.6f);
        Assert.True(taken.LocalPosition.Y > BoardSpace.PieceHeight + 0.1f, $"the piece is not above its square: {taken.LocalPosition}");
        // Squares are one unit wide, so an X two units from column 0 means the piece is still over
        // column 2, where it was taken.
        Assert.Equal(2, taken.LocalPosition.X - BoardSpace.SquarePosition(0, 0, 8).X, 0.01f);
        t.T.Seconds(0.8f);
        // The first piece on a stack rests 0.15 above the stack's base, and the recorded stack
        // height grows by the same amount.
        var stack = CheckersScene.StackForWhite with { Y = CheckersScene.StackForWhite.Y + 0.15f };
        Assert.True(Vector3.Distance(stack, taken.LocalPosition) < 0.01f, $"not on the stack: {taken.LocalPosition}");
        Assert.Equal(0.15f, t.Board.CapturedStackHeights.White, 3);
        Assert.Equal("11", t.Panels.OpponentScoreLabel!.Text);
        Assert.Equal("Player 2", t.Panels.OpponentNameLabel!.Text);
        Assert.Equal("Player 1", t.Panels.UserNameLabel!.Text);
    }

    [Fact]
    public void Only_a_piece_the_player_to_move_may_tap_is_ringed_under_the_pointer()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.White).Dealt();
        t.T.MovePointer(t.CanvasOf(PieceAt(2, 5)));
        Assert.Equal(Id(2, 5), t.Board.HoverId);
        t.T.MovePointer(t.CanvasOf(PieceAt(1, 2)));
        Assert.Null(t.Board.HoverId);
        // White's step hands the turn to the computer, so a White piece under the pointer is no
        // longer ringed.
        t.ClickBoard(PieceAt(2, 5)).ClickBoard(SquareAt(3, 4));
        t.T.MovePointer(t.CanvasOf(PieceAt(4, 5)));
        Assert.Null(t.Board.HoverId); // the computer is to move
        t.T.MovePointer(new System.Numerics.Vector2(520, -306)); // over the new game button
        Assert.Null(t.Board.HoverId);
    }

    [Fact]
    public void A_refused_tap_shakes_the_piece_and_puts_it_back()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.White).Dealt();
        // At the start (1, 6) is boxed in by its own men on (0, 5) and (2, 5), so a tap on it is
        // refused.
        var view = t.ViewOf(Id(1, 6));
        var home = view.LocalPosition;
        t.ClickBoard(PieceAt(1, 6));
        Assert.NotNull(view.Require<PieceVisual>().Motion);
        t.T.Seconds(0.3f);
        Assert.Equal(home, view.LocalPosition);

        // A tap on a piece still gliding from its move shakes it on its new square, not half way there.
        t.ClickBoard(PieceAt(2, 5));
        t.ClickBoard(SquareAt(3, 4));
        var moved = t.ViewOf(Id(2, 5));
        // It is the computer's turn by now, so the tap is refused. It names the piece by id and so
        // does not depend on where the gliding view is drawn.
        t.Board.OnPieceTapped(Id(2, 5));
        t.T.Seconds(0.4f);
        Assert.Equal(BoardSpace.PiecePosition(3, 4, 8), moved.LocalPosition);
    }

    /// <summary>
    /// The texts stand in the order user win, AI win, player stuck, AI stuck, which must match the
    /// order of the outcomes in the test.
    /// </summary>
    public static TheoryData<GameMode, string, string, string, string> Messages => new()
    {
        { GameMode.PlayerVsAI, "You win!", "AI wins!", "AI wins! You have no moves left.", "You win! AI has no moves left." },
        { GameMode.PlayerVsPlayer, "Player 1 wins!", "Player 2 wins!", "Player 2 wins! Player 1 has no moves left.", "Player 1 wins! Player 2 has no moves left." },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_end_messages_name_the_sides_by_mode(GameMode mode, string userWin, string aiWin, string playerNoMoves, string aiNoMoves)
    {
        var t = Open();
        t.Game.ChooseMode(mode);
        var shown = new List<string>();
        foreach (var outcome in new[] { GameOutcome.BlackLostEveryPiece, GameOutcome.WhiteLostEveryPiece, GameOutcome.WhiteHasNoMoves, GameOutcome.BlackHasNoMoves })
        {
            t.Panels.ResultScreen!.SetActive(false);
            t.Panels.ShowOutcome(outcome);
            Assert.True(t.Panels.ResultScreen.ActiveSelf);
            shown.Add(t.Panels.ResultText!.Text);
        }
        Assert.Equal([userWin, aiWin, playerNoMoves, aiNoMoves], shown);
    }

    [Theory]
    [InlineData(5, ColorChoice.Black)]
    [InlineData(6, ColorChoice.White)]
    [InlineData(7, ColorChoice.Black)]
    [InlineData(8, ColorChoice.White)]
    [InlineData(9, ColorChoice.Black)]
    public void The_random_pick_lands_on_black_after_an_odd_count(int count, ColorChoice expected) =>
        Assert.Equal(expected, BoardView.RandomPickLandsOn(count));

    [Fact]
    public void The_random_pick_flashes_faster_and_starts_the_game_in_the_colour_it_lands_on()
    {
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            var t = Open(seed);
            t.T.Click("PlayerVsAI");
            t.T.Click("RandomColor");
            Assert.True(t.Board.InputBlocker!.ActiveSelf);
            // While the pick runs, the toggles' own choices are ignored.
            t.T.Seconds(0.6f);
            // If this choice counted, a game with an odd count would start in White and the
            // comparison with RandomPickLandsOn would fail.
            t.Board.ChooseColor(ColorChoice.White);
            t.T.Until(() => t.Game.IsGameRunning, 12, "the game start");
            int count = t.Board.LastRandomCount;
            Assert.InRange(count, 5, 9);
            Assert.Equal(BoardView.RandomPickLandsOn(count), t.Game.ChosenColor);
            // A count of 5 gives 11 ticks and one of 9 gives 19.
            Assert.Equal(2 * count + 1, t.T.CountPlays(SoundNames.MenuTick));
            Assert.False(t.Board.InputBlocker.ActiveSelf);
            Assert.All(t.Board.ColorToggles!.Toggles, toggle => Assert.False(toggle.IsOn));
        }
    }

    [Fact]
    public void The_field_of_view_follows_the_screen()
    {
        Assert.Equal(56f, CameraRig.FieldOfViewForWidth(189.05f), 3);
        Assert.Equal(84f, CameraRig.FieldOfViewForWidth(94.525f), 3);
        // The wider 65 degrees applies around an aspect of 1.35 and not from there on: 1.3 and 1.4
        // both give 56.
        Assert.Equal(65f, CameraRig.TopDownFieldOfView(1.35f));
        Assert.Equal(56f, CameraRig.TopDownFieldOfView(1.4f));
        Assert.Equal(56f, CameraRig.TopDownFieldOfView(1.3f));
        Assert.Equal(56f, CameraRig.TopDownFieldOfView(16f / 9));
    }

    [Fact]
    public void The_camera_switches_modes_with_its_turn_indicator_and_reset_button()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.White).Dealt();
        var cameras = t.Cameras;
        // Fixes the aspect at 1.35, the case that gives a top-down view of 65 degrees, so the
        // value checked below does not depend on the real screen.
        t.Cameras.ScreenAspect = () => 1.35f;
        Assert.True(cameras.IsPerspective);
        Assert.True(t.Board.PerspectiveTurnIndicator!.ActiveSelf);
        t.T.Click("CameraButton");
        Assert.False(cameras.IsPerspective);
        Assert.False(t.Panels.ResetViewButton!.ActiveSelf);
        Assert.False(cameras.DragHint!.ActiveSelf);
        Assert.True(t.Board.TopDownTurnIndicator!.ActiveSelf);
        Assert.False(t.Board.PerspectiveTurnIndicator.ActiveSelf);
        Assert.True(t.Board.WhiteTurnDisc!.Enabled);
        Assert.False(t.Board.BlackTurnDisc!.Enabled);
        t.T.Seconds(1.1f);
        Assert.Equal(65f, cameras.Camera.FieldOfView, 2);
        // The dot product of two unit quaternions nears 1 as they come to the same rotation, which
        // allows for rounding where plain equality would not.
        Assert.True(Quaternion.Dot(cameras.TopDownPose.Rotation, cameras.Pivot!.Rotation) > 0.9999f);
        // Taps still reach the board face on.
        t.ClickBoard(PieceAt(2, 5));
        Assert.Equal(Id(2, 5), t.Rules.SelectedPiece?.Id);

        t.T.Press(Parlor.Engine.Input.Key.C);
        t.T.Seconds(1.1f);
        Assert.True(cameras.IsPerspective);
        Assert.True(t.Panels.ResetViewButton.ActiveSelf);
        Assert.Equal(cameras.PerspectiveFieldOfView, cameras.Camera.FieldOfView, 2);
    }

    [Fact]
    public void A_drag_spins_the_board_which_slows_by_itself_and_reset_puts_it_back()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.White).Dealt();
        var pivot = t.Cameras.Pivot!;
        // The same rightward drag spins the board one way at y = -250 and the other way at y =
        // 250, so the sign depends on where the drag runs.
        t.T.Drag(new Vector2(-200, -250), new Vector2(100, -250), 10);
        Assert.Equal(1f, t.Cameras.SpinDirection);
        Assert.True(t.Cameras.SpinRate > 0);
        var turned = pivot.Rotation;
        Assert.NotEqual(Quaternion.Identity, turned);
        t.T.Seconds(4);
        Assert.True(MathF.Abs(t.Cameras.SpinRate) < 0.01f, $"still spinning at {t.Cameras.SpinRate}");

        t.T.Drag(new Vector2(-200, 250), new Vector2(100, 250), 10);
        Assert.Equal(-1f, t.Cameras.SpinDirection);
        Assert.True(t.Cameras.SpinRate < 0);
        // Reset is clicked soon after the drag, while the board still turns, so it has to stop the
        // spin as well as restore the rotation.
        t.T.Click("ResetCameraButton");
        t.T.Seconds(0.3f);
        Assert.Equal(0, t.Cameras.SpinRate);
        Assert.True(Quaternion.Dot(pivot.Rotation, Quaternion.Identity) > 0.9999f);
        Assert.Null(t.Rules.SelectedPiece); // a drag is no tap
    }

    [Fact]
    public void A_crown_on_a_piece_drawn_white_is_the_black_crown()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.Black).Dealt();
        var whiteDrawn = t.Rules.PieceById(Id(1, 2))!; // Black's side, drawn white here
        var blackDrawn = t.Rules.PieceById(Id(2, 5))!;
        // ShowCrown is called directly, so the drawing is tested without bringing either piece to
        // its far row.
        t.Board.ShowCrown(whiteDrawn);
        t.Board.ShowCrown(blackDrawn);
        Assert.Same(t.Board.BlackCrown, t.ViewOf(whiteDrawn.Id).Require<PieceVisual>().Crown);
        Assert.Same(t.Board.WhiteCrown, t.ViewOf(blackDrawn.Id).Require<PieceVisual>().Crown);
        Assert.True(t.ViewOf(whiteDrawn.Id).Require<PieceVisual>().ShowsCrown);
    }

    [Fact]
    public void Play_again_and_the_way_back_out()
    {
        var t = Started(GameMode.PlayerVsAI, ColorChoice.White).Dealt();
        var first = t.Rules;
        // Shows the result without playing to it, which is why the score line still reads 12 to
        // 12.
        t.Panels.ShowOutcome(GameOutcome.BlackLostEveryPiece);
        t.T.Frames(1);
        Assert.Contains("You win!", t.T.TextsDrawn);
        Assert.Contains("You  12  :  12  AI", t.T.TextsDrawn);
        t.T.Click("Retry");
        Assert.NotSame(first, t.Rules);
        Assert.False(t.Panels.ResultScreen!.ActiveSelf);
        Assert.Equal("12", t.Panels.UserScoreLabel!.Text);
        Assert.Equal(ColorChoice.White, t.Game.ChosenColor);

        // Each Escape goes back one level: from the game to the mode choice, from the colour
        // choice to the mode choice, and from there to the main menu.
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        Assert.False(t.Game.IsGameRunning);
        Assert.True(t.Panels.ModePanel!.ActiveInHierarchy);
        t.T.Click("PlayerVsPlayer");
        Assert.True(t.Panels.ColorPanel!.ActiveInHierarchy);
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        Assert.True(t.Panels.ModePanel.ActiveInHierarchy);
        t.T.Press(Parlor.Engine.Input.Key.Escape);
        t.T.Until(() => t.Host.Scenes.ActiveName == "Home", 2, "the main menu");
    }

    [Fact]
    public void The_no_ads_offer_is_built_but_hidden_and_raises_the_video_after_its_delay()
    {
        var t = Open();
        Assert.False(t.Panels.NoAdsButton!.ActiveSelf);
        int raised = 0;
        t.Panels.NoAdsVideoRequested += () => raised++;
        t.Panels.ShowNoAdsOffer();
        var popUp = t.T.First<MessagePopUp>();
        Assert.Equal("After you watch the rewarded video, there are no ads for one game session. The video starts in 3 seconds.", popUp.Message);
        // The label breaks the message into lines, so the breaks are turned back into spaces
        // before comparing.
        Assert.Equal(popUp.Message, popUp.MessageLabel!.Text.Replace('\n', ' '));
        Assert.Equal("The video starts in 2.5 seconds.", PanelsView.NoAdsMessage(2.5f)[^32..]);
        // The event comes once, between 2.9 and 3.1 seconds, in keeping with the 3 seconds named
        // in the message.
        t.T.Seconds(2.9f);
        Assert.Equal(0, raised);
        t.T.Seconds(0.2f);
        Assert.Equal(1, raised);
        t.T.Click("Close");
        Assert.Empty(t.Host.AllComponents<MessagePopUp>());
    }

    [Fact]
    public void The_checkers_sounds_play_even_with_effects_switched_off()
    {
        var t = Open(sfx: 1);
        CheckersAudio.Instance(t.Host)!.Play(CheckersSound.Move);
        Assert.Equal(1, t.T.CountPlays(SoundNames.WoodKnock));
    }

    [Fact]
    public void A_second_singleton_removes_itself()
    {
        var t = Open();
        var first = CheckersTuning.Instance(t.Host);
        // The copy removes the object that holds it, not just itself, and Instance goes on
        // returning the first one.
        var copy = t.T.Scene.Add("Another").AddComponent(new CheckersTuning());
        t.T.Frames(1);
        Assert.True(copy.Owner.IsDestroyed);
        Assert.Same(first, CheckersTuning.Instance(t.Host));
    }

    [Fact]
    public void Delayed_hiding_showing_and_removal()
    {
        var t = Open();
        var target = t.T.Scene.Add("Target");
        var timer = t.T.Scene.Add("Timer").AddComponent(new DelayedVisibility { HideDelay = 0.5f, ShowDelay = 0.3f });
        t.T.Frames(1);
        // HideDelay is 0.5, so the target is still there after 0.4 seconds and gone after 0.6; the
        // ShowDelay of 0.3 has likewise passed after 0.35.
        timer.HideLater(target);
        t.T.Seconds(0.4f);
        Assert.True(target.ActiveSelf);
        t.T.Seconds(0.2f);
        Assert.False(target.ActiveSelf);
        timer.ShowLater(target);
        t.T.Seconds(0.35f);
        Assert.True(target.ActiveSelf);

        var selfRemoving = t.T.Scene.Add("PopUp");
        selfRemoving.SetActive(false);
        // The 0.2 seconds count from when the object is shown: half a second hidden does nothing,
        // and 0.3 seconds visible removes it.
        selfRemoving.AddComponent(new DelayedVisibility { RemoveWhenShown = true, HideDelay = 0.2f });
        t.T.Seconds(0.5f);
        Assert.False(selfRemoving.IsDestroyed); // hidden, it waits
        selfRemoving.SetActive(true);
        t.T.Seconds(0.3f);
        Assert.True(selfRemoving.IsDestroyed);
    }

    [Fact]
    public void The_keyboard_plays_a_move()
    {
        var t = Open();
        t.T.Press(Parlor.Engine.Input.Key.D1).Press(Parlor.Engine.Input.Key.W);
        t.T.Until(() => t.Game.IsGameRunning, 2, "the game start");
        t.Dealt();
        t.T.Press(Parlor.Engine.Input.Key.Down); // shows the cursor on (3, 5)
        t.T.Press(Parlor.Engine.Input.Key.Left).Press(Parlor.Engine.Input.Key.Enter);
        Assert.Equal(Id(2, 5), t.Rules.SelectedPiece?.Id);
        // The cursor goes from (2, 5) up to (2, 4), then right to (3, 4), one of the offered
        // squares, where Enter makes the step.
        t.T.Press(Parlor.Engine.Input.Key.Up).Press(Parlor.Engine.Input.Key.Right).Press(Parlor.Engine.Input.Key.Enter);
        Assert.Equal(CheckerColor.Black, t.Rules.SideToMove);
        Assert.Equal(Id(3, 4), t.Rules.PieceById(Id(2, 5))!.Square.Id);
    }
}
