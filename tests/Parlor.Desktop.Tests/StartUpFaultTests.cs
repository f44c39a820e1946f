/*
 * Starts the real program under conditions it must refuse or cope with, and checks its exit code,
 * its error output and the files left behind. A display fault must give exit code 1 and a single
 * line that holds the reason and the xvfb-run hint, while an unsuitable settings path gives exit
 * code 2. The first class starts the program directly and needs no display; the second mostly uses
 * virtual screens and so shares the window collection. ParlorProcess does the launching and
 * supplies paths in a work folder named after the test process.
 */
using System.Net;
using System.Net.Sockets;
using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

public sealed class StartUpFaultTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":999", "nothing answers at DISPLAY=:999")]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_1(string? display, string reason)
    {
        // A null value removes the variable from the child's environment. WAYLAND_DISPLAY goes in
        // both cases, so that a desktop session on the test machine cannot offer another way to a
        // window.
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
        // The folder is emptied first so that the listings compared below hold just what this case
        // creates.
        var folder = ParlorProcess.TempFile("odd-settings-" + kind);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var place = Path.Combine(folder, "settings.json");
        switch (kind)
        {
            case "directory": Directory.CreateDirectory(place); break;
            // The pipe must exist before the listing is taken, hence the wait for mkfifo.
            case "pipe": System.Diagnostics.Process.Start("mkfifo", place).WaitForExit(); break;
            // A link to the system's null device, so a fault here could only move the link.
            case "device": File.CreateSymbolicLink(place, "/dev/null"); break;
        }
        // Sorted because the file system promises no order; comparing the listings reveals files
        // that were added, removed or renamed.
        var before = Directory.GetFileSystemEntries(folder).Order().ToArray();

        var r = ParlorProcess.Run("--settings", place, "--frames", "5");

        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"--settings {place} {reason}", r.Stderr);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder).Order().ToArray());
        // A regular file put in place of the link would have the same path and pass the comparison
        // above, but its LinkTarget would be null.
        if (kind == "device") Assert.Equal("/dev/null", new FileInfo(place).LinkTarget);
    }
}

/// <summary>Displays that answer but cannot give a window: the window library would crash on each.</summary>
[Collection("window")]
public sealed class UnusableDisplayTests
{
    private static void AssertOneLineAndExit1(RunResult r, string reason)
    {
        // Assert.True is used so that a wrong exit code is reported together with the program's
        // error output.
        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}: {r.Stderr}");
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.Contains("xvfb-run -a", line);
    }

    [SkippableTheory]
    // Without the authority file the server turns the connection away.
    [InlineData("no-authority", "refused the connection")]
    // A screen number the server does not have.
    [InlineData("screen-3", "has no screen 3")]
    public void A_virtual_screen_that_refuses_the_window_is_reported_in_one_line(string kind, string reason)
    {
        // These words go between xvfb-run and the dotnet command. The first form drops the
        // authority variable that xvfb-run sets and points HOME away from any default authority
        // file. The second turns a display such as :99 into :99.3, though only screen 0 is
        // created; the last "sh" fills $0, so "$@" is the whole program command.
        string[] before = kind == "no-authority"
            ? ["env", "-u", "XAUTHORITY", "HOME=/nonexistent"]
            : ["sh", "-c", "DISPLAY=\"$DISPLAY.3\" exec \"$@\"", "sh"];
        var r = ParlorProcess.RunOnVirtualScreen("1280x720", before, "--scene", "Home", "--frames", "10",
            "--settings", ParlorProcess.TempFile("unusable.json"));
        AssertOneLineAndExit1(r, reason);
    }

    [SkippableFact]
    public void A_home_folder_that_does_not_exist_yet_gets_the_log_and_the_current_folder_gets_nothing()
    {
        // The home folder is deliberately left missing, but the work folder must exist for the cd
        // below.
        var home = ParlorProcess.TempFile("home-made-on-first-run");
        var work = ParlorProcess.TempFile("where-it-was-started");
        foreach (var d in new[] { home, work }) if (Directory.Exists(d)) Directory.Delete(d, true);
        Directory.CreateDirectory(work);

        // ParlorProcess sets the XDG variables for each run, so they are removed here, inside the
        // child command, to make the program fall back to HOME. The cd is needed because the
        // process otherwise starts in the shared work folder.
        var r = ParlorProcess.RunOnVirtualScreen("1280x720",
            ["env", "-u", "XDG_CONFIG_HOME", "-u", "XDG_STATE_HOME", $"HOME={home}", "sh", "-c", $"cd '{work}' && exec \"$@\"", "sh"],
            "--scene", "Home", "--frames", "5");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Empty(Directory.GetFileSystemEntries(work));
        Assert.True(File.Exists(Path.Combine(home, ".local", "state", "parlor", "parlor.log")));
    }

    [Fact]
    public async Task A_port_that_accepts_but_never_answers_is_reported_in_one_line()
    {
        // A listener of this test's own, on the loopback address only, at the first free display port.
        TcpListener? listener = null;
        // Display n over TCP is port 6000 + n, so the search covers 6040 to 6099. A taken port
        // resets listener to null and moves on; on success the null test stops the loop before
        // number rises again, so the two still match.
        int number = 39;
        while (listener == null && ++number < 100)
        {
            try
            {
                listener = new TcpListener(IPAddress.Loopback, 6000 + number);
                listener.Start();
            }
            catch (SocketException) { listener = null; }
        }
        Assert.NotNull(listener);
        // Accepted clients are kept open, since a closed connection would be a different fault
        // from silence.
        var held = new List<TcpClient>();
        var accepting = Task.Run(async () =>
        {
            // Stopping the listener makes the pending accept throw, which is this loop's normal
            // end.
            try { while (true) held.Add(await listener.AcceptTcpClientAsync()); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        });
        try
        {
            var r = ParlorProcess.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = $"127.0.0.1:{number}", ["WAYLAND_DISPLAY"] = null },
                "--scene", "Home", "--frames", "10", "--settings", ParlorProcess.TempFile("tcp.json"));
            AssertOneLineAndExit1(r, $"DISPLAY=127.0.0.1:{number} does not answer");
        }
        finally
        {
            // The order matters: Stop ends the accept loop, the await ensures that held is no
            // longer being added to, and only then are its clients disposed.
            listener.Stop();
            await accepting.WaitAsync(TimeSpan.FromSeconds(5));
            foreach (var c in held) c.Dispose();
        }
    }
}
