namespace Parlor.Desktop.Tests;

public sealed class WindowPlacementTests
{
    public static TheoryData<string, ScreenArea, ScreenArea?, ScreenArea> Cases => new()
    {
        // Room enough: the usual size, centred.
        { "large", new(0, 0, 1920, 1080), null, new(320, 180, 1280, 720) },
        { "exact", new(0, 0, 1280, 720), null, new(0, 0, 1280, 720) },
        // Smaller screens: the largest 16:9 size that fits, whichever side is short.
        { "4:3", new(0, 0, 1024, 768), null, new(0, 96, 1024, 576) },
        { "tall", new(0, 0, 800, 1280), null, new(0, 415, 800, 450) },
        { "wide", new(0, 0, 1920, 600), null, new(427, 0, 1066, 599) },
        // A window manager's panels and frame come off the monitor.
        { "panel", new(0, 0, 1366, 768), new(0, 27, 1366, 741), new(57, 27, 1239, 696) },
        // The second of two monitors, with a work area that spans both.
        { "second", new(1920, 0, 1024, 768), new(0, 0, 2944, 1050), new(1920, 77, 1012, 569) },
        // A work area off this monitor says nothing about it.
        { "elsewhere", new(0, 0, 1024, 768), new(2000, 0, 800, 600), new(0, 96, 1024, 576) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_fits_the_free_part_of_the_monitor_at_16_9(string name, ScreenArea monitor, ScreenArea? workArea, ScreenArea expected)
    {
        var place = WindowPlacement.Place(monitor, workArea);
        Assert.True(expected == place, $"{name}: {place}");
        var free = workArea is ScreenArea w ? w.Intersect(monitor) : monitor;
        if (free.Width == 0) free = monitor;
        Assert.True(free.Intersect(place) == place, $"{name}: {place} is not inside {free}");
    }
}
