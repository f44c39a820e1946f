using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.DotsAndBoxes.Rules;
using Parlor.Games.DotsAndBoxes.Scene;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>The end codes, their banners and panels by the pairing of players, the tie rule and the once-only sound.</summary>
public class EndTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_players_turn_lights_the_panel_paired_with_it(int players)
    {
        var d = Dots.Start(players, seed: 2);
        var codes = Outcome.WinnerCodes(players);
        for (int i = 0; i < players; i++)
        {
            int turn = d.Turn;
            foreach (var (c, p) in codes.Select((c, p) => (c, p)))
            {
                var face = d.T.Find($"P{c}ScorePanel").GetComponent<Image>()!.Color;
                Assert.Equal(p == turn ? new Rgba(255, 255, 255, 255) : new Rgba(135, 135, 135, 135), face);
            }
            d.Click(d.V(i, 7));
        }
        if (players == 4)
            Assert.Equal(["P2ScorePanel", "P1ScorePanel", "P4ScorePanel", "P3ScorePanel"], d.Controller.ScorePanels.Select(p => p!.Name));
    }

    [Fact]
    public void A_board_played_out_to_a_32_all_draw_shows_the_draw_and_plays_its_sound_once()
    {
        var d = Dots.Start(2, seed: 8);
        PlayHalves(d);
        Assert.True(d.Controller.IsOver);
        Assert.Equal((32, 32), (d.Controller.Score(0), d.Controller.Score(1)));
        Assert.Equal(3, d.Controller.WinnerCode);
        Assert.Null(d.VisibleBanner());
        d.T.Seconds(1.05f);
        Assert.Equal("draw", d.VisibleBanner());
        Assert.Equal(1, d.T.CountPlays(SoundNames.Draw));
        Assert.True(d.Controller.EndSoundPlayed);

        // Later taps only tap, and the routine run again shows the same and stays silent.
        d.Click(d.H(0, 0));
        d.Controller.StartRoutine(d.Controller.End.ShowResult(d.Host, () => d.Controller.WinnerCode));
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
        var d = t.First<DotsAndBoxesController>();
        Assert.Equal(0, d.BoxCount);
        Assert.True(d.IsOver);
        Assert.Equal(4, d.WinnerCode);
        t.Seconds(1.05f);
        Assert.True(t.Find("draw").ActiveInHierarchy);
        Assert.Empty(t.Host.Faults);
    }

    [Theory]
    [InlineData(-3, -1, 0, 0)]
    [InlineData(5, 3, 5, 3)]
    [InlineData(9, 8, 8, 8)]
    [InlineData(100000, int.MaxValue, 8, 8)]
    public void A_hand_edited_size_opens_a_board_that_fits_the_window(int width, int height, int columns, int rows)
    {
        var t = ParlorHosts.Open("play", 1, s =>
        {
            s.SetInt(SettingsKeys.DotsWidth, width);
            s.SetInt(SettingsKeys.DotsHeight, height);
        });
        var grid = t.First<GridLayout>();
        Assert.Equal((columns, rows), (grid.Width, grid.Height));
        Assert.Equal(columns * rows, t.First<DotsAndBoxesController>().BoxCount);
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
        var b = d.Grid;
        var sides = new List<Parlor.Engine.GameObject>();
        for (int c = 0; c <= 4; c++) for (int r = 0; r < 8; r++) sides.Add(b.VerticalSegments[c, r]);
        for (int c = 0; c < 4; c++) sides.Add(b.HorizontalSegments[c, 8]);
        sides.Add(b.VerticalSegments[5, 0]);
        foreach (var s in sides) d.Click(s);
        Assert.Equal(0, d.Controller.Score(0) + d.Controller.Score(1));

        int first = d.Turn;
        for (int c = 0; c < 4; c++) for (int r = 7; r >= 0; r--) d.Click(b.HorizontalSegments[c, r]);
        Assert.Equal(32, d.Controller.Score(first));

        var rest = new List<Parlor.Engine.GameObject>();
        for (int r = 1; r < 8; r++) rest.Add(b.VerticalSegments[5, r]);
        for (int c = 6; c <= 8; c++) for (int r = 0; r < 8; r++) rest.Add(b.VerticalSegments[c, r]);
        for (int c = 4; c < 8; c++) rest.Add(b.HorizontalSegments[c, 8]);
        foreach (var s in rest) d.Click(s);
        Assert.NotEqual(first, d.Turn);
        for (int c = 4; c < 8; c++) for (int r = 7; r >= 0; r--) d.Click(b.HorizontalSegments[c, r]);
    }
}
