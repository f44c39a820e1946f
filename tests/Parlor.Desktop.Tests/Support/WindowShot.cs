namespace Parlor.Desktop.Tests.Support;

/// <summary>
/// One scripted run of the real program in a window with settings of its own, its last frame saved and
/// read back: the run must end cleanly and the picture fill the whole window.
/// </summary>
public static class WindowShot
{
    public const int Width = 1280, Height = 720;

    /// <summary>Runs with these arguments and a fresh settings file holding this JSON; returns the last frame.</summary>
    public static (PngImage Png, RunResult Run) Take(string name, string settingsJson, params string[] args)
    {
        var shot = ParlorProcess.TempFile($"{name}.png");
        var settings = ParlorProcess.TempFile($"{name}-settings.json");
        Directory.CreateDirectory(ParlorProcess.WorkDir);
        File.Delete(shot);
        File.WriteAllText(settings, settingsJson);
        var r = ParlorProcess.RunWindowed([.. args, "--screenshot", shot, "--settings", settings]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        var png = PngImage.Load(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        return (png, r);
    }

    /// <summary>The same run, which must also have drawn more than this many colours (a blank window has one).</summary>
    public static (PngImage Png, RunResult Run) TakeDrawn(string name, string settingsJson, int colours, params string[] args)
    {
        var taken = Take(name, settingsJson, args);
        Assert.True(taken.Png.DistinctColours() > colours, "the picture is nearly blank");
        return taken;
    }
}
