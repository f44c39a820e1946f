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
        b.Place("Red", landing - 2).Roll(2);
        Assert.Equal(end, b.Square("Red"));
        Assert.True(b.PieceOnItsSquare("Red"));
        var kind = Jumps.At(landing.ToString())!.Value.Kind;
        Assert.Equal(1, b.T.CountPlays(kind == JumpKind.Ladder ? SoundNames.LadderUp : SoundNames.SnakeDown));
        Assert.Equal("Green", b.Script.currenPlayerTurn);
    }

    [Fact]
    public void Every_table_entry_is_one_jump_to_a_plain_square()
    {
        Assert.Equal(20, Jumps.All.Count);
        foreach (var j in Jumps.All)
        {
            Assert.Null(Jumps.At(j.To.ToString()));
            Assert.Equal(j.Kind == JumpKind.Ladder, j.To > j.From);
        }
        Assert.Null(Jumps.At("100"));
        Assert.Null(Jumps.At("x"));
    }

    [Fact]
    public void On_97_only_an_exact_roll_finishes_and_a_lost_six_still_rolls_again()
    {
        var b = SnakesBoard.Start(2);
        b.Place("Red", 97);
        b.Roll(6);
        Assert.Equal(97, b.Square("Red"));
        Assert.Equal("Red", b.Script.currenPlayerTurn);
        b.Roll(5);
        Assert.Equal(97, b.Square("Red"));
        Assert.Equal("Green", b.Script.currenPlayerTurn);
        b.Roll(4);
        Assert.Equal(4, b.Square("Green"));
        b.Roll(3);
        Assert.Equal(100, b.Square("Red"));
        Assert.Equal(["Red"], b.Script.playersRank);
        Assert.True(b.T.Find("TwoPlayersWinScreen").ActiveSelf);
        Assert.Equal("Red", b.Script.TwoPlayer_WinningPlayerText!.Text);
    }

    [Fact]
    public void A_six_keeps_the_turn_after_a_snake_and_after_a_finish()
    {
        var b = SnakesBoard.Start(3);
        b.Place("Red", 40).Roll(6);
        Assert.Equal(17, b.Square("Red"));
        Assert.Equal("Red", b.Script.currenPlayerTurn);

        b.Place("Red", 94).Roll(6);
        Assert.Equal(100, b.Square("Red"));
        Assert.Equal("Red", b.Script.currenPlayerTurn);
        b.Roll(6);
        Assert.Equal("Red", b.Script.currenPlayerTurn);
        b.Roll(2);
        Assert.Equal("Green", b.Script.currenPlayerTurn);
        Assert.Equal(100, b.Square("Red"));
    }

    [Fact]
    public void Three_players_pass_over_a_finisher_and_the_result_names_two()
    {
        var b = SnakesBoard.Start(3);
        b.Place("Red", 99).Roll(1);
        Assert.Equal("Green", b.Script.currenPlayerTurn);
        Assert.False(b.T.Find("ThreePlayersWinScreen").ActiveSelf);
        b.Roll(2);
        Assert.Equal("Blue", b.Script.currenPlayerTurn);
        b.Roll(2);
        Assert.Equal("Green", b.Script.currenPlayerTurn);
        b.Place("Green", 96).Roll(4);
        Assert.Equal(["Red", "Green"], b.Script.playersRank);
        Assert.True(b.T.Find("ThreePlayersWinScreen").ActiveSelf);
        Assert.Equal("Red", b.Script.ThreePlayer_RankOneText!.Text);
        Assert.Equal("Green", b.Script.ThreePlayer_RankTwoText!.Text);
        Assert.Equal(PlayerColour.RankTint("Green"), b.Script.ThreePlayer_RankTwoText.Color);
    }

    [Theory]
    [InlineData(2, "Red", 3, "Green")]
    [InlineData(2, "Green", 1, "Red")]
    [InlineData(4, "Yellow", 5, "Red")]
    [InlineData(4, "Blue", 6, "Blue")]
    public void Turn_order_without_finishers(int players, string turn, int roll, string next) =>
        Assert.Equal(next, TurnRules.Next(players, turn, roll, _ => 10));

    [Fact]
    public void Four_players_skip_every_finisher_and_stay_when_alone()
    {
        var done = new HashSet<string> { "Green", "Blue" };
        Assert.Equal("Yellow", TurnRules.Next(4, "Red", 2, c => done.Contains(c) ? 100 : 50));
        done.Add("Yellow");
        Assert.Equal("Red", TurnRules.Next(4, "Red", 2, c => done.Contains(c) ? 100 : 50));
    }

    [Fact]
    public void The_computer_rolls_after_a_pause_while_the_die_is_locked()
    {
        var b = SnakesBoard.Start(1);
        Assert.True(b.Script.diceRollButton!.IsInteractable);
        b.Roll(3);
        Assert.Equal("Green", b.Script.currenPlayerTurn);
        Assert.False(b.Script.diceRollButton.IsInteractable);
        b.T.Seconds(0.6f);
        Assert.False(b.Script.Busy);
        b.ComputerRolls(4);
        Assert.Equal(4, b.Square("Green"));
        Assert.Equal("Red", b.Script.currenPlayerTurn);
        Assert.True(b.Script.diceRollButton.IsInteractable);
    }

    [Fact]
    public void The_die_takes_no_second_roll_while_a_move_is_under_way()
    {
        var b = SnakesBoard.Start(2);
        int rolls = 0;
        b.Script.ScriptedRolls = () => { rolls++; return 5; };
        b.Script.RollDiceMethod();
        b.T.Seconds(1.2f);
        b.T.Click("RollDice");
        b.Script.RollDiceMethod();
        b.WaitForTurnEnd();
        Assert.Equal(1, rolls);
        Assert.Equal(5, b.Square("Red"));
    }

    [Fact]
    public void With_effects_off_nothing_sounds_but_a_finish_still_counts_and_effects_turned_on_later_play()
    {
        var b = SnakesBoard.Start(2, sfx: 1);
        b.Place("Red", 95).Roll(5);
        Assert.Equal(["Red"], b.Script.playersRank);
        Assert.True(b.T.Find("TwoPlayersWinScreen").ActiveSelf);
        Assert.DoesNotContain(b.T.Plays, p => p.Clip is SoundNames.Win or SoundNames.DiceRoll or SoundNames.PieceSlide);

        b.Host.Settings.SetInt("sfx", 0);
        b.Roll(2);
        Assert.Equal(1, b.T.CountPlays(SoundNames.DiceRoll));
        Assert.Equal(1, b.T.CountPlays(SoundNames.PieceSlide));
    }

    [Fact]
    public void Play_again_keeps_the_count_and_clears_the_ranking()
    {
        var b = SnakesBoard.Start(3);
        b.Place("Red", 99).Roll(1);
        Assert.Single(b.Script.playersRank);
        var old = b.Script;
        old.YesMethod_WinScreen();
        b.T.Until(() => b.Host.Scenes.Active?.FindFirst<SnakeLadderScript>() is { } now && now != old, 3, "the board to load again");
        b.T.Frames(2);
        Assert.Equal(3, SnakesShared.Of(b.Host).howManyPlayers);
        Assert.Empty(SnakesShared.Of(b.Host).playersRank);
        Assert.True(b.T.Find("bluePlayer").ActiveSelf);
        Assert.False(b.T.Find("yellowPlayer").ActiveSelf);
    }
}
