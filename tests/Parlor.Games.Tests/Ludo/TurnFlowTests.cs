/*
 * Follows single turns on the real board: a roll is shown, a pause passes, the fitting pieces
 * light up, one is pressed, and the end of its move decides who rolls next. LudoTable.Place sets
 * up positions without playing to them, and Roll and Tap include the waits, so tests that look
 * inside the pause or the movement call ShowRoll or Press themselves. A 6, a capture or reaching
 * the house keeps the turn; otherwise it passes. The rules' steps and the scene's contact names
 * are checked side by side, as both must agree.
 */
using Parlor.Engine.Input;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Ludo.Scene;

namespace Parlor.Games.Tests.Ludo;

/// <summary>The board as it starts for each count, rolling, offering, moving, extra rolls and captures.</summary>
public class TurnFlowTests
{
    private const LudoColour Red = LudoColour.Red, Green = LudoColour.Green, Blue = LudoColour.Blue, Yellow = LudoColour.Yellow;

    [Theory]
    [InlineData(2, "RED", "Red", "Blue Yellow")]
    [InlineData(3, "YELLOW", "Yellow", "Green")]
    [InlineData(4, "RED", "Red", "")]
    // Opened without its menu, the board plays two.
    [InlineData(0, "RED", "Red", "Blue Yellow")]
    public void The_board_starts_with_the_counts_first_colour_its_frame_and_only_its_pieces(int players, string turn, string frame, string hidden)
    {
        var t = LudoTable.Start(players);
        var g = t.Game;
        Assert.Equal(turn, g.Match.Turn);
        Assert.Equal([frame], g.Sides.Values.Where(s => s.Frame!.ActiveSelf).Select(s => ColourWords.Caption(s.Colour)));
        Assert.Equal(hidden, string.Join(' ', g.Sides.Values.Where(s => !s.Pieces[0].Object.ActiveSelf).Select(s => ColourWords.Caption(s.Colour))));
        var spot = g.Sides[ColourWords.Parse(turn)!.Value].DieSpot!;
        Assert.Equal(spot.Position, g.Die!.Position);
        Assert.All(g.AllPieces, p => Assert.Equal((0, "none", false), (g.Steps(p), p.Contact.SquareName, p.Highlight.ActiveSelf)));
        Assert.All(g.RolledFaces, f => Assert.False(f!.ActiveSelf));
        // A count of 0 is replaced by 2 in the stored menu choice as well, not just on the board.
        Assert.Equal(players == 0 ? 2 : players, LudoMenuChoice.Of(t.Host).Players);
        // The board asks for one frame per display refresh, so its 30 fps target does not slow it.
        Assert.Equal((1, 30, 60), (t.Host.Clock.VSyncCount, t.Host.Clock.TargetFrameRate, t.Host.Clock.PacedFrameRate));
    }

    [Fact]
    public void A_six_with_everyone_in_the_yard_offers_all_four_and_the_chosen_one_leaves_and_rolls_again()
    {
        var t = LudoTable.Start(4);
        // ShowRoll is called without the wait that Roll adds, so the pause itself can be seen:
        // nothing is lit after 0.75 seconds, and the pieces are lit 0.1 later.
        t.Game.ShowRoll(6);
        Assert.True(t.Game.RolledFaces[5]!.ActiveSelf);
        Assert.Single(t.Game.RolledFaces, f => f!.ActiveSelf);
        Assert.False(t.Game.DieButton!.Interactable);
        t.T.Seconds(0.75f);
        Assert.Empty(t.Offered(Red));
        t.T.Seconds(0.1f);
        Assert.Equal([0, 1, 2, 3], t.Offered(Red));

        t.Tap(Red, 2);
        var p = t.Piece(Red, 2);
        Assert.Equal((1, "Star"), (t.Steps(Red, 2), p.Contact.SquareName));
        Assert.Equal(t.Game.Sides[Red].Path[0].Position, p.Object.Position);
        // The name numbers the pieces from I, so index 2 is III. Red keeps the turn because of the
        // 6.
        Assert.Equal(("RED", "RED PLAYER III"), (t.Game.Match.Turn, t.Game.Match.LastMoverName));
        Assert.True(t.Game.DieButton.Interactable);
        Assert.Empty(t.Offered(Red));
        Assert.Equal(0, t.Game.Match.Roll);
    }

