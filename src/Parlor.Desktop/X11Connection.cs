using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Parlor.Desktop;

/// <summary>Why an X display cannot be used, in a few words that finish "DISPLAY=... ".</summary>
public sealed class X11Refusal(string reason) : Exception(reason);

/// <summary>A display name taken apart: [host]:number[.screen].</summary>
public sealed record X11Address(string Host, int Number, int Screen)
{
    public static X11Address? Parse(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], out var number) || number < 0) return null;
        int screen = 0;
        if (dot >= 0 && !int.TryParse(rest[(dot + 1)..], out screen) || screen < 0) return null;
        return new X11Address(host, number, screen);
    }

    /// <summary>A path, the local socket, or TCP to a host (port 6000 + number).</summary>
    public bool IsLocalSocket => Host is "" or "unix" || Host.StartsWith('/');
}

/// <summary>
/// A connection to an X server over its own socket, without the window library: the set-up
/// handshake (so a server that answers but would refuse the window library is found out before
/// that library crashes on it) and the two requests that read the desktop's work area. Every step
/// shares one deadline, so a listener that accepts and never answers cannot hold the start.
/// </summary>
public sealed class X11Connection : IDisposable
{
    private readonly Socket socket;
    private readonly DateTime deadline;
    private ushort sequence;

    /// <summary>The refusal when nothing listens at all, as opposed to a server that will not serve.</summary>
    public const string NoServer = "has no server listening";

    public int ScreenCount { get; private set; }
    /// <summary>The root window of the chosen screen.</summary>
    public uint Root { get; private set; }
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    private X11Connection(Socket socket, DateTime deadline)
    {
        this.socket = socket;
        this.deadline = deadline;
    }

    /// <summary>Connects to the display and completes the set-up; throws <see cref="X11Refusal"/> saying why not.</summary>
    public static X11Connection Open(string display, TimeSpan timeout)
    {
        var address = X11Address.Parse(display) ?? throw new X11Refusal("is not a display name");
        var deadline = DateTime.UtcNow + timeout;
        var socket = Connect(address, deadline);
        var (name, data) = Xauthority.Find(Xauthority.DefaultPath(), address);
        return Handshake(socket, address.Screen, name, data, deadline);
    }

