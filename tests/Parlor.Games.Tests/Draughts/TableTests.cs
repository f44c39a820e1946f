/*
 * Drives the draughts scenes through a headless host, by pointer and by keyboard, and compares
 * what is shown with the match behind it. Table.Start opens a scene, and Table.Drag drops a piece
 * and waits out its slide back, so AssertViewsMatch can then demand that views rest on their
 * squares. Tests that need a piece in mid-slide use the host's own Drag, which does not add that
 * wait. Sounds are checked by counting plays.
 */
using Parlor.Engine.Input;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Draughts;

/// <summary>The boards as a player meets them: dragging and dropping, the keyboard, the flash, the end and the ways out.</summary>
public class TableTests
{
    [Fact]
    public void Both_boards_are_on_the_main_menu_strip_under_the_names_the_die_opens()
    {
        var games = ParlorApp.Games().Games;
        Assert.Contains(games, g => g.MenuScene == "Checkers1v1" && g.Scenes.ContainsKey("Checkers1v1"));
        Assert.Contains(games, g => g.MenuScene == "Checkers4Players" && g.Scenes.ContainsKey("Checkers4Players"));
    }

    [Theory]
    [InlineData("Checkers1v1")]
    [InlineData("Checkers4Players")]
    public void A_legal_drop_moves_the_piece_and_a_refused_one_sends_it_back(string scene)
    {
        var t = Table.Start(scene);
        // Each pair is an opening step for Bottom on that board, so the same checks run on both:
        // (1,5) to (2,4), or (5,13) to (6,12).
        var (from, to) = scene == "Checkers1v1" ? ((1, 5), (2, 4)) : ((5, 13), (6, 12));
        var piece = t.View(from.Item1, from.Item2);

        // Backward, sideways, onto a piece, off the board: each returns the piece and keeps the turn.
        foreach (var bad in new[] { (from.Item1 + 1, from.Item2 + 1), (from.Item1 + 1, from.Item2), (from.Item1 + 2, from.Item2 + 2), (-1, from.Item2) })
        {
            t.Drag(from, bad);
            Assert.Same(piece.Piece, t.Match.Board[from.Item1, from.Item2].Piece);
            Assert.Equal(0, t.Match.Turn);
            t.AssertViewsMatch();
        }
        // A refused piece slides back from where it was let go rather than jumping.
        t.T.Drag(t.At(from.Item1, from.Item2), t.At(from.Item1 + 3, from.Item2 - 3));
        // The host's Drag returns before the slide is over, so the piece still hangs under Held
        // and away from its square. A quarter of a second later it must be back under Pieces.
        Assert.Same(t.Controller.Held, piece.Owner.Parent);
        Assert.NotEqual(t.At(from.Item1, from.Item2), TestHostCentre(piece));
        t.T.Seconds(0.25f);
        t.AssertViewsMatch();

        // The count is taken after the refused drags, so the two further knocks expected below
        // belong to the legal drag alone.
        int clicks = t.T.CountPlays(SoundNames.WoodKnock);
        t.Drag(from, to);
        Assert.Same(piece.Piece, t.Match.Board[to.Item1, to.Item2].Piece);
        // The next side differs by board, 1 for two players and 3 for four, so the check only says
        // that Bottom's turn is over.
        Assert.NotEqual(0, t.Match.Turn);
        Assert.Equal(clicks + 2, t.T.CountPlays(SoundNames.WoodKnock));
        t.AssertViewsMatch();

        // The side that just moved cannot touch its pieces now.
        t.Drag(to, (to.Item1 + 1, to.Item2 - 1));
        // On the two-player board (2,4) to (3,3) is an open forward step, so it is the turn and
        // not the square that holds the man back.
        Assert.Same(piece.Piece, t.Match.Board[to.Item1, to.Item2].Piece);
    }

    private static System.Numerics.Vector2 TestHostCentre(Parlor.Games.Draughts.Scene.PieceView p) =>
        Parlor.Engine.Tests.Support.TestHost.CentreOf(p.Owner);

    [Fact]
    public void The_keyboard_moves_a_cursor_and_picks_up_and_puts_down_with_Enter()
    {
        var t = Table.Start("Checkers1v1");
        t.T.Press(Key.Enter);
        // The first Enter only brings up the cursor; a second one on the same square picks up the
        // man of (7,5).
        Assert.True(t.Controller.CursorShown);
        Assert.Equal((7, 5), t.Controller.Cursor);
        t.T.Press(Key.Enter);
        Assert.True(t.Controller.KeyboardHeld);
        Assert.Contains(t.Controller.Targets, m => (m.End!.X, m.End.Y) == (6, 4));
        // Left and Up take the cursor from (7,5) to (6,4), and Space puts the man down there just
        // as Enter would. The cursor then rests on a Bottom man during Upper's turn, which is why
        // the next Enter picks up nothing.
        t.T.Press(Key.Left).Press(Key.Up).Press(Key.Space);
        Assert.Equal(0, t.Match.Board[6, 4].Owner);
        Assert.Equal(1, t.Match.Turn);
        // Enter on a square without a piece of the side to move does nothing.
        t.T.Press(Key.Enter);
        Assert.False(t.Controller.KeyboardHeld);
        t.AssertViewsMatch();
    }

