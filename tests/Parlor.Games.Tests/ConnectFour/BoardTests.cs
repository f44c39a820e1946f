using Parlor.Engine.Input;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.ConnectFour.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>The board scene: the field it builds, drops, the computer's columns, and every result.</summary>
public class BoardTests
{
    [Fact]
    public void The_menu_sets_a_six_by_six_field_with_four_to_win_under_a_camera_sized_from_the_rows()
    {
        var f = Four.Start(ai: true);
        Assert.Equal((6, 6, 4, true), (f.Controller.NumColumns, f.Controller.NumRows, f.Controller.NumPiecesToWin, f.Controller.VersusComputer));
        Assert.Equal(36, f.T.Find("Cells").Children.Count(c => c.Name == "Cell"));
        Assert.Equal(4f, f.Controller.MainCamera!.OrthographicSize);
        Assert.Equal(new System.Numerics.Vector2(2.5f, -2.5f), f.Controller.MainCamera.Center);
        Assert.Equal(0, f.Discs());

        // A line longer than the field can hold is cut down to the field.
        f.Controller.NumPiecesToWin = 9;
        f.Controller.StartGame();
        Assert.Equal(6, f.Controller.NumPiecesToWin);
    }

    [Fact]
    public void A_disc_falls_to_the_bottom_knocks_once_and_passes_the_turn()
    {
        var f = Four.Start(ai: false, seed: 2);
        var mover = f.Controller.Mover;
        f.Drop(3);
        Assert.Equal((int)mover, f.Field[3, 5]);
        Assert.Equal(1, f.Discs());
        Assert.NotEqual(mover, f.Controller.Mover);
        Assert.Equal(1, f.T.CountPlays(SoundNames.DiscDrop));
        // The disc has come to rest in its cell.
        var disc = f.T.Find("Discs").Children.Single();
        Assert.Equal(new System.Numerics.Vector3(3, -5, 0), disc.LocalPosition);
    }

    [Fact]
    public void A_drop_into_a_full_column_places_nothing_keeps_the_turn_and_still_knocks()
    {
        var f = Four.Start(ai: false, seed: 2, rows: ["B.....", "R.....", "B.....", "R.....", "B.....", "R....."]);
        var mover = f.Controller.Mover;
        f.Drop(0);
        Assert.Equal(6, f.Discs());
        Assert.Equal(mover, f.Controller.Mover);
        Assert.Equal(1, f.T.CountPlays(SoundNames.DiscDrop));
        Assert.False(f.Controller.GameOver);
    }

    [Fact]
    public void The_keys_move_the_waiting_disc_a_column_at_a_time_and_drop_it()
    {
        var f = Four.Start(ai: false, seed: 2);
        for (int i = 0; i < 8; i++) f.T.Press(Key.Left);
        Assert.Equal(0, f.Controller.AimColumn);
        f.T.Press(Key.Right).Press(Key.Right);
        Assert.Equal(2, f.Controller.AimColumn);
        var mover = f.Controller.Mover;
        f.T.Press(Key.Space);
        f.Settle();
        Assert.Equal((int)mover, f.Field[2, 5]);
        // A press on a control of the screen is not a drop.
        f.T.Click("SfxButton");
        Assert.Equal(1, f.Discs());
    }

    [Fact]
    public void The_computer_plays_only_open_columns_and_the_last_one_when_one_is_left()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            var f = Four.Start(ai: true, seed: seed, rows: RedToWinInColumn0, first: Piece.Red);
            f.Settle();
            Assert.Equal((int)Piece.Red, f.Field[0, 5]);
            Assert.Equal(4, f.Controller.WinnerCode);
        }
    }

    /// <summary>Every column full but the first; a red disc there makes four across the bottom.</summary>
    private static readonly string[] RedToWinInColumn0 = [".BBRRR", ".RBRBB", ".RRBRR", ".BRBRB", ".RBBRB", ".RRRBR"];

    public static TheoryData<bool, string[], Piece, int, string, string?> Ends => new()
    {
        // Two players: either side's line wins with the fanfare.
        { false, ["......", "......", "......", "......", "......", ".BBB.."], Piece.Blue, 1, "p1", SoundNames.Win },
        { false, ["......", "......", "......", "......", "......", ".RRR.."], Piece.Red, 2, "p2", SoundNames.Win },
        // Against the computer: the player's win is p1 with the fanfare; the computer's is game over, with the lose tune.
        { true, ["......", "......", "......", "......", "......", ".BBB.."], Piece.Blue, 1, "p1", SoundNames.Win },
        { true, RedToWinInColumn0, Piece.Red, 4, "gameovers", SoundNames.Lose },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Each_result_shows_its_banner_a_second_later_with_its_sound_once(bool ai, string[] rows, Piece mover, int code, string banner, string? sound)
    {
        var f = Four.Start(ai, seed: 3, rows: rows, first: mover);
        if (ai && mover == Piece.Red) f.Settle();
        else f.Drop(4);
        Assert.True(f.Controller.GameOver);
        Assert.Equal(code, f.Controller.WinnerCode);
        Assert.Null(f.VisibleBanner());
        f.T.Seconds(1.05f);
        Assert.Equal(banner, f.VisibleBanner());
        Assert.Equal(1, f.T.CountPlays(sound!));
        Assert.Equal(0, f.T.CountPlays(sound == SoundNames.Win ? SoundNames.Lose : SoundNames.Win));
        // The winner's discs pulse; the loser's stay still.
        Assert.All(mover == Piece.Blue ? f.Controller.BluePulses : f.Controller.RedPulses, a => Assert.True(a.Enabled));
        Assert.All(mover == Piece.Blue ? f.Controller.RedPulses : f.Controller.BluePulses, a => Assert.False(a.Enabled));
        // Nothing more is dropped once the game is over.
        int discs = f.Discs();
        f.Drop(0).T.Seconds(0.5f);
        Assert.Equal(discs, f.Discs());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Filling_the_last_cell_without_a_line_is_a_draw_and_ends_the_game(bool ai)
    {
        var f = Four.Start(ai, seed: 4, rows: [".RBBBR", "RBBRBR", "BRRBBB", "RBBRRR", "RRBRBR", "RBBRRR"], first: Piece.Blue);
        f.Drop(0);
        Assert.Null(FieldRules.FindLine(f.Field, 1, 4, true));
        Assert.Equal(3, f.Controller.WinnerCode);
        Assert.True(f.Controller.GameOver);
        // The computer would have no column left: it must not try one.
        f.T.Seconds(1.1f);
        Assert.Equal("draw", f.VisibleBanner());
        Assert.Empty(f.Host.Faults);
        Assert.Equal(0, f.T.CountPlays(SoundNames.Win) + f.T.CountPlays(SoundNames.Lose));
    }

    [Fact]
    public void With_effects_off_the_game_is_silent()
    {
        var f = Four.Start(ai: false, seed: 3, sfx: 1, rows: ["......", "......", "......", "......", "......", ".BBB.."], first: Piece.Blue);
        f.Drop(4).T.Seconds(1.1f);
        Assert.Equal("p1", f.VisibleBanner());
        Assert.DoesNotContain(f.T.Plays, p => p.Clip is SoundNames.DiscDrop or SoundNames.Win);
    }
}
