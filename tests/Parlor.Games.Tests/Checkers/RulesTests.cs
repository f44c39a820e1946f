/*
 * Checks the checkers rules on small hand-made positions, through the results a RulesFixture
 * records. A typical test sets up pieces, sends taps with Select and TryMove or runs a computer
 * turn, then compares marked squares, shaken pieces, messages, sounds and the side to move. White
 * men step toward row 0 and Black men toward row 7, which decides what counts as forward in each
 * position. Pieces are looked up by the id of their first square even after they have moved.
 */
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Checkers.Scene;
using static Parlor.Games.Checkers.Rules.CheckerColor;
using static Parlor.Games.Tests.Checkers.RulesFixture;

namespace Parlor.Games.Tests.Checkers;

public class RulesTests
{
    [Fact]
    public void The_start_position_puts_Black_on_the_low_ids_and_White_on_the_high_ones_in_map_order()
    {
        var f = Start();
        Assert.Equal((64, 24), (f.Rules.Squares.Count(), f.Rules.Pieces.Count()));
        var pieces = f.Rules.Pieces.ToList();
        // Ids follow x + 8 * y, so row 0 holds Black on 1, 3, 5 and 7 and row 1 starts at 8.
        // White's list runs backward from 62, which is (6, 7), down to 40, which is (0, 5).
        Assert.Equal([1, 3, 5, 7, 8, 10, 12, 14, 17, 19, 21, 23], pieces.Take(12).Select(c => c.Id));
        Assert.Equal([62, 60, 58, 56, 55, 53, 51, 49, 46, 44, 42, 40], pieces.Skip(12).Select(c => c.Id));
        Assert.All(pieces.Take(12), c => Assert.Equal(Black, c.Color));
        Assert.All(pieces, c => Assert.Equal(SquareColor.Dark, c.Square.Color));
        // Squares come column by column.
        Assert.Equal([0, 8, 16], f.Rules.Squares.Take(3).Select(s => s.Id));
        Assert.Equal(White, f.Rules.SideToMove);
        Assert.False(f.Rules.IsOver);
    }

    [Fact]
    public void Positions_compare_by_value_and_divide_toward_zero()
    {
        Assert.True(new Position(2, 3) == new Position(2, 3));
        Assert.True(new Position(2, 3) != new Position(3, 2));
        // Integer division drops the fraction: -3 / 2 gives -1, where rounding down would give -2.
        Assert.Equal(new Position(-1, 2), new Position(-3, 5) / 2);
        Assert.Equal(new Position(4, -6), 2 * new Position(2, -3));
        Assert.Equal(new Position(3, 1), (new Position(1, 4) - new Position(4, 3)).Abs());
    }

    [Fact]
    public void Jumps_and_neighbours_are_told_apart_and_the_board_edge_holds()
    {
        var f = Start();
        var a = f.Rules[2, 5]; var b = f.Rules[3, 4]; var c = f.Rules[4, 3];
        // Neighbours have no square between them, so the answer is null, while (2, 5) to (4, 3)
        // spans the jumped square (3, 4).
        Assert.Null(f.Rules.SquareBetween(a, b));
        Assert.Same(b, f.Rules.SquareBetween(a, c));
        Assert.Same(c, f.Rules.SquareBeyond(a, b));
        // One further along this diagonal is (-1, -1), off the board, and id 64 is one past the
        // last square, 63.
        Assert.Null(f.Rules.SquareBeyond(f.Rules[1, 1], f.Rules[0, 0]));
        Assert.Null(f.Rules.SquareById(64));
        Assert.False(CheckersRules.IsOnBoard(new Position(8, 0)));
    }

    [Fact]
    public void A_blocked_man_is_shaken_and_nothing_is_marked()
    {
        // The White man's forward squares are taken by its own men; no capture anywhere.
        var f = With(White, (2, 5, White, false), (1, 4, White, false), (3, 4, White, false), (6, 1, Black, false));
        f.Select(Id(2, 5));
        Assert.Equal([Id(2, 5)], f.Shaken);
        Assert.Empty(f.Marked);
        Assert.Null(f.Rules.SelectedPiece);
    }

    [Fact]
    public void A_free_man_offers_its_forward_steps_and_moves_one_of_them()
    {
        var f = Start();
        f.Select(Id(2, 5));
        Assert.Equal([Id(1, 4), Id(3, 4)], f.MarkedIds);
        f.TryMove(Id(0, 3)); // not offered
        Assert.Equal(White, f.Rules.SideToMove);
        f.TryMove(Id(3, 4));
        Assert.Contains($"move {Id(2, 5)} {Id(3, 4)}", f.Calls);
        Assert.Equal(Black, f.Rules.SideToMove);
        Assert.Empty(f.Marked);
        Assert.Null(f.Rules.SelectedPiece);
    }

