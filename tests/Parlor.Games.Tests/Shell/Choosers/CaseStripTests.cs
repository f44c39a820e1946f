/*
 * Checks the weighted draw behind the random-game strip, then the strip itself in the home scene.
 * CaseKinds.KindOf maps a draw to a kind by adding up the weights in order; the strip fills with
 * tiles, slides them past a marker and settles on one, whose tag becomes ChosenScene. An empty
 * ChosenScene means it has not stopped yet, which is what the tests wait on.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell.Choosers;

public sealed class CaseStripTests
{
    /// <summary>
    /// The cases sit on the edges of the running totals of the weights: the first weight is 81, so
    /// draws 0 to 80 give kind 0, and the next 150 put 81 to 230 in kind 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(80, 0)]
    [InlineData(81, 1)]
    [InlineData(230, 1)]
    [InlineData(231, 2)]
    [InlineData(280, 2)]
    [InlineData(281, 3)]
    [InlineData(381, 4)]
    [InlineData(531, 5)]
    [InlineData(581, 6)]
    [InlineData(631, 7)]
    [InlineData(680, 7)]
    [InlineData(681, 8)]
    [InlineData(850, 8)]
    [InlineData(851, 9)]
    [InlineData(999, 9)]
    public void A_draw_gives_its_kind(int n, int kind) => Assert.Equal(kind, CaseKinds.KindOf(n));

    [Fact]
    public void The_weights_cover_every_draw_once()
    {
        Assert.Equal(1000, CaseKinds.All.Sum(k => k.Weight));
        Assert.Equal(new[] { 81, 150, 50, 100, 150, 50, 50, 50, 170, 149 }, CaseKinds.All.Select(k => k.Weight));
        // Draws run from 0 to 999, so the total of 1000 is itself out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => CaseKinds.KindOf(1000));
    }

    /// <summary>
    /// Opens the random panel with R, turns to the strip's page with 2, starts it with Space and
    /// returns once a tile is chosen. The strip is looked up after its page has been opened.
    /// </summary>
    private static (TestHost T, CaseStrip Strip) Run(int seed)
    {
        var t = TestHost.Create(ShellFixture.Scenes(), ParlorApp.HomeScene, seed, ShellFixture.Clips);
        t.Press(Key.R).Seconds(0.5f).Press(Key.D2);
        var strip = t.First<CaseStrip>();
        t.Press(Key.Space);
        t.Until(() => strip.ChosenScene != "", 10, "the strip to stop");
        return (t, strip);
    }

    [Fact]
    public void Eighty_tiles_race_past_ticking_and_the_same_seed_stops_on_the_same_tile()
    {
        var (t, strip) = Run(seed: 7);
        Assert.Equal(80, strip.Count);
        Assert.Equal(80, strip.Strip!.Children.Count);
        var chosen = strip.Lit!;
        Assert.Equal(chosen.Tag, strip.ChosenScene);
        // Half a spacing either side means the lit tile is the one nearest the marker.
        Assert.InRange(chosen.Position.X - strip.MarkerLine.X, -strip.Spacing / 2, strip.Spacing / 2);
        // One tick for each tile that crossed the marker: many, but never more than the strip holds.
        Assert.InRange(t.CountPlays(SoundNames.MenuTick) - 1, 30, 80);
        Assert.InRange(t.Host.Clock.Time, 2, 6);

        var (_, again) = Run(seed: 7);
        Assert.Equal(chosen.Name, again.Lit!.Name);

        t.Seconds(0.15f);
        Assert.Equal(1, t.CountPlays(SoundNames.Win));
        // The fixture has none of the real games, so the load is asked for and refused by name.
        t.Seconds(2.2f);
        Assert.Contains(t.Log.Lines, l => l.Contains($"scene \"{Routes.Front(chosen.Tag)}\" is not in the catalogue"));
    }

    [Fact]
    public void The_button_is_off_while_the_strip_runs_and_the_panel_stays_open()
    {
        var t = ShellFixture.Start();
        // Setting this to 1 mutes the effects, so the tick count taken next must still hold at the
        // end and no win sound may play.
        t.Settings.SetInt(SettingsKeys.Sfx, 1);
        int menuTicks = t.CountPlays(SoundNames.MenuTick);
        t.Press(Key.R).Seconds(0.5f).Press(Key.D2);
        var strip = t.First<CaseStrip>();
        t.Click("CaseButton");
        Assert.False(strip.OpenButton!.Interactable);
        // A second click, Escape and the 1 key all come while the tiles move; none may restart the
        // strip, close the panel or change the page.
        t.Click("CaseButton").Press(Key.Escape).Press(Key.D1);
        Assert.Equal(80, strip.Count);
        Assert.True(t.Find("CasePage").ActiveSelf);
        Assert.True(t.First<Parlor.Games.Shell.MainMenu.MainMenuController>().RandomOpen);
        t.Until(() => strip.ChosenScene != "", 10);
        t.Seconds(0.5f);
        Assert.Equal(menuTicks, t.CountPlays(SoundNames.MenuTick));
        Assert.Equal(0, t.CountPlays(SoundNames.Win));
    }
}