    [Fact]
    public void The_pieces_of_the_side_to_move_flash_and_flash_again_every_three_seconds()
    {
        var t = Table.Start("Checkers1v1");
        var red = t.View(1, 5);
        var blue = t.View(0, 2);
        int flashes = 0;
        bool was = false;
        for (int i = 0; i < 60 * 7; i++)
        {
            t.T.Frames(1);
            Assert.True(blue.Glow == 0, "the side not to move flashed");
            // A flash is counted when the glow rises from zero, so one that lasts many frames
            // counts once. Over 420 frames the total may be two or three, depending on where in
            // the cycle the watch begins.
            if (red.Glow > 0 && !was) flashes++;
            was = red.Glow > 0;
        }
        Assert.InRange(flashes, 2, 3);
        t.Drag((1, 5), (2, 4)).T.Seconds(0.3f);
        Assert.True(blue.Glow > 0);
        t.T.Seconds(1);
        Assert.Equal(0, red.Glow);
    }

    [Fact]
    public void Captures_sound_through_the_effects_switch()
    {
        foreach (int sfx in new[] { 0, 1 })
        {
            var t = Table.Start("Checkers1v1", sfx);
            // Bottom steps to (4,4), Upper steps from (2,2) to (3,3), and Bottom jumps it to land
            // on the square Upper just left. The taken man has index 9: eight men fill rows 0 and
            // 1, (0,2) is 8 and (2,2) is 9.
            t.Drag((3, 5), (4, 4)).Drag((2, 2), (3, 3)).Drag((4, 4), (2, 2));
            Assert.Equal(PieceState.Taken, t.Match.Pieces(1).Single(p => p.Index == 9).State);
            Assert.Equal(0, t.Match.Turn);
            // The setting works in reverse: 0 lets the effects sound and 1 silences them.
            Assert.Equal(sfx == 0 ? 1 : 0, t.T.CountPlays(SoundNames.Capture));
            t.AssertViewsMatch();
        }
    }

    [Theory]
    [InlineData("Checkers1v1", 3)]
    [InlineData("Checkers4Players", 5)]
    public void Random_drags_to_the_end_keep_the_board_in_step_and_the_panel_shows_the_winner_a_second_later(string scene, int seed)
    {
        var t = Table.Start(scene);
        var pick = new Random(seed);
        var outs = new List<string>();
        t.Match.SideOut += (s, _) => outs.Add(t.Controller.Sides[s].Name);
        int moves = 0;
        while (!t.Match.Over)
        {
            var legal = t.Match.LegalMoves(t.Match.Turn).ToList();
            var m = legal[pick.Next(legal.Count)];
            // Most drops go straight to the rules to keep the run short; every tenth goes by the pointer.
            if (moves++ % 10 == 0) t.Drag((m.Start!.X, m.Start.Y), (m.End!.X, m.End.Y));
            else
            {
                // This path picks up, places and releases the view directly. It runs the
                // controller's drop handling without the wait that Table.Drag adds for each move.
                t.Controller.StartHolding(t.Controller.Views[m.Piece!]);
                var v = t.Controller.Views[m.Piece!];
                v.Owner.LocalPosition = t.Match.Board.CentreOf(m.End!.X, m.End.Y);
                t.Controller.StopHolding(v);
                t.T.Frames(1);
            }
            Assert.True(moves < 20000);
            // The message must name the side that went out last, and it is not checked once the
            // match is over.
            if (outs.Count > 0 && !t.Match.Over) Assert.Contains(outs[^1], t.Controller.Toast!.Text);
        }
        t.AssertViewsMatch();
        var screen = t.T.Find("game_over_canvas");
        Assert.False(screen.ActiveSelf);
        // The panel must stay hidden at 0.9 seconds and be up at 1.1, which brackets the delay of
        // one second.
        t.T.Seconds(0.9f);
        Assert.False(screen.ActiveSelf);
        t.T.Seconds(0.2f);
        Assert.True(screen.ActiveSelf);
        int winner = t.Match.WinnerCode;
        Assert.Equal(winner, t.Result.WinnerCode);
        // The end must be handled once, however the last drop removed the losing side.
        Assert.Equal(1, t.Result.EndRoutinesStarted);
        for (int code = 1; code <= t.Controller.Sides.Length; code++)
            Assert.Equal(code == winner, t.T.Find($"p{code}").ActiveSelf);
        Assert.Contains($"{t.Controller.Sides[winner - 1].Name} wins!", t.T.TextsDrawn);
    }

    [Theory]
    [InlineData("Checkers1v1")]
    [InlineData("Checkers4Players")]
    public void Play_again_starts_a_fresh_board_and_Menu_and_Escape_lead_to_the_main_menu(string scene)
    {
        var t = Table.Start(scene);
        var first = t.Match;
        t.T.Find("game_over_canvas").SetActive(true);
        // Retry loads a scene of the same name, so the name alone would be true at once; only a
        // different match object shows that the reload has happened.
        t.T.Click("Retry").Until(() => t.Host.Scenes.ActiveName == scene && t.Match != first, 3).Frames(2);
        Assert.All(Enumerable.Range(0, t.Match.Shape.SideCount), s => Assert.Equal(12, t.Match.Count(s)));
        Assert.False(t.T.Find("game_over_canvas").ActiveSelf);

        t.T.Find("game_over_canvas").SetActive(true);
        t.T.Click("MainMenu").Until(() => t.Host.Scenes.ActiveName == "Home", 3);

        // The first table has gone to the main menu, so Escape needs a newly opened scene.
        var u = Table.Start(scene);
        u.T.Press(Key.Escape).Until(() => u.Host.Scenes.ActiveName == "Home", 3);
    }
}