    [Fact]
    public void While_any_piece_can_capture_no_plain_step_is_offered()
    {
        var f = With(White, (2, 5, White, false), (6, 5, White, false), (3, 4, Black, false), (1, 0, Black, false));
        // The man on (6, 5) has free steps to (5, 4) and (7, 4), but the other man can jump (3,
        // 4), so this tap is refused.
        f.Select(Id(6, 5));
        Assert.Equal([Id(6, 5)], f.Shaken);
        Assert.Empty(f.Marked);
        f.Select(Id(2, 5));
        Assert.Equal([Id(4, 3)], f.MarkedIds);
        Assert.Equal(Id(2, 5), f.Rules.SelectedPiece!.Id);
    }

    public static TheoryData<bool, int, int, int[]> CaptureReach => new()
    {
        // A man captures forward only: the enemy behind it is safe and the forward steps are offered.
        { false, 4, 5, [Id(2, 3), Id(4, 3)] },
        // A crowned piece captures backward too, landing right behind the piece it jumps.
        { true, 4, 5, [Id(5, 6)] },
        // An enemy two squares off is out of reach: no long jumps, only single steps all round.
        { true, 5, 6, [Id(2, 3), Id(4, 3), Id(2, 5), Id(4, 5)] },
    };

    [Theory]
    [MemberData(nameof(CaptureReach))]
    public void Capture_reach_depends_on_the_crown(bool crowned, int enemyX, int enemyY, int[] offered)
    {
        // The White piece stands on (3, 4), and the Black man in the corner is too far off to
        // affect what it may do. MarkedIds is sorted, so the expected squares are sorted too.
        var f = With(White, (3, 4, White, crowned), (enemyX, enemyY, Black, false), (7, 0, Black, false));
        f.Select(Id(3, 4));
        Assert.Equal(offered.OrderBy(i => i), f.MarkedIds);
    }

    [Fact]
    public void A_capture_that_can_go_on_keeps_the_turn_and_marks_only_the_new_landings()
    {
        var f = With(White, (0, 7, White, false), (6, 7, White, false), (1, 6, Black, false), (3, 4, Black, false), (7, 0, Black, false));
        f.Select(Id(0, 7));
        Assert.Equal([Id(2, 5)], f.MarkedIds);
        // The first jump takes (1, 6) and lands on (2, 5), from where (3, 4) can be taken as well,
        // so the side to move does not change.
        f.TryMove(Id(2, 5));
        Assert.Contains($"remove {Id(1, 6)}", f.Calls);
        Assert.Equal(White, f.Rules.SideToMove);
        Assert.True(f.Rules.IsCaptureUnderWay);
        Assert.Equal([Id(4, 3)], f.MarkedIds);
        Assert.True(f.Rules.IsOfferedJump(Id(4, 3)));

        // Another own piece offers nothing new and the capturing piece stays selected.
        f.Select(Id(6, 7));
        Assert.Equal([Id(6, 7)], f.Shaken);
        Assert.Equal(Id(0, 7), f.Rules.SelectedPiece!.Id);
        Assert.Equal([Id(4, 3)], f.MarkedIds);

        f.TryMove(Id(4, 3));
        Assert.Equal(Black, f.Rules.SideToMove);
        Assert.Equal((2, 1), f.Score);
        Assert.Empty(f.Marked);
    }

    [Fact]
    public void A_man_crowned_by_a_capture_ends_its_turn_though_a_backward_capture_is_open()
    {
        var f = With(White, (1, 2, White, false), (2, 1, Black, false), (4, 1, Black, false), (6, 7, Black, false));
        f.Select(Id(1, 2));
        f.TryMove(Id(3, 0));
        var crowned = f.Rules.PieceById(Id(1, 2))!;
        Assert.True(crowned.IsCrowned);
        Assert.Contains(CheckersSound.Crown, f.Sounds);
        Assert.Contains($"crown {Id(1, 2)}", f.Calls);
        Assert.Equal(Black, f.Rules.SideToMove);
        // From (3, 0) the new crown could jump back over (4, 1) to (5, 2), which shows that the
        // turn ended because of the crowning and not for want of a capture.
        Assert.Equal([Id(5, 2)], f.Rules.CaptureLandings(crowned).Select(s => s.Id));
    }

    [Fact]
    public void Capturing_the_last_Black_piece_wins_at_once()
    {
        var f = With(White, (2, 5, White, false), (3, 4, Black, false));
        f.Select(Id(2, 5));
        f.TryMove(Id(4, 3));
        Assert.Equal(["user win"], f.Messages);
        Assert.Equal((1, 0), f.Score);
        // Applying a player's move and capture adds no sound of its own here, so the winning sound
        // stands alone.
        Assert.Equal([CheckersSound.Win], f.Sounds);
        Assert.True(f.Rules.IsOver);
        // The accepted move still completes and the side still flips; later requests are ignored.
        Assert.Contains($"move {Id(2, 5)} {Id(4, 3)}", f.Calls);
        Assert.Equal(Black, f.Rules.SideToMove);
        f.Select(Id(2, 5));
        Assert.Empty(f.Marked);
        Assert.Empty(f.Shaken);
        Run(f.ComputerTurn());
        Assert.DoesNotContain(CheckersSound.Move, f.Sounds);
    }

