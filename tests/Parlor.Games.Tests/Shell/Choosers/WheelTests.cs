/*
 * Checks the wheel chooser from its angle table up to the scene it opens. The first tests call
 * WheelSectors directly for sectors, labels and scenes; the rest open the real panel through
 * OpenWheel and step the host frame by frame. A spin goes from speeding up to full speed, a stop
 * request, slowing, a countdown and then the fade, and SpinToCountdown brings a wheel to that
 * countdown for the tests that call it off.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell.Choosers;

public sealed class WheelTests
{
    /// <summary>
    /// Sectors are 45 degrees wide, but an exact edge falls differently on each side of zero. From
    /// 0 to 180 an edge opens the next sector, so 45 is 2; on the negative side it closes the
    /// sector before it, so -135 is still 5 and -134.9 is 6. Angles beyond half a turn are wrapped
    /// first: 270 becomes -90, sector 6, and 405 becomes 45, sector 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(44.99f, 1)]
    [InlineData(45f, 2)]
    [InlineData(90f, 3)]
    [InlineData(134.9f, 3)]
    [InlineData(135f, 4)]
    [InlineData(179.9f, 4)]
    [InlineData(180f, 5)]
    [InlineData(-135f, 5)]
    [InlineData(-134.9f, 6)]
    [InlineData(-90f, 6)]
    [InlineData(-89.9f, 7)]
    [InlineData(-45f, 7)]
    [InlineData(-44.9f, 8)]
    [InlineData(-0.01f, 8)]
    [InlineData(405f, 2)]
    [InlineData(270f, 6)]
    [InlineData(-540f, 5)]
    public void The_angle_names_its_sector(float angle, int sector) => Assert.Equal(sector, WheelSectors.SectorOf(angle));

    /// <summary>Every chooser names its games as the main strip does, so a game is known by one name.</summary>
    [Fact]
    public void Each_chooser_names_its_games_by_their_names_on_the_main_strip()
    {
        var names = ParlorApp.Games().Games.Select(g => g.DisplayName).ToHashSet();
        var labels = WheelSectors.All.Select(s => ("wheel", s.Label))
            .Concat(CaseKinds.All.Select(k => ("case", k.Label)))
            .Concat(DieFaceTable.Faces.Select(f => ("die", f.Label)));
        Assert.All(labels, l => Assert.True(names.Contains(l.Label), $"the {l.Item1} says \"{l.Label}\", which is no game's name on the strip"));
    }

    [Theory]
    [InlineData(Wheel.Idle, "Please press 'Spin'.")]
    [InlineData(Wheel.FullSpeed, "Turning... Press '<color=red>Spin</color>' to stop.")]
    [InlineData(Wheel.Cancelled, "Stopped. Press 'Spin' to turn again.")]
    public void The_wheels_status_lines_read_as_plain_english(string shown, string expected) => Assert.Equal(expected, shown);

    [Fact]
    public void Stopping_at_45_90_and_180_degrees_opens_connect_four_chess_and_mancala()
    {
        Assert.Equal("connectfourmenu", WheelSectors.Get(WheelSectors.SectorOf(45)).Scene);
        Assert.Equal("ChessMain", WheelSectors.Get(WheelSectors.SectorOf(90)).Scene);
        Assert.Equal("MancalaMain", WheelSectors.Get(WheelSectors.SectorOf(180)).Scene);
    }

    /// <summary>The sector drawn under the pointer is the one the table names for every angle.</summary>
    [Fact]
    public void The_face_shows_under_the_pointer_the_sector_the_table_names()
    {
        // Starting at a half degree and stepping by whole ones keeps the samples off the sector
        // edges, where rounding could decide the result.
        for (float a = -179.5f; a < 180; a += 1)
        {
            int s = WheelSectors.SectorOf(a);
            // The pointer sits at 90 degrees, so this is how far the sector's drawn centre lies
            // from it once the wheel has turned. Half a sector, 22.5 degrees, is the furthest it
            // may be.
            float offset = WheelSectors.WrapAngle(WheelSectors.FaceCentre(s) + a - 90);
            Assert.InRange(offset, -22.5f, 22.5f);
        }
    }

    private static (TestHost T, Wheel Wheel) OpenWheel()
    {
        var t = ShellFixture.Start();
        t.Press(Key.R).Seconds(0.5f);
        return (t, t.First<Wheel>());
    }

    [Fact]
    public void The_wheel_speeds_up_to_forty_degrees_a_frame_stops_after_the_request_and_counts_down_to_its_game()
    {
        var (t, wheel) = OpenWheel();
        Assert.Equal(Wheel.Idle, wheel.Status!.Text);
        t.Press(Key.Space);
        Assert.Equal(Wheel.Speeding, wheel.Status.Text);
        t.Until(() => wheel.Speed >= 20, 3, "full speed");
        // The clock also ran during OpenWheel's half second, so the wheel itself takes roughly one
        // to two seconds to reach full speed.
        Assert.InRange(t.Host.Clock.Time, 1.5, 2.5);
        float before = wheel.Owner.LocalRotation;
        t.Frames(1);
        // The rotation falls as the wheel turns, hence before minus after; wrapping keeps the 40
        // degrees right when the frame crosses the half-turn mark.
        Assert.Equal(40f, WheelSectors.WrapAngle(before - wheel.Owner.LocalRotation), 2);
        Assert.Equal(Wheel.FullSpeed, wheel.Status.Text);

        int frames = 0;
        // The key is held by hand so that the frames are counted from the moment it goes down, and
        // holding it through the whole slowdown must act as one press.
        t.Host.Input.SetKey(Key.Space, true);
        while (!wheel.Stopped && frames < 200) { t.Frames(1); frames++; }
        t.Host.Input.SetKey(Key.Space, false);
        Assert.InRange(frames, 65, 70);

        var chosen = WheelSectors.Get(WheelSectors.SectorOf(wheel.Owner.LocalRotation));
        Assert.Equal(chosen.Scene, wheel.ChosenScene);
        Assert.Equal(chosen.Label, wheel.ChosenLabel);
        Assert.True(wheel.SectorPulses[chosen.Number - 1].Enabled);

        var seen = new List<string>();
        for (int i = 0; i < 60 * 5 && t.Host.Scenes.ActiveName == ParlorApp.HomeScene; i++)
        {
            if (seen.Count == 0 || seen[^1] != wheel.Status.Text) seen.Add(wheel.Status.Text);
            if (t.Host.Log.Lines.Contains("Wait time end")) break;
            t.Frames(1);
        }
        var expected = new[] { 3, 2, 1, 0 }.Select(n => "Opening '<color=red>" + chosen.Label + "</color>' in " + n + " s. Press Close to stop.");
        // Texts from before the countdown are dropped, and the rest must match exactly, so a
        // skipped, repeated or extra line fails.
        Assert.Equal(expected, seen.SkipWhile(s => !s.StartsWith("Opening")));
        Assert.Contains("Wait time end", t.Host.Log.Lines);
        Assert.Equal(chosen.Scene, t.First<Parlor.Games.Shell.Navigation.LevelChanger>().TargetScene);
    }

    /// <summary>
    /// The same call starts the wheel and, at full speed, asks it to stop. Begin with a wheel that
    /// is neither turning nor counting down, since a press during the countdown cancels it.
    /// </summary>
    private static void SpinToCountdown(TestHost t, Wheel wheel)
    {
        wheel.PressSpin();
        t.Until(() => wheel.Speed >= 20, 3);
        wheel.PressSpin();
        t.Until(() => wheel.IsCountingDown, 3, "the countdown");
    }

    [Fact]
    public void The_button_or_escape_during_the_countdown_calls_it_off_and_the_wheel_can_spin_again()
    {
        var (t, wheel) = OpenWheel();
        SpinToCountdown(t, wheel);
        wheel.PressSpin();
        t.Seconds(5);
        Assert.Equal(Wheel.Cancelled, wheel.Status!.Text);
        Assert.Equal("", t.First<Parlor.Games.Shell.Navigation.LevelChanger>().TargetScene);

        SpinToCountdown(t, wheel);
        // Escape is used up by the countdown first; a second press is needed to close the panel.
        t.Press(Key.Escape);
        t.Seconds(5);
        Assert.Equal(Wheel.Cancelled, wheel.Status.Text);
        Assert.True(t.First<MainMenuController>().RandomOpen, "the back key went to the countdown, not to the panel");
        Assert.Equal(ParlorApp.HomeScene, t.Host.Scenes.ActiveName);

        t.Press(Key.Escape).Seconds(0.5f);
        Assert.False(t.First<MainMenuController>().RandomOpen);
    }

    [Fact]
    public void Close_stops_the_wheel_where_it_is()
    {
        var (t, wheel) = OpenWheel();
        t.Press(Key.Space).Seconds(0.5f);
        wheel.StopAll();
        float at = wheel.Owner.LocalRotation;
        t.Seconds(6);
        Assert.Equal(at, wheel.Owner.LocalRotation);
        Assert.Equal(Wheel.Cancelled, wheel.Status!.Text);
        // Stopped stays false too, because the spin was called off and never came to rest on a
        // choice.
        Assert.False(wheel.IsTurning || wheel.IsCountingDown || wheel.Stopped);
        Assert.Equal(ParlorApp.HomeScene, t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_pointer_ticks_once_for_every_sector_edge_that_passes_even_at_full_speed()
    {
        var (t, wheel) = OpenWheel();
        int ticks = t.CountPlays(SoundNames.WheelTick);
        Assert.Equal(0, ticks);
        wheel.PressSpin();
        float travelled = 0, last = wheel.Owner.LocalRotation;
        t.Host.Settings.SetInt(Parlor.Games.Shell.Sound.SettingsKeys.Sfx, 1);
        while (!wheel.Stopped)
        {
            if (wheel.Speed >= 20) wheel.PressSpin();
            t.Frames(1);
            // A frame turns the wheel by 40 degrees at most, well under half a turn, so the
            // wrapped differences add up to the true distance.
            travelled += WheelSectors.WrapAngle(last - wheel.Owner.LocalRotation);
            last = wheel.Owner.LocalRotation;
        }
        // The wheel starts with a sector's middle under the pointer, so it passes an edge every 45 degrees
        // from 22.5; the ticks play with effects off too.
        int edges = (int)((travelled + 22.5f) / 45);
        // After 100 degrees of travel, (100 + 22.5) / 45 gives 2, for the edges at 22.5 and 67.5.
        // One tick fewer is allowed.
        Assert.InRange(t.CountPlays(SoundNames.WheelTick), edges - 1, edges);
    }
}
