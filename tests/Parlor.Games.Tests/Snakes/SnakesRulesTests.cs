/*
 * Checks the rules of snakes and ladders, mostly by playing chosen rolls on a real board scene and
 * partly by asking Jumps and TurnRules directly. A typical test places a piece just short of the
 * square of interest, rolls, and checks the square, the turn and the ranking. Roll returns only
 * once the turn has ended, so the asserts see a settled board. Seats play in the order red, green,
 * blue, yellow, and red starts.
 */
using Parlor.Games.Snakes.Rules;
using Parlor.Games.Snakes.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Snakes;

public sealed class SnakesRulesTests
{
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(0, 6, 6)]
    [InlineData(10, 3, 13)]
    public void A_roll_moves_the_piece_square_by_square(int from, int roll, int to)
    {
        var b = SnakesBoard.Start(2);
        // A new board already has its pieces on 0, before the first square, so only other starts
        // need placing.
        if (from > 0) b.Place("Red", from);
        b.Roll(roll);
        Assert.Equal(to, b.Square("Red"));
        Assert.True(b.PieceOnItsSquare("Red"));
    }

    /// <summary>Each start square of the table, reached by a roll, ends where the table says.</summary>
    public static TheoryData<int, int> Jumps_ => new() { { 8, 26 }, { 98, 13 }, { 61, 99 }, { 46, 17 }, { 21, 82 }, { 68, 2 }, { 50, 91 } };

    [Theory]
    [MemberData(nameof(Jumps_))]
    public void Landing_on_a_ladder_or_a_snake_ends_on_its_other_end(int landing, int end)
    {
        var b = SnakesBoard.Start(2);
        // Two squares short and a roll of 2: for 8 the piece starts on 6, lands on 8 and ends on
        // 26. A 2 is not a six, so the turn must pass to Green afterwards.
        b.Place("Red", landing - 2).Roll(2);
        Assert.Equal(end, b.Square("Red"));
        Assert.True(b.PieceOnItsSquare("Red"));
        var kind = Jumps.From(landing)!.Value.Kind;
        Assert.Equal(1, b.T.CountPlays(kind == JumpKind.Ladder ? SoundNames.LadderUp : SoundNames.SnakeDown));
        Assert.Equal("Green", b.TurnColour);
    }

    [Fact]
    public void Every_table_entry_is_one_jump_to_a_plain_square()
    {
        Assert.Equal(20, Jumps.All.Count);
        foreach (var j in Jumps.All)
        {
            // The end of a jump is never the start of another, so a single lookup per turn is
            // enough and jumps cannot chain.
            Assert.Null(Jumps.From(j.To));
            Assert.Equal(j.Kind == JumpKind.Ladder, j.To > j.From);
        }
        Assert.Null(Jumps.From(100));
        // No square before the first move, and none past the last.
        Assert.Null(Jumps.From(0));
        Assert.Null(Jumps.From(101));
    }

    [Fact]
    public void On_97_only_an_exact_roll_finishes_and_a_lost_six_still_rolls_again()
    {
        var b = SnakesBoard.Start(2);
        // From 97 a 6 would give 103 and a 5 would give 102, so both are lost and Red stays. The 6
        // still earns another roll, while the 5 passes the turn. Only the 3 makes exactly 100.
        b.Place("Red", 97);
        b.Roll(6);
        Assert.Equal(97, b.Square("Red"));
        Assert.Equal("Red", b.TurnColour);
        b.Roll(5);
        Assert.Equal(97, b.Square("Red"));
        Assert.Equal("Green", b.TurnColour);
        b.Roll(4);
        Assert.Equal(4, b.Square("Green"));
        b.Roll(3);
        Assert.Equal(100, b.Square("Red"));
        Assert.Equal(["Red"], b.Ranking);
        Assert.True(b.T.Find("WinnerScreen").ActiveSelf);
        Assert.Equal("Red", b.Controller.WinnerText!.Text);
    }

    [Fact]
    public void A_six_keeps_the_turn_after_a_snake_and_after_a_finish()
    {
        var b = SnakesBoard.Start(3);
        // 40 + 6 lands on 46, a snake's head, which leads down to 17; the six keeps the turn all
        // the same.
        b.Place("Red", 40).Roll(6);
        Assert.Equal(17, b.Square("Red"));
        Assert.Equal("Red", b.TurnColour);

        b.Place("Red", 94).Roll(6);
        Assert.Equal(100, b.Square("Red"));
        Assert.Equal("Red", b.TurnColour);
        // Red has finished and still holds the turn from the last six. This six moves nothing but
        // keeps the turn once more, and the 2 releases it.
        b.Roll(6);
        Assert.Equal("Red", b.TurnColour);
        b.Roll(2);
        Assert.Equal("Green", b.TurnColour);
        Assert.Equal(100, b.Square("Red"));
    }

    [Fact]
    public void Three_players_pass_over_a_finisher_and_the_result_names_two()
    {
        var b = SnakesBoard.Start(3);
        // One finisher does not end a race of three, so play goes on between Green and Blue. After
        // Blue the turn goes straight to Green, because Red is done.
        b.Place("Red", 99).Roll(1);
        Assert.Equal("Green", b.TurnColour);
        Assert.False(b.T.Find("ThreePlayerResult").ActiveSelf);
        b.Roll(2);
        Assert.Equal("Blue", b.TurnColour);
        b.Roll(2);
        Assert.Equal("Green", b.TurnColour);
        b.Place("Green", 96).Roll(4);
        Assert.Equal(["Red", "Green"], b.Ranking);
        Assert.True(b.T.Find("ThreePlayerResult").ActiveSelf);
        Assert.Equal("Red", b.Controller.ThreePlayerRanks[0]!.Text);
        Assert.Equal("Green", b.Controller.ThreePlayerRanks[1]!.Text);
        // The tint belongs to the player's seat, not to the place in the ranking.
        Assert.Equal(SeatColours.RankTint(SnakesBoard.Seat("Green")), b.Controller.ThreePlayerRanks[1]!.Color);
    }

    // Seats in turn order: 0 red, 1 green, 2 blue, 3 yellow.
    [Theory]
    [InlineData(2, 0, 3, 1)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(4, 3, 5, 0)]
    [InlineData(4, 2, 6, 2)]
    public void Turn_order_without_finishers(int players, int turn, int roll, int next) =>
        Assert.Equal(next, TurnRules.Next(players, turn, roll, _ => 10));

    [Fact]
    public void Four_players_skip_every_finisher_and_stay_when_alone()
    {
        var done = new HashSet<int> { 1, 2 };
        // The callback gives each seat's square, and 100 marks a finisher. From seat 0 a roll of 2
        // skips 1 and 2 and reaches 3.
        Assert.Equal(3, TurnRules.Next(4, 0, 2, seat => done.Contains(seat) ? 100 : 50));
        done.Add(3);
        // With the other three done the search comes back round to seat 0, which keeps the turn
        // even without a six.
        Assert.Equal(0, TurnRules.Next(4, 0, 2, seat => done.Contains(seat) ? 100 : 50));
    }

    [Fact]
    public void The_computer_rolls_after_a_pause_while_the_die_is_locked()
    {
        var b = SnakesBoard.Start(1);
        Assert.True(b.Controller.DieButton!.IsInteractable);
        b.Roll(3);
        Assert.Equal("Green", b.TurnColour);
        Assert.False(b.Controller.DieButton.IsInteractable);
        // This falls within the computer's pause. No number is queued yet, and the fixture throws
        // if the computer asks for one, so its roll must be queued before the pause ends.
        b.T.Seconds(0.6f);
        Assert.False(b.Controller.Busy);
        b.ComputerRolls(4);
        Assert.Equal(4, b.Square("Green"));
        Assert.Equal("Red", b.TurnColour);
        Assert.True(b.Controller.DieButton.IsInteractable);
    }

    [Fact]
    public void The_die_takes_no_second_roll_while_a_move_is_under_way()
    {
        var b = SnakesBoard.Start(2);
        int rolls = 0;
        // Counts how often a number is asked for, which shows a second roll even if the piece ends
        // on the right square.
        b.Controller.ScriptedRolls = () => { rolls++; return 5; };
        b.Controller.RollDie();
        b.T.Seconds(1.2f);
        // The move is still under way here. Both ways to the die are tried, the click on the
        // button and the direct call, since each has to be refused.
        b.T.Click("Die");
        b.Controller.RollDie();
        b.WaitForTurnEnd();
        Assert.Equal(1, rolls);
        Assert.Equal(5, b.Square("Red"));
    }

    [Fact]
    public void With_effects_off_nothing_sounds_but_a_finish_still_counts_and_effects_turned_on_later_play()
    {
        var b = SnakesBoard.Start(2, sfx: 1);
        b.Place("Red", 95).Roll(5);
        Assert.Equal(["Red"], b.Ranking);
        Assert.True(b.T.Find("WinnerScreen").ActiveSelf);
        Assert.DoesNotContain(b.T.Plays, p => p.Clip is SoundNames.Win or SoundNames.DiceRoll or SoundNames.PieceSlide);

        // Changed on the running board: the next roll must sound without the scene being loaded
        // again.
        b.Host.Settings.SetInt(Parlor.Games.Shell.Sound.SettingsKeys.Sfx, 0);
        b.Roll(2);
        Assert.Equal(1, b.T.CountPlays(SoundNames.DiceRoll));
        Assert.Equal(1, b.T.CountPlays(SoundNames.PieceSlide));
    }

    [Fact]
    public void Play_again_keeps_the_count_and_clears_the_ranking()
    {
        var b = SnakesBoard.Start(3);
        b.Place("Red", 99).Roll(1);
        Assert.Single(b.Ranking);
        var old = b.Controller;
        old.PlayAgain();
        // The reload builds a new controller, so waiting for a different instance avoids checking
        // the old board, whose ranking still holds Red.
        b.T.Until(() => b.Host.Scenes.Active?.FindFirst<SnakesController>() is { } now && now != old, 3, "the board to load again");
        b.T.Frames(2);
        Assert.Equal(3, SnakesMenuChoice.Of(b.Host).Players);
        Assert.Empty(b.Ranking);
        Assert.All(SeatColours.Words, c => Assert.Equal(0, b.Square(c)));
        Assert.True(b.T.Find("BluePiece").ActiveSelf);
        Assert.False(b.T.Find("YellowPiece").ActiveSelf);
    }
}