    /// <summary>The set-up on a socket already connected; the connection owns the socket from here on.</summary>
    public static X11Connection Handshake(Socket socket, int screen, string authName, byte[] authData, DateTime deadline)
    {
        var c = new X11Connection(socket, deadline);
        try
        {
            c.SetUp(screen, authName, authData);
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static Socket Connect(X11Address address, DateTime deadline)
    {
        if (address.IsLocalSocket)
        {
            var path = address.Host.StartsWith('/') ? $"{address.Host}:{address.Number}" : $"/tmp/.X11-unix/X{address.Number}";
            // Linux servers listen on an abstract socket of the same name too.
            foreach (var at in OperatingSystem.IsLinux() ? new[] { path, "\0" + path } : new[] { path })
            {
                var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                try
                {
                    s.Connect(new UnixDomainSocketEndPoint(at));
                    return s;
                }
                catch (Exception e) when (e is SocketException or ArgumentException or IOException) { s.Dispose(); }
            }
            throw new X11Refusal(NoServer);
        }
        using var cancel = new CancellationTokenSource(Remaining(deadline));
        var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            tcp.ConnectAsync(address.Host, 6000 + address.Number, cancel.Token).AsTask().GetAwaiter().GetResult();
            return tcp;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            tcp.Dispose();
            throw new X11Refusal(NoServer);
        }
    }

    private void SetUp(int screen, string authName, byte[] authData)
    {
        var name = Encoding.ASCII.GetBytes(authName);
        var request = new byte[12 + Pad(name.Length) + Pad(authData.Length)];
        request[0] = (byte)'l'; // little-endian: every number below, and in the replies
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), 0);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)authData.Length);
        name.CopyTo(request, 12);
        authData.CopyTo(request, 12 + Pad(name.Length));
        Send(request);

        var head = Receive(8);
        if (head[0] > 2) throw new X11Refusal("does not answer as an X server");
        var more = Receive(BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(6)) * 4);
        if (head[0] == 0)
        {
            var reason = Encoding.ASCII.GetString(more, 0, Math.Min(head[1], more.Length));
            throw new X11Refusal($"refused the connection ({OneLine(reason)})");
        }
        if (head[0] == 2) throw new X11Refusal($"refused the connection ({OneLine(Encoding.ASCII.GetString(more))})");
        if (more.Length < 32) throw new X11Refusal("does not answer as an X server");

        int vendor = BinaryPrimitives.ReadUInt16LittleEndian(more.AsSpan(16));
        ScreenCount = more[20];
        int formats = more[21];
        if (screen >= ScreenCount) throw new X11Refusal($"has no screen {screen} (it has {ScreenCount})");
        int at = 32 + Pad(vendor) + 8 * formats;
        for (int i = 0; ; i++)
        {
            if (at + 40 > more.Length) throw new X11Refusal("does not answer as an X server");
            if (i == screen)
            {
                Root = BinaryPrimitives.ReadUInt32LittleEndian(more.AsSpan(at));
                ScreenWidth = BinaryPrimitives.ReadUInt16LittleEndian(more.AsSpan(at + 20));
                ScreenHeight = BinaryPrimitives.ReadUInt16LittleEndian(more.AsSpan(at + 22));
                return;
            }
            int depths = more[at + 39];
            at += 40;
            for (int d = 0; d < depths && at + 8 <= more.Length; d++)
                at += 8 + 24 * BinaryPrimitives.ReadUInt16LittleEndian(more.AsSpan(at + 2));
        }
    }

    /// <summary>
    /// The desktop's work area (the screen less the panels) as the window manager publishes it, or
    /// null when none does: then there is no manager, and the whole screen is free.
    /// </summary>
    public (int X, int Y, int Width, int Height)? WorkArea()
    {
        uint atom = InternAtom("_NET_WORKAREA");
        if (atom == 0) return null;
        // GetProperty of any type, the first four 32-bit values: the first desktop's x, y, width, height.
        var request = new byte[24];
        request[0] = 20;
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 6);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(4), Root);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(8), atom);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(20), 4);
        var reply = Request(request);
        if (reply == null || reply[1] != 32 || BinaryPrimitives.ReadUInt32LittleEndian(reply.AsSpan(16)) < 4 || reply.Length < 48) return null;
        int Value(int i) => (int)BinaryPrimitives.ReadUInt32LittleEndian(reply.AsSpan(32 + 4 * i));
        return Value(2) > 0 && Value(3) > 0 ? (Value(0), Value(1), Value(2), Value(3)) : null;
    }

    private uint InternAtom(string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name);
        var request = new byte[8 + Pad(bytes.Length)];
        request[0] = 16;
        request[1] = 1; // only if it exists: a manager that publishes the property has made the atom
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), (ushort)(request.Length / 4));
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), (ushort)bytes.Length);
        bytes.CopyTo(request, 8);
        var reply = Request(request);
        return reply == null ? 0 : BinaryPrimitives.ReadUInt32LittleEndian(reply.AsSpan(8));
    }

    /// <summary>Sends a request and reads its reply; null when the server answers with an error.</summary>
    private byte[]? Request(byte[] request)
    {
        Send(request);
        ushort expected = ++sequence;
        while (true)
        {
            var head = Receive(32);
            // Nothing asked for events, but a server may still send some: skip them.
            if (head[0] > 1) continue;
            if (BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(2)) != expected) continue;
            if (head[0] == 0) return null;
            uint longer = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4));
            if (longer > 1 << 16) throw new X11Refusal("does not answer as an X server");
            return longer == 0 ? head : [.. head, .. Receive((int)longer * 4)];
        }
    }

    private void Send(byte[] bytes)
    {
        try
        {
            socket.SendTimeout = RemainingMs();
            socket.Send(bytes);
        }
        catch (SocketException) { throw new X11Refusal("closed the connection"); }
    }

    private byte[] Receive(int count)
    {
        var buffer = new byte[count];
        for (int got = 0; got < count;)
        {
            int n;
            try
            {
                socket.ReceiveTimeout = RemainingMs();
                n = socket.Receive(buffer, got, count - got, SocketFlags.None);
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
            {
                throw new X11Refusal("does not answer (no X server there?)");
            }
            catch (SocketException) { throw new X11Refusal("closed the connection"); }
            if (n == 0) throw new X11Refusal("closed the connection");
            got += n;
        }
        return buffer;
    }

    private int RemainingMs() => (int)Math.Max(1, Remaining(deadline).TotalMilliseconds);

    private static TimeSpan Remaining(DateTime deadline)
    {
        var left = deadline - DateTime.UtcNow;
        if (left <= TimeSpan.Zero) throw new X11Refusal("does not answer (no X server there?)");
        return left;
    }

    private static int Pad(int n) => (n + 3) & ~3;

    private static string OneLine(string s) => string.Join(' ', s.Split((char[])['\n', '\r', '\0'], StringSplitOptions.RemoveEmptyEntries)).Trim();

    public void Dispose() => socket.Dispose();
}

