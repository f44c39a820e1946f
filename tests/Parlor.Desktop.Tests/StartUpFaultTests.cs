using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

public sealed class StartUpFaultTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":999", "nothing answers at DISPLAY=:999")]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_1(string? display, string reason)
    {
        var r = ParlorProcess.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--scene", "Home", "--frames", "5", "--settings", ParlorProcess.TempFile("no-display.json"));
        Assert.Equal(1, r.ExitCode);
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.Contains("xvfb-run -a", line);
    }

    [Theory]
    [InlineData("directory", "is a directory")]
    [InlineData("pipe", "is a named pipe")]
    [InlineData("device", "is a device")]
    public void A_settings_path_that_is_not_a_file_is_refused_with_exit_2_and_left_alone(string kind, string reason)
    {
        var folder = ParlorProcess.TempFile("odd-settings-" + kind);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var place = Path.Combine(folder, "settings.json");
        switch (kind)
        {
            case "directory": Directory.CreateDirectory(place); break;
            case "pipe": System.Diagnostics.Process.Start("mkfifo", place).WaitForExit(); break;
            // A link to the system's null device, so a fault here could only move the link.
            case "device": File.CreateSymbolicLink(place, "/dev/null"); break;
        }
        var before = Directory.GetFileSystemEntries(folder).Order().ToArray();

        var r = ParlorProcess.Run("--settings", place, "--frames", "5");

        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"--settings {place} {reason}", r.Stderr);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder).Order().ToArray());
        if (kind == "device") Assert.Equal("/dev/null", new FileInfo(place).LinkTarget);
    }
}
