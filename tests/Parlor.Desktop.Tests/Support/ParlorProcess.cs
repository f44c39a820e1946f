using System.Diagnostics;

namespace Parlor.Desktop.Tests.Support;

public sealed record RunResult(int ExitCode, string Stdout, string Stderr);

/// <summary>
/// Starts the real program. Window runs need a display: the one in DISPLAY, or a virtual screen
/// through xvfb-run. Without either they are skipped, unless PARLOR_REQUIRE_DISPLAY=1 says that
/// skipping would hide a failure.
/// </summary>
public static class ParlorProcess
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "parlor.dll");
    public static readonly string WorkDir = Path.Combine(Path.GetTempPath(), "parlor-window-tests-" + Environment.ProcessId);

    public static bool DisplayRequired => Environment.GetEnvironmentVariable("PARLOR_REQUIRE_DISPLAY") == "1";

    /// <summary>Runs without a window: options that answer and exit before one opens.</summary>
    public static RunResult Run(params string[] args) => Start(args, needsWindow: false);

    /// <summary>Runs without a window, with these environment variables changed (null removes one).</summary>
    public static RunResult RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start(args, needsWindow: false, environment);

    /// <summary>Runs with a window; skips the test when no display can be had.</summary>
    public static RunResult RunWindowed(params string[] args)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) && XvfbRun() == null)
        {
            const string why = "no display: DISPLAY is not set and xvfb-run is not installed";
            if (DisplayRequired) throw new InvalidOperationException(why + " (PARLOR_REQUIRE_DISPLAY=1)");
            Skip.If(true, why);
        }
        return Start(args, needsWindow: true);
    }

    /// <summary>
    /// Runs on a virtual screen of its own of this size (e.g. "1024x768"), with a command put before
    /// the program (e.g. one that changes its environment); skips the test without xvfb-run.
    /// </summary>
    public static RunResult RunOnVirtualScreen(string size, string[] before, params string[] args)
    {
        if (XvfbRun() == null)
        {
            const string why = "no virtual screen: xvfb-run is not installed";
            if (DisplayRequired) throw new InvalidOperationException(why + " (PARLOR_REQUIRE_DISPLAY=1)");
            Skip.If(true, why);
        }
        return Start(args, needsWindow: true, screen: size, before: before);
    }

    private static string? XvfbRun()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var p = Path.Combine(dir, "xvfb-run");
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private static RunResult Start(string[] args, bool needsWindow, IReadOnlyDictionary<string, string?>? environment = null,
        string? screen = null, string[]? before = null)
    {
        Directory.CreateDirectory(WorkDir);
        bool virtualScreen = needsWindow && (screen != null || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));
        var start = new ProcessStartInfo(virtualScreen ? XvfbRun()! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = WorkDir,
        };
        if (virtualScreen)
        {
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen ?? "1280x720"}x24" }) start.ArgumentList.Add(a);
            foreach (var a in before ?? []) start.ArgumentList.Add(a);
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Keep the runs away from the player's own settings and log.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(WorkDir, "config");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(WorkDir, "state");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(WorkDir, "cache");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"parlor {string.Join(' ', args)} did not finish in 120 s");
        }
        return new RunResult(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempFile(string name) => Path.Combine(WorkDir, name);
}
