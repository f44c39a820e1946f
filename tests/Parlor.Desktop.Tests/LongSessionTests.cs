using System.Text.Json;
using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

[Collection("window")]
public sealed class LongSessionTests
{
    /// <summary>Home, tic-tac-toe menu, board, menu, Home, over and over: one scene change every 40 frames.</summary>
    private static string CycleKeys(int frames)
    {
        string[] route = ["Enter", "Enter", "Escape", "Escape"];
        var keys = new List<string>();
        for (int f = 40, i = 0; f < frames; f += 40, i++) keys.Add($"{f}:{route[i % route.Length]}");
        return string.Join(',', keys);
    }

    [SkippableFact]
    public void Memory_stays_flat_while_scenes_change_for_a_long_session()
    {
        const int frames = 1200;
        var r = ParlorProcess.RunWindowed("--scene", "Home", "--frames", frames.ToString(), "--stats",
            "--keys", CycleKeys(frames), "--settings", ParlorProcess.TempFile("cycle-settings.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        using var doc = JsonDocument.Parse(r.Stdout.Trim());
        double warm = doc.RootElement.GetProperty("warmup_peak_mb").GetDouble();
        double peak = doc.RootElement.GetProperty("peak_mb").GetDouble();
        // Over twenty scene changes after the warm-up; a scene that kept its pictures would add megabytes each.
        Assert.True(peak - warm < 40, $"peak memory rose from {warm:0} MB after the warm-up to {peak:0} MB");
    }
}
