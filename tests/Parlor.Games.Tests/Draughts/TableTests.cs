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
        var (from, to) = scene == "Checkers1v1" ? ((1, 5), (2, 4)) : ((5, 13), (6, 12));
        var piece = t.View(from.Item1, from.Item2);

        // Backward, sideways, onto a piece, off the board: each returns the piece and keeps the turn.
        foreach (var bad in new[] { (from.Item1 + 1, from.Item2 + 1), (from.Item1 + 1, from.Item2), (from.Item1 + 2, from.Item2 + 2), (-1, from.Item2) })
        {
            t.Drag(from, bad);
            Assert.Same(piece.pawn, t.Game.board[from.Item1, from.Item2].PawnController);
            Assert.Equal(0, t.Game.turn);
            t.AssertViewsMatch();
        }
        // A refused piece slides back from where it was let go rather than jumping.
        t.T.Drag(t.At(from.Item1, from.Item2), t.At(from.Item1 + 3, from.Item2 - 3));
        Assert.Same(t.Mover.held, piece.Owner.Parent);
        Assert.NotEqual(t.At(from.Item1, from.Item2), TestHostCentre(piece));
        t.T.Seconds(0.25f);
        t.AssertViewsMatch();

        int clicks = t.T.CountPlays(SoundNames.WoodKnock);
        t.Drag(from, to);
        Assert.Same(piece.pawn, t.Game.board[to.Item1, to.Item2].PawnController);
        Assert.NotEqual(0, t.Game.turn);
        Assert.Equal(clicks + 2, t.T.CountPlays(SoundNames.WoodKnock));
        t.AssertViewsMatch();

        // The side that just moved cannot touch its pieces now.
        t.Drag(to, (to.Item1 + 1, to.Item2 - 1));
        Assert.Same(piece.pawn, t.Game.board[to.Item1, to.Item2].PawnController);
    }

    private static System.Numerics.Vector2 TestHostCentre(Parlor.Games.Draughts.Scene.PawnController p) =>
        Parlor.Engine.Tests.Support.TestHost.CentreOf(p.Owner);

    [Fact]
    public void The_keyboard_moves_a_cursor_and_picks_up_and_puts_down_with_Enter()
    {
        var t = Table.Start("Checkers1v1");
        t.T.Press(Key.Enter);
        Assert.True(t.Mover.CursorShown);
        Assert.Equal((7, 5), t.Mover.Cursor);
        t.T.Press(Key.Enter);
        Assert.True(t.Mover.KeyboardHeld);
        Assert.Contains(t.Mover.Targets, m => (m.End!.X, m.End.Y) == (6, 4));
        t.T.Press(Key.Left).Press(Key.Up).Press(Key.Space);
        Assert.Equal(0, t.Game.board[6, 4].playerPosition);
        Assert.Equal(1, t.Game.turn);
        // Enter on a square without a piece of the side to move does nothing.
        t.T.Press(Key.Enter);
        Assert.False(t.Mover.KeyboardHeld);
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
            t.Drag((3, 5), (4, 4)).Drag((2, 2), (3, 3)).Drag((4, 4), (2, 2));
            Assert.Equal(State.Dead, t.Game.Pawns(1).Single(p => p.Index == 9).state);
            Assert.Equal(0, t.Game.turn);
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
        t.Game.SideOut += (s, _) => outs.Add(t.Mover.sides[s].Name);
        int moves = 0;
        while (!t.Game.Over)
        {
            var legal = t.Game.LegalMoves(t.Game.turn).ToList();
            var m = legal[pick.Next(legal.Count)];
            // Most drops go straight to the rules to keep the run short; every tenth goes by the pointer.
            if (moves++ % 10 == 0) t.Drag((m.Start!.X, m.Start.Y), (m.End!.X, m.End.Y));
            else
            {
                t.Mover.StartHolding(t.Mover.views[m.Pawn!]);
                var v = t.Mover.views[m.Pawn!];
                v.Owner.LocalPosition = t.Game.board.CalculatePosition(m.End!.X, m.End.Y);
                t.Mover.StopHolding(v);
                t.T.Frames(1);
            }
            Assert.True(moves < 20000);
            if (outs.Count > 0 && !t.Game.Over) Assert.Contains(outs[^1], t.Mover.toast!.Text);
        }
        t.AssertViewsMatch();
        var screen = t.T.Find("game_over_canvas");
        Assert.False(screen.ActiveSelf);
        t.T.Seconds(0.9f);
        Assert.False(screen.ActiveSelf);
        t.T.Seconds(0.2f);
        Assert.True(screen.ActiveSelf);
        int winner = t.Game.WinnerCode;
        Assert.Equal(winner, t.Manager.WinnerCode);
        Assert.Equal(1, t.Manager.EndRoutinesStarted);
        for (int code = 1; code <= t.Mover.sides.Length; code++)
            Assert.Equal(code == winner, t.T.Find($"p{code}").ActiveSelf);
        Assert.Contains($"{t.Mover.sides[winner - 1].Name} wins!", t.T.TextsDrawn);
    }

    [Theory]
    [InlineData("Checkers1v1")]
    [InlineData("Checkers4Players")]
    public void Play_again_starts_a_fresh_board_and_Menu_and_Escape_lead_to_the_main_menu(string scene)
    {
        var t = Table.Start(scene);
        var first = t.Game;
        t.T.Find("game_over_canvas").SetActive(true);
        t.T.Click("Retry").Until(() => t.Host.Scenes.ActiveName == scene && t.Game != first, 3).Frames(2);
        Assert.All(Enumerable.Range(0, t.Game.Shape.SideCount), s => Assert.Equal(12, t.Game.Count(s)));
        Assert.False(t.T.Find("game_over_canvas").ActiveSelf);

        t.T.Find("game_over_canvas").SetActive(true);
        t.T.Click("MainMenu").Until(() => t.Host.Scenes.ActiveName == "Home", 3);

        var u = Table.Start(scene);
        u.T.Press(Key.Escape).Until(() => u.Host.Scenes.ActiveName == "Home", 3);
    }
}
