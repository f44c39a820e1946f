using System.Diagnostics;

namespace Parlor.Desktop.Tests;

/// <summary>
/// The real program in a window on a virtual screen: the tic-tac-toe menu picks each board size by
/// its key and plays, and the last frame is saved and looked at. Skipped where no virtual screen can
/// be started, unless PARLOR_REQUIRE_DISPLAY=1 demands one.
/// </summary>
public class TicTacToeWindowTests
{
    private static readonly string OutDir = Path.Combine(Path.GetTempPath(), "parlor-window-tests");

    /// <summary>Runs the program with <paramref name="args"/> under xvfb-run; the exit code and what it printed.</summary>
    private static (int Code, string Output) RunWindow(params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "parlor.dll");
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", program }.Concat(args)) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish its frames");
        }
        return (p.ExitCode, output.Result + error.Result);
    }

    private static bool HaveVirtualScreen()
    {
        bool found = Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(d => File.Exists(Path.Combine(d, "xvfb-run")));
        if (!found && Environment.GetEnvironmentVariable("PARLOR_REQUIRE_DISPLAY") == "1")
            throw new InvalidOperationException("PARLOR_REQUIRE_DISPLAY=1 but xvfb-run is not installed");
        return found;
    }

    /// <summary>Each size, its menu key, and a point on the paper of its top-left cell (away from the pointer).</summary>
    public static TheoryData<int, string, int, int> Boards => new()
    {
        { 3, "D1", 480, 200 }, { 5, "D2", 420, 110 }, { 10, "D3", 262, 120 },
    };

    [SkippableTheory]
    [MemberData(nameof(Boards))]
    public void Each_board_size_opens_from_the_menu_in_the_window(int size, string key, int paperX, int paperY)
    {
        Skip.IfNot(HaveVirtualScreen(), "no virtual screen (xvfb-run) here");
        Directory.CreateDirectory(OutDir);
        var shot = Path.Combine(OutDir, $"tictactoe-{size}.png");
        var settings = Path.Combine(OutDir, $"settings-{size}.json");
        File.Delete(shot);
        File.WriteAllText(settings, "{}");

        var (code, output) = RunWindow("--scene", "Demo", "--keys", $"20:{key},30:Enter", "--frames", "120",
            "--screenshot", shot, "--settings", settings, "--seed", "5");
        Assert.True(code == 0, $"exit {code}: {output}");

        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.ColoursSampled() > 20, "the picture is nearly blank");
        // The board's paper shows where its first cell is, and a score card on the left.
        var paper = png.At(paperX, paperY);
        Assert.True(paper.R > 235 && paper.G > 230 && paper.B > 215, $"no paper in the first cell: {paper}");
        var card = png.At(size == 10 ? 60 : 170, 420);
        Assert.True(card.R > 235 && card.B > 215, $"no score card: {card}");
    }
}
