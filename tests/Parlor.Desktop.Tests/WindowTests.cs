/*
 * Runs the real game as a separate process, with its own command line, and judges it by what it
 * leaves behind: exit code, standard output, screenshots and files. WindowShot and ParlorProcess
 * do the launching, and each run is given a frame count. Several tests use the same file names in
 * the work directory, so a test that looks for a new file first clears what an earlier run may
 * have left.
 */
using System.Text.Json;
using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they share
/// settings.json and the start-up profile on disk.
/// </summary>
[Collection("window")]
public sealed class WindowTests
{
    public static IEnumerable<object[]> Scenes => new[]
    {
        new object[] { "Splash", 150 },
        new object[] { "Home", 60 },
    };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_draws_a_full_window_picture(string scene, int frames)
    {
        WindowShot.TakeDrawn(scene, "{}", 12, "--scene", scene, "--frames", frames.ToString());
    }

    [SkippableFact]
    public void On_a_screen_smaller_than_the_window_it_opens_at_the_largest_16_9_size_that_fits()
    {
        var shot = ParlorProcess.TempFile("small-screen.png");
        // Without this, a picture left by an earlier run could be loaded below although this run
        // drew none.
        if (File.Exists(shot)) File.Delete(shot);
        var r = ParlorProcess.RunOnVirtualScreen("1024x768", [], "--scene", "Home", "--frames", "60", "--screenshot", shot,
            "--settings", ParlorProcess.TempFile("settings.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        var png = PngImage.Load(shot);
        // The full width of 1024 sets the size: 1024 * 9 / 16 = 576, which fits within the
        // screen's 768 lines.
        Assert.Equal((1024, 576), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 12, "the picture is nearly blank");
    }

    [SkippableFact]
    public void Stats_are_one_line_of_json_with_frame_and_work_times()
    {
        // 310 frames is just past the 300 of warm-up, so the steady figures rest on the last 10.
        var r = ParlorProcess.RunWindowed("--scene", "Home", "--frames", "310", "--stats", "--settings", ParlorProcess.TempFile("settings.json"));
        Assert.Equal(0, r.ExitCode);
        // Single throws if there is no line or more than one, so stray output on stdout fails the
        // test as well.
        var line = r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Single();
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        Assert.Equal(310, root.GetProperty("frames").GetInt32());
        // The steady figures leave out the first 300 frames of warm-up.
        Assert.Equal(10, root.GetProperty("steady_frames").GetInt32());
        foreach (var part in new[] { "frame_ms", "work_ms", "steady_frame_ms", "steady_work_ms" })
            foreach (var key in new[] { "mean", "p99", "max" })
                Assert.True(root.GetProperty(part).GetProperty(key).GetDouble() >= 0);
        Assert.True(root.GetProperty("peak_mb").GetDouble() > 0);
        Assert.True(root.GetProperty("first_frame_ms").GetDouble() > 0);
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("not a profile at all")]
    public void A_start_records_the_profile_for_the_next_and_a_damaged_one_is_no_harm(string left)
    {
        var profile = Path.Combine(ParlorProcess.WorkDir, "cache", "parlor", StartUpProfile.FileName("Home"));
        // The folder must exist before the next step, since both File.Delete and File.WriteAllText
        // throw when it is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
        // A zero-length argument stands for a first start with no profile; other text is written
        // in the profile's place as damage.
        if (left.Length == 0) File.Delete(profile);
        else File.WriteAllText(profile, left);
        var r = ParlorProcess.RunWindowed("--scene", "Home", "--frames", "3", "--settings", ParlorProcess.TempFile("settings.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        // The damaged text is only 20 bytes long, so a length over 1000 shows that it was replaced
        // and not merely left there.
        Assert.True(new FileInfo(profile).Length > 1000, "no profile was written");
        // The second start finds the profile that the first one wrote, so this covers reading a
        // good one.
        r = ParlorProcess.RunWindowed("--scene", "Home", "--frames", "3", "--settings", ParlorProcess.TempFile("settings.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode} with a profile: {r.Stderr}");
    }

    [SkippableFact]
    public void A_corrupt_settings_file_is_moved_aside_and_the_game_still_starts()
    {
        var settings = ParlorProcess.TempFile("corrupt/settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        // Copies moved aside by earlier runs would otherwise be counted by Assert.Single at the
        // end.
        foreach (var f in Directory.GetFiles(Path.GetDirectoryName(settings)!)) File.Delete(f);
        File.WriteAllText(settings, "{\"sound\": 1,,, garbage");
        var r = ParlorProcess.RunWindowed("--scene", "Home", "--frames", "10", "--settings", settings);
        Assert.Equal(0, r.ExitCode);
        // The pattern needs the suffix, so a fresh settings.json written by the game does not
        // match it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(settings)!, "settings.json.corrupt-*"));
    }

    [SkippableFact]
    public void A_picture_kept_from_the_first_frame_shows_the_largest_type_once_it_is_loaded()
    {
        // The privacy screen is kept whole from its first frame, drawn before the largest type size is
        // loaded; ticking the box and clearing it again draws the same screen afresh later.
        var (kept, _) = WindowShot.TakeDrawn("kept-type", "{}", 12, "--scene", "Privacy", "--frames", "60");
        // The two presses cancel out, leaving both runs in the same state at the end, so their
        // pictures can be compared pixel by pixel.
        var (redrawn, _) = WindowShot.TakeDrawn("redrawn-type", "{}", 12, "--scene", "Privacy", "--frames", "60",
            "--keys", "30:Space,34:Space");
        int differ = 0;
        for (int y = 75; y < 145; y++)
            for (int x = 460; x < 820; x++)
            {
                var (a, b) = (kept.Pixel(x, y), redrawn.Pixel(x, y));
                // The three channel differences are added up, and a sum of 6 or less is taken as
                // equal, so slight rounding in the drawing does not count. The area holds 360 * 70
                // = 25,200 pixels, of which fewer than 20 may differ.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 6) differ++;
            }
        Assert.True(differ < 20, $"{differ} pixels of the title differ");
    }
}