    [Fact]
    public void Every_piece_springs_out_of_its_yard_onto_its_entry_star_touching_no_other_square()
    {
        foreach (var c in Enum.GetValues<LudoColour>())
            for (int i = 0; i < 4; i++)
            {
                var t = LudoTable.Start(4);
                t.Game.Match.Turn = ColourWords.Word(c);
                var seen = new HashSet<string>();
                var p = t.Piece(c, i);
                t.Roll(6);
                p.Button.Press();
                // The wait's condition doubles as a recorder, so a square touched only in passing
                // is caught as well.
                t.T.Until(() => { seen.Add(p.Contact.SquareName); return !t.Game.AnyMoving; }, 5);
                // Order compares strings by culture, which puts none before Star; an ordinal
                // comparison would put the capital letter first.
                Assert.Equal(["none", "Star"], seen.Order());
                Assert.Equal(0, t.T.CountPlays(Parlor.Games.Sounds.SoundNames.Chime));
            }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_roll_short_of_six_with_everyone_in_the_yard_passes_after_the_pause(int roll)
    {
        var t = LudoTable.Start(3);
        t.Game.ShowRoll(roll);
        t.T.Seconds(0.75f);
        Assert.Equal("YELLOW", t.Game.Match.Turn);
        t.T.Seconds(0.1f);
        Assert.Equal("RED", t.Game.Match.Turn);
        Assert.Equal(t.Game.Sides[Red].DieSpot!.Position, t.Game.Die!.Position);
        Assert.True(t.Game.Sides[Red].Frame!.ActiveSelf);
        Assert.False(t.Game.Sides[Yellow].Frame!.ActiveSelf);
        Assert.True(t.Game.DieButton!.Interactable);
        Assert.All(t.Game.RolledFaces, f => Assert.False(f!.ActiveSelf));
    }

    [Fact]
    public void An_ordinary_move_passes_every_square_on_the_way_and_ends_on_the_last()
    {
        var t = LudoTable.Start(2).Place(Red, 0, 3);
        var seen = new List<string>();
        var contact = t.Piece(Red, 0).Contact;
        t.Roll(4);
        t.Piece(Red, 0).Button.Press();
        t.T.Until(() =>
        {
            // A name is added only when it changes, since a piece can stay on one square for
            // several frames. A skipped or revisited square would therefore alter the list.
            if (seen.Count == 0 || seen[^1] != contact.SquareName) seen.Add(contact.SquareName);
            return !t.Game.AnyMoving;
        }, 5);
        t.T.Frames(2);
        // From 3 steps a 4 passes 4, 5 and 6 and ends on 7; with the starting square that makes
        // five names from step 3.
        Assert.Equal(Enumerable.Range(3, 5).Select(s => t.SquareName(Red, s)), seen);
        Assert.Equal((7, "GREEN"), (t.Steps(Red, 0), t.Game.Match.Turn));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Three_short_of_the_house_a_piece_takes_one_two_or_three_and_three_takes_it_home(int roll, bool home)
    {
        var t = LudoTable.Start(2).Place(Red, 1, LudoTable.L - 3);
        t.Roll(roll);
        Assert.Equal([1], t.Offered(Red));
        t.Tap(Red, 1);
        var p = t.Piece(Red, 1);
        Assert.Equal(LudoTable.L - 3 + roll, t.Steps(Red, 1));
        Assert.Equal(home ? 1 : 0, t.Game.Match.InHouse(Red));
        // Reaching the house earns another roll even without a 6, so red keeps the turn only after
        // the 3.
        Assert.Equal(home ? "RED" : "GREEN", t.Game.Match.Turn);
        Assert.Equal(!home, p.Button.Enabled);
        if (home) Assert.Equal("Red House", p.Contact.SquareName);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_piece_three_short_is_never_offered_a_bigger_roll_and_one_in_the_house_never_again(int roll)
    {
        var t = LudoTable.Start(2).Place(Red, 0, LudoTable.L - 3).Place(Red, 1, LudoTable.L);
        // Place does not touch the button, so it is turned off here, as it is for a piece that has
        // come home in play.
        t.Piece(Red, 1).Button.Enabled = false;
        t.Roll(roll);
        // A 4 or more overshoots from three short, so 4 and 5 offer nothing, while a 6 lights the
        // two pieces still in the yard.
        Assert.Equal(roll == 6 ? [2, 3] : [], t.Offered(Red));
    }

    [Fact]
    public void Landing_on_two_opponents_sends_both_home_and_the_mover_rolls_again_after_a_two()
    {
        // The two paths share track squares under different steps: green's step 4 is red's step
        // 30, so red moving 2 from 28 lands on both green pieces.
        var t = LudoTable.Start(2).Place(Red, 0, 28).Place(Green, 0, 4).Place(Green, 3, 4);
        Assert.Equal(t.SquareName(Red, 30), t.Piece(Green, 0).Contact.SquareName);
        t.Roll(2).Tap(Red, 0);
        // A 2 alone would pass the turn, so RED here is the reward for the capture.
        Assert.Equal("RED", t.Game.Match.Turn);
        foreach (var i in new[] { 0, 3 })
        {
            var g = t.Piece(Green, i);
            Assert.Equal((0, "none", g.YardPosition), (t.Steps(Green, i), g.Contact.SquareName, g.Object.Position));
        }
        Assert.Equal(t.SquareName(Red, 30), t.Game.Match.LastMoverSquare);
        // The same mover and square are checked again at the next end of turn, and find nobody.
        t.Roll(3);
        Assert.Equal("RED", t.Game.Match.Turn);
        Assert.Equal([0], t.Offered(Red));
    }

    [Fact]
    public void Landing_on_a_star_captures_nothing_and_a_short_roll_passes_the_turn()
    {
        // Green's step 9 is red's step 35, a star, which red reaches from 33 with a 2.
        var t = LudoTable.Start(2).Place(Red, 0, 33).Place(Green, 1, 9);
        Assert.Equal("Star", t.Piece(Green, 1).Contact.SquareName);
        t.Roll(2).Tap(Red, 0);
        Assert.Equal("Star", t.Piece(Red, 0).Contact.SquareName);
        Assert.Equal((9, "Star"), (t.Steps(Green, 1), t.Piece(Green, 1).Contact.SquareName));
        Assert.Equal("GREEN", t.Game.Match.Turn);
    }

    [Fact]
    public void Own_pieces_share_a_square_and_sixes_keep_the_roll_as_long_as_they_move()
    {
        var t = LudoTable.Start(4);
        t.Roll(6).Tap(Red, 0).Roll(6).Tap(Red, 1);
        Assert.Equal((1, 1), (t.Steps(Red, 0), t.Steps(Red, 1)));
        // Piece 0 goes to 1, 7 and at last 9, and piece 1 to 1 and 7. Each 6 leaves the turn with
        // red, and the closing 2 hands it to blue.
        t.Roll(6).Tap(Red, 0);
        Assert.Equal(("RED", 7), (t.Game.Match.Turn, t.Steps(Red, 0)));
        // Two pieces on one square stand a little apart, both still on it.
        t.Roll(6).Tap(Red, 1).T.Seconds(0.3f);
        Assert.NotEqual(t.Piece(Red, 0).Object.Position, t.Piece(Red, 1).Object.Position);
        Assert.All(new[] { 0, 1 }, i => Assert.Equal(t.SquareName(Red, 7), t.Piece(Red, i).Contact.SquareName));
        t.Roll(2).Tap(Red, 0);
        Assert.Equal("BLUE", t.Game.Match.Turn);
    }

    [Fact]
    public void A_tap_on_a_piece_that_is_not_lit_is_refused_and_changes_nothing()
    {
        var t = LudoTable.Start(2, sfx: 0).Place(Red, 0, 10);
        t.Roll(3);
        // Counted after the roll, so the roll's own sound is included and any sound from the
        // refused moves would show.
        int plays = t.T.Plays.Count;
        t.Game.MovePiece(Red, 1);
        t.Game.MovePiece(Green, 0);
        Assert.Equal([0], t.Offered(Red));
        Assert.Equal(plays, t.T.Plays.Count);
        Assert.Equal(0, t.Steps(Red, 1));
        // And the die is spent until the turn ends.
        t.Game.RollDie();
        Assert.Equal(3, t.Game.Match.Roll);
    }

    [Fact]
    public void The_keyboard_rolls_picks_a_lit_piece_and_asks_before_leaving()
    {
        var t = LudoTable.Start(2, seed: 3).Place(Red, 2, 12);
        t.T.Press(Key.Space);
        // Space rolls the real die, so only the range is checked; a piece at 12 is lit by any
        // face.
        Assert.InRange(t.Game.Match.Roll, 1, 6);
        t.T.Seconds(0.9f);
        Assert.Contains(2, t.Offered(Red));
        // The number keys count from 1, so D3 picks the piece with index 2.
        t.T.Press(Key.D3).Until(() => !t.Game.AnyMoving, 5).Frames(2);
        Assert.NotEqual(12, t.Steps(Red, 2));

        t.T.Press(Key.Escape);
        Assert.True(t.Game.LeaveDialog!.IsOpen);
        // The dialog must still answer Escape while time stands still, and closing it sets the
        // scale back to 1.
        t.Host.Clock.TimeScale = 0;
        t.T.Press(Key.Escape);
        Assert.False(t.Game.LeaveDialog.IsOpen);
        Assert.Equal(1, t.Host.Clock.TimeScale);
        t.T.Press(Key.Escape).Press(Key.Enter).Until(() => t.Host.Scenes.ActiveName == "LudoMenu", 3);
    }
}