    [Fact]
    public void Losing_the_last_White_piece_is_the_computers_win()
    {
        var f = With(Black, (3, 4, White, false), (2, 3, Black, false), (7, 0, Black, false));
        // The one capture open to Black is (2, 3) over (3, 4) to (4, 5), and it must be taken, so
        // the result does not depend on the seed.
        Run(f.ComputerTurn());
        Assert.Equal(["ai win"], f.Messages);
        Assert.Equal([CheckersSound.Move, CheckersSound.Lose], f.Sounds);
        Assert.Equal((0, 2), f.Score);
    }

    [Fact]
    public void Black_left_without_a_step_or_capture_loses_after_Whites_step()
    {
        // Black's only man faces two White men on White's home row; the squares behind it are held.
        var f = With(White, (1, 6, Black, false), (0, 7, White, false), (2, 7, White, false), (0, 5, White, false), (2, 5, White, false), (5, 4, White, false));
        // No White man can capture (1, 6), because both landing squares, (0, 5) and (2, 5), hold
        // White men. Otherwise the capture rule would refuse this plain step.
        f.Select(Id(5, 4));
        f.TryMove(Id(4, 3));
        Assert.Equal(["ai no moves"], f.Messages);
        Assert.Equal([CheckersSound.Win], f.Sounds);
        Assert.True(f.Rules.IsOver);
    }

    [Fact]
    public void When_both_sides_are_stuck_Whites_no_moves_message_comes_first()
    {
        // White's men on row 0 are uncrowned and cannot move; the man on (1, 2) steps into the corner
        // and walls itself in. Black's only man stands on its far row, uncrowned, and cannot move either.
        var f = With(White, (1, 0, White, false), (3, 0, White, false), (2, 1, White, false), (1, 2, White, false), (0, 7, Black, false));
        f.Select(Id(1, 2));
        Assert.Equal([Id(0, 1)], f.MarkedIds);
        // After this step it would be Black's turn, yet the outcome names White, so White's lack
        // of moves is reported ahead of Black's.
        f.TryMove(Id(0, 1));
        Assert.Equal(["player no moves"], f.Messages);
        Assert.Equal([CheckersSound.Lose], f.Sounds);
        Assert.True(f.Rules.IsOver);
    }

    [Fact]
    public void The_computer_must_capture_and_its_step_opens_with_a_move_sound()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var f = Start(ColorChoice.Black);
            // The rules draw their seed through the fixture, so setting it here still reaches the
            // computer's choice. Nothing can be captured from the start position, so one step ends
            // the turn.
            f.Seed = seed;
            Run(f.ComputerTurn());
            Assert.Equal(CheckersSound.Move, f.Sounds[0]);
            Assert.Equal(White, f.Rules.SideToMove);
            Assert.Single(f.Calls, c => c.StartsWith("move"));
        }

        for (int seed = 1; seed <= 10; seed++)
        {
            // Black could also step with (6, 1), but the jump from (2, 3) over (3, 4) must be
            // chosen with each of the ten seeds.
            var h = With(Black, (2, 3, Black, false), (6, 1, Black, false), (3, 4, White, false), (7, 6, White, false));
            h.Seed = seed;
            Run(h.ComputerTurn());
            Assert.Contains($"remove {Id(3, 4)}", h.Calls);
            Assert.Contains($"move {Id(2, 3)} {Id(4, 5)}", h.Calls);
        }
    }

    [Fact]
    public void Against_the_computer_taps_on_Black_pieces_do_nothing_while_a_friend_may_tap_them()
    {
        var ai = Start(ColorChoice.Black);
        // ColorChoice.Black makes the rules' Black side move first, but that side still belongs to
        // the computer, so this tap leaves no mark and no shake.
        ai.Select(Id(1, 2));
        Assert.Empty(ai.Marked);
        Assert.Empty(ai.Shaken);

        var friend = Start(ColorChoice.Black, GameMode.PlayerVsPlayer);
        friend.Select(Id(1, 2));
        Assert.Equal([Id(0, 3), Id(2, 3)], friend.MarkedIds);
        friend.TryMove(Id(2, 3));
        Assert.Equal(White, friend.Rules.SideToMove);
    }

    [Fact]
    public void A_tap_on_a_White_piece_during_the_computers_turn_is_shaken()
    {
        var f = Start(ColorChoice.Black);
        var routine = f.ComputerTurn();
        // One MoveNext takes the routine to its first pause and leaves the computer's turn open
        // when the tap arrives; Run would have finished it.
        routine.MoveNext(); // the computer is thinking
        Assert.True(f.Rules.IsOpponentTurnRunning);
        f.Select(Id(2, 5));
        Assert.Equal([Id(2, 5)], f.Shaken);
        Assert.Empty(f.Marked);
    }
}
