using System.Net.Sockets;

namespace Parlor.Desktop;

/// <summary>
/// Finds out whether a window can be had before the window library is asked for one: given a
/// display it cannot use (none, no authority, no such screen, something that is not an X server)
/// that library does not fail, it crashes. An X display counts when it completes the connection
/// set-up with this user's authority and has the screen asked for; a Wayland one when its socket
/// answers.
/// </summary>
public static class DisplayProbe
{
    public const string Hint = "on a machine without a screen, run it on a virtual one: xvfb-run -a dotnet run --project src/Parlor.Desktop";

    /// <summary>How long the X server may take to answer before the start gives up on it.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    /// <summary>Null when a display answers; otherwise what is missing, in a few words.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        string? refusal = null;
        if (!string.IsNullOrEmpty(x))
        {
            refusal = XRefusal(x);
            if (refusal == null) return null;
        }
        if (!string.IsNullOrEmpty(wayland) && WaylandAnswers(wayland)) return null;
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)) return "no display: DISPLAY is not set";
        if (refusal != null && refusal != X11Connection.NoServer) return $"no display: DISPLAY={x} {refusal}";
        var named = !string.IsNullOrEmpty(x) ? $"DISPLAY={x}" : $"WAYLAND_DISPLAY={wayland}";
        return $"no display: nothing answers at {named}";
    }

    /// <summary>Null when the X display can be used; otherwise why not.</summary>
    public static string? XRefusal(string display)
    {
        try
        {
            using var connection = X11Connection.Open(display, Timeout);
            return null;
        }
        catch (X11Refusal e) { return e.Message; }
    }

    private static bool WaylandAnswers(string name)
    {
        var path = Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", name);
        return Path.IsPathRooted(path) && Connect(new UnixDomainSocketEndPoint(path));
    }

    private static bool Connect(UnixDomainSocketEndPoint at)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(at);
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException) { return false; }
    }
}