/// <summary>
/// Reads the X authority file: the cookie that lets this user's programs into the display. Its
/// entries are big-endian: family, address, display number, protocol name, data.
/// </summary>
public static class Xauthority
{
    private const ushort FamilyInternet = 0, FamilyLocal = 256, FamilyWild = 65535;
    private const string Cookie = "MIT-MAGIC-COOKIE-1";

    public static string? DefaultPath()
    {
        var path = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (!string.IsNullOrEmpty(path)) return path;
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".Xauthority");
    }

    /// <summary>The cookie for this display, or an empty name and data when there is none to send.</summary>
    public static (string Name, byte[] Data) Find(string? path, X11Address display)
    {
        byte[] file;
        try
        {
            if (path == null || !File.Exists(path) || new FileInfo(path).Length > 1 << 20) return ("", []);
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return ("", []); }
        return Find(file, display, Dns.GetHostName());
    }

    public static (string Name, byte[] Data) Find(ReadOnlySpan<byte> file, X11Address display, string hostName)
    {
        bool local = display.IsLocalSocket || display.Host == "localhost" || display.Host.StartsWith("127.");
        byte[]? ip = IPAddress.TryParse(display.Host, out var parsed) ? parsed.GetAddressBytes() : null;
        var number = display.Number.ToString();
        int at = 0;
        while (at + 2 <= file.Length)
        {
            ushort family = BinaryPrimitives.ReadUInt16BigEndian(file[at..]);
            at += 2;
            if (!Field(file, ref at, out var address) || !Field(file, ref at, out var entryNumber) ||
                !Field(file, ref at, out var name) || !Field(file, ref at, out var data)) break;
            bool hostMatches = family == FamilyWild ||
                (family == FamilyLocal && local && Encoding.ASCII.GetString(address) == hostName) ||
                (family == FamilyInternet && ip != null && address.SequenceEqual(ip));
            bool numberMatches = entryNumber.Length == 0 || Encoding.ASCII.GetString(entryNumber) == number;
            if (hostMatches && numberMatches && Encoding.ASCII.GetString(name) == Cookie) return (Cookie, data.ToArray());
        }
        return ("", []);
    }

    private static bool Field(ReadOnlySpan<byte> file, ref int at, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (at + 2 > file.Length) return false;
        int length = BinaryPrimitives.ReadUInt16BigEndian(file[at..]);
        if (at + 2 + length > file.Length) return false;
        field = file.Slice(at + 2, length);
        at += 2 + length;
        return true;
    }
}
