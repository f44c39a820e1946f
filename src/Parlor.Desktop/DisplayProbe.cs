using System.Net.Sockets;

namespace Parlor.Desktop;

/// <summary>
/// Finds out whether a window can be had before the window library is asked for one: without a
/// display that library does not fail, it crashes. A display counts when its server answers on the
/// socket that DISPLAY (X) or WAYLAND_DISPLAY names.
/// </summary>
public static class DisplayProbe
{
    public const string Hint = "on a machine without a screen, run it on a virtual one: xvfb-run -a dotnet run --project src/Parlor.Desktop";

    /// <summary>Null when a display answers; otherwise what is missing, in a few words.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(x) && XAnswers(x)) return null;
        if (!string.IsNullOrEmpty(wayland) && WaylandAnswers(wayland)) return null;
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)) return "no display: DISPLAY is not set";
        var named = !string.IsNullOrEmpty(x) ? $"DISPLAY={x}" : $"WAYLAND_DISPLAY={wayland}";
        return $"no display: nothing answers at {named}";
    }

    private static bool XAnswers(string display)
    {
        // [host]:number[.screen]
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], out var number) || number < 0) return false;
        if (host.StartsWith('/')) return Connect(new UnixDomainSocketEndPoint(display));
        if (host is "" or "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            return Connect(new UnixDomainSocketEndPoint(socket)) || (OperatingSystem.IsLinux() && Connect(new UnixDomainSocketEndPoint("\0" + socket)));
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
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
