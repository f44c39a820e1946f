using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.DotsAndBoxes.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>The end codes, their banners and panels by the pairing of players, the tie rule and the once-only sound.</summary>
public class EndTests
{
    public static TheoryData<int, int[], int, string, string> Finals => new()
    {
        // Two players: player 1 ahead is code 2 and its banner p2; player 2 ahead is code 1; level is the draw.
        { 2, [40, 24], 2, "p2", SoundNames.Win },
        { 2, [24, 40], 1, "p1", SoundNames.Win },
        { 2, [32, 32], 3, "draw", SoundNames.Draw },
        // Three players.
        { 3, [30, 20, 14], 2, "p2", SoundNames.Win },
        { 3, [20, 30, 14], 1, "p1", SoundNames.Win },
        { 3, [14, 20, 30], 3, "p3", SoundNames.Win },
        { 3, [22, 22, 20], 4, "draw", SoundNames.Draw },
        { 3, [20, 22, 22], 4, "draw", SoundNames.Draw },
        // Four players: player 3 goes with code 4 and player 4 with code 3.
        { 4, [20, 16, 14, 14], 2, "p2", SoundNames.Win },
        { 4, [16, 20, 14, 14], 1, "p1", SoundNames.Win },
        { 4, [14, 16, 20, 14], 4, "p4", SoundNames.Win },
        { 4, [14, 16, 14, 20], 3, "p3", SoundNames.Win },
        { 4, [16, 16, 16, 16], 5, "draw", SoundNames.Draw },
        { 4, [10, 20, 20, 14], 5, "draw", SoundNames.Draw },
        { 4, [20, 20, 20, 4], 5, "draw", SoundNames.Draw },
    };

    [Theory]
    [MemberData(nameof(Finals))]
    public void Every_final_score_has_its_code_and_a_shared_lead_is_a_draw(int players, int[] scores, int code, string banner, string sound)
    {
        var d = Dots.Start(players);
        Assert.Equal(code, d.Gc.EndCode(scores));
        Assert.Equal(banner, code == d.Gc.DrawCode ? "draw" : $"p{code}");
        Assert.Equal(sound == SoundNames.Draw, code == d.Gc.DrawCode);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_players_turn_lights_the_panel_paired_with_it(int players)
    {
        var d = Dots.Start(players, seed: 2);
        var codes = DotsController.WinCodes(players);
        for (int i = 0; i < players; i++)
        {
            int turn = d.Turn;
            foreach (var (c, p) in codes.Select((c, p) => (c, p)))
            {
                var face = d.T.Find($"p{c}scorepanel").GetComponent<Image>()!.Color;
                Assert.Equal(p == turn ? new Rgba(255, 255, 255, 255) : new Rgba(135, 135, 135, 135), face);
            }
            d.Click(d.V(i, 7));
        }
        if (players == 4)
            Assert.Equal(["p2scorepanel", "p1scorepanel", "p4scorepanel", "p3scorepanel"], d.Gc.scorepanels.Select(p => p!.Name));
    }

    [Fact]
    public void A_board_played_out_to_a_32_all_draw_shows_the_draw_and_plays_its_sound_once()
    {
        var d = Dots.Start(2, seed: 8);
        PlayHalves(d);
        Assert.True(d.Gc.IsOver);
        Assert.Equal((32, 32), (d.Gc.player1_score, d.Gc.player2_score));
        Assert.Equal(3, d.Gc.WinnerCode);
        Assert.Null(d.VisibleBanner());
        d.T.Seconds(1.05f);
        Assert.Equal("draw", d.VisibleBanner());
        Assert.Equal(1, d.T.CountPlays(SoundNames.Draw));
        Assert.True(d.Gc.sescal);

        // Later taps only tap, and the routine run again shows the same and stays silent.
        d.Click(d.H(0, 0));
        d.Gc.StartRoutine(d.Gc.end.ShowResult(d.Host, () => d.Gc.WinnerCode));
        d.T.Seconds(1.1f);
        Assert.Equal("draw", d.VisibleBanner());
        Assert.Equal(1, d.T.CountPlays(SoundNames.Draw));
        Assert.Equal(0, d.T.CountPlays(SoundNames.Win));
        Assert.Contains("P1  32", d.T.Find("FinalScore").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_board_opened_before_the_size_was_ever_written_is_empty_and_a_draw_at_once()
    {
        var t = Dots.Open("play2", size: null);
        var d = t.First<DotsController>();
        Assert.Equal(0, d.number_of_box);
        Assert.True(d.IsOver);
        Assert.Equal(4, d.WinnerCode);
        t.Seconds(1.05f);
        Assert.True(t.Find("draw").ActiveInHierarchy);
        Assert.Empty(t.Host.Faults);
    }

    /// <summary>
    /// Plays a whole board so that each player closes one half: the left half's sides and bottoms first
    /// (nothing closes, every box still lacks its top), then its tops from the bottom row up, each closing
    /// one box for the same player; then the right half's sides and bottoms, an odd number of taps that
    /// hands the turn on; then its tops for the other player.
    /// </summary>
    private static void PlayHalves(Dots d)
    {
        var b = d.Board;
        var sides = new List<Parlor.Engine.GameObject>();
        for (int c = 0; c <= 4; c++) for (int r = 0; r < 8; r++) sides.Add(b.vertical_line[c, r]);
        for (int c = 0; c < 4; c++) sides.Add(b.horizontal_line[c, 8]);
        sides.Add(b.vertical_line[5, 0]);
        foreach (var s in sides) d.Click(s);
        Assert.Equal(0, d.Gc.player1_score + d.Gc.player2_score);

        int first = d.Turn;
        for (int c = 0; c < 4; c++) for (int r = 7; r >= 0; r--) d.Click(b.horizontal_line[c, r]);
        Assert.Equal(32, d.Gc.Score(first));

        var rest = new List<Parlor.Engine.GameObject>();
        for (int r = 1; r < 8; r++) rest.Add(b.vertical_line[5, r]);
        for (int c = 6; c <= 8; c++) for (int r = 0; r < 8; r++) rest.Add(b.vertical_line[c, r]);
        for (int c = 4; c < 8; c++) rest.Add(b.horizontal_line[c, 8]);
        foreach (var s in rest) d.Click(s);
        Assert.NotEqual(first, d.Turn);
        for (int c = 4; c < 8; c++) for (int r = 7; r >= 0; r--) d.Click(b.horizontal_line[c, r]);
    }
}
