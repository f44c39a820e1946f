namespace Parlor.Desktop;

/// <summary>A rectangle of screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public ScreenArea Intersect(ScreenArea o)
    {
        int left = Math.Max(X, o.X), top = Math.Max(Y, o.Y);
        int right = Math.Min(X + Width, o.X + o.Width), bottom = Math.Min(Y + Height, o.Y + o.Height);
        return new ScreenArea(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}

/// <summary>
/// Where the window opens: 1280 x 720 where that fits, otherwise the largest 16:9 size that fits the
/// part of the monitor that panels leave free, so every control of the canvas is on screen; the
/// canvas is fitted into it as in any other window size.
/// </summary>
public static class WindowPlacement
{
    public const int Width = 1280, Height = 720;
    public const int MinWidth = 640, MinHeight = 360;

    /// <summary>
    /// Room kept for the title bar and borders a window manager puts around the window: their size
    /// is known only once the window is shown, and then it would be too late to fit it.
    /// </summary>
    public const int FrameWidth = 12, FrameHeight = 44;

    /// <summary>The window's size and top-left corner on this monitor, centred in its free part.</summary>
    /// <param name="workArea">The desktop's work area when a window manager publishes one (it then frames the window).</param>
    public static ScreenArea Place(ScreenArea monitor, ScreenArea? workArea)
    {
        var free = monitor;
        if (workArea is ScreenArea published && published.Intersect(monitor) is { Width: > 0, Height: > 0 } onMonitor)
            free = onMonitor with { Width = Math.Max(1, onMonitor.Width - FrameWidth), Height = Math.Max(1, onMonitor.Height - FrameHeight) };
        if (free.Width <= 0 || free.Height <= 0) return new ScreenArea(0, 0, Width, Height);
        // Whole pixels of a 16:9 size: the width that the height allows, and the height that width gives.
        int width = Math.Min(Width, Math.Min(free.Width, free.Height * 16 / 9));
        int height = Math.Min(free.Height, width * 9 / 16);
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new ScreenArea(free.X + (free.Width - width) / 2, free.Y + (free.Height - height) / 2, width, height);
    }
}
