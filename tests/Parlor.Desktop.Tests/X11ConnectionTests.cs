/*
 * Tests the X11 client side without an X server: the set-up handshake, the work area query, the
 * choice of cookie from an authority file and the parsing of display names. FakeServer listens on
 * a loopback port and plays back canned bytes, which Success, Failed and Reply lay out in the
 * protocol's little-endian format. A test builds the server first, then calls Connect, which runs
 * the real handshake against it. The server works on its own task and records what the client
 * sent, so that the test can check the request as well as the result. The cookie and display name
 * tests use no socket at all.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Parlor.Desktop.Tests;

public sealed class X11ConnectionTests
{
    /// <summary>
    /// A pretend X server on the loopback address: it reads the client's set-up request and answers
    /// it (no answer: stays silent; an empty one: hangs up), then answers each later request with
    /// the next reply it was given.
    /// </summary>
    private sealed class FakeServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Connect then reads from LocalEndpoint.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly Task serving;
        /// <summary>
        /// Filled before the answer is sent, so it is complete by the time a successful Connect
        /// returns.
        /// </summary>
        public byte[] SetUpRequest = [];

        public FakeServer(Func<byte[], byte[]?> answer, params Func<byte[], byte[]>[] replies)
        {
            // The listener is started here and not in the task, so the port is known and
            // connections queue up before Connect can be called.
            listener.Start();
            serving = Task.Run(() =>
            {
                using var client = listener.AcceptSocket();
                try
                {
                    // The first 12 bytes have a fixed size and hold the lengths of the
                    // authorization name and data, each of which follows padded to four bytes. An
                    // 18-byte name and a 16-byte cookie give 20 + 16 more, 48 in all.
                    var head = Read(client, 12);
                    int name = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(6)), data = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(8));
                    SetUpRequest = [.. head, .. Read(client, Pad(name) + Pad(data))];
                    // Returning at once would close the socket and look like a hang-up. The two
                    // seconds outlast the 300 ms deadline of the refusal test, so there it is the
                    // client that gives up.
                    if (answer(SetUpRequest) is not byte[] setUp) { Thread.Sleep(2000); return; }
                    if (setUp.Length == 0) return;
                    client.Send(setUp);
                    foreach (var reply in replies)
                    {
                        var request = Read(client, 4);
                        // The length at offset 2 counts four-byte units and includes the four
                        // bytes already read, hence the - 4. A length of 5 means 20 bytes, so 16
                        // are still to come.
                        request = [.. request, .. Read(client, BinaryPrimitives.ReadUInt16LittleEndian(request.AsSpan(2)) * 4 - 4)];
                        client.Send(reply(request));
                    }
                    // Holds the connection open a little after the last reply, since leaving this
                    // block closes the socket.
                    Thread.Sleep(500);
                }
                catch (SocketException) { }
            });
        }

        /// <summary>
        /// The time-out becomes a fixed moment, so it bounds the handshake as a whole and not each
        /// read.
        /// </summary>
        public X11Connection Connect(int screen, string authName = "", byte[]? authData = null, int timeoutMs = 2000)
        {
            var s = new Socket(SocketType.Stream, ProtocolType.Tcp);
            s.Connect((IPEndPoint)listener.LocalEndpoint);
            return X11Connection.Handshake(s, screen, authName, authData ?? [], DateTime.UtcNow.AddMilliseconds(timeoutMs));
        }

        /// <summary>
        /// Receive may return fewer bytes than asked for, so it is repeated until count is reached.
        /// Zero bytes mean that the client has closed; the exception then ends the serving task
        /// quietly, as the task catches that type.
        /// </summary>
        private static byte[] Read(Socket s, int count)
        {
            var b = new byte[count];
            for (int got = 0; got < count;)
            {
                int n = s.Receive(b, got, count - got, SocketFlags.None);
                if (n == 0) throw new SocketException();
                got += n;
            }
            return b;
        }

        public void Dispose()
        {
            listener.Stop();
            // An assertion that fails inside a reply ends the task with its exception, and Wait
            // throws it again here, wrapped in an AggregateException.
            serving.Wait(TimeSpan.FromSeconds(5));
        }
    }

    /// <summary>
    /// Rounds up to a multiple of four, as the protocol pads its fields: 18 becomes 20, and 16
    /// stays 16.
    /// </summary>
    private static int Pad(int n) => (n + 3) & ~3;

    /// <summary>A success reply with these screens (each root window id and size, one depth without visuals).</summary>
    private static byte[] Success(params (uint Root, ushort Width, ushort Height)[] screens)
    {
        // Four letters, so the vendor name needs no padding before the pixmap format that follows
        // it.
        var vendor = Encoding.ASCII.GetBytes("Fake");
        var more = new List<byte>();
        var fixedPart = new byte[32];
        BinaryPrimitives.WriteUInt16LittleEndian(fixedPart.AsSpan(16), (ushort)vendor.Length);
        fixedPart[20] = (byte)screens.Length;
        fixedPart[21] = 1; // one pixmap format
        more.AddRange(fixedPart);
        more.AddRange(vendor);
        more.AddRange(new byte[8]);
        foreach (var (root, width, height) in screens)
        {
            var screen = new byte[40];
            BinaryPrimitives.WriteUInt32LittleEndian(screen, root);
            BinaryPrimitives.WriteUInt16LittleEndian(screen.AsSpan(20), width);
            BinaryPrimitives.WriteUInt16LittleEndian(screen.AsSpan(22), height);
            // The number of depths for this screen; the eight bytes added below are that one
            // depth, 24, with a visual count of zero.
            screen[39] = 1;
            more.AddRange(screen);
            more.AddRange(new byte[] { 24, 0, 0, 0, 0, 0, 0, 0 });
        }
        var head = new byte[8];
        head[0] = 1;
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 11);
        // The length is in four-byte units and leaves out the eight bytes of the head. One screen
        // gives 32 + 4 + 8 + 40 + 8 = 92 bytes, so 23.
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(6), (ushort)(more.Count / 4));
        return [.. head, .. more];
    }

    /// <summary>
    /// Byte 0 stays zero, which marks a refusal. The reason's length must fit in the single byte 1,
    /// while the unit count at offset 6 covers the padded text.
    /// </summary>
    private static byte[] Failed(string reason)
    {
        var text = Encoding.ASCII.GetBytes(reason);
        var reply = new byte[8 + Pad(text.Length)];
        reply[1] = (byte)text.Length;
        BinaryPrimitives.WriteUInt16LittleEndian(reply.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(reply.AsSpan(6), (ushort)(Pad(text.Length) / 4));
        text.CopyTo(reply, 8);
        return reply;
    }

    [Fact]
    public void The_set_up_sends_the_cookie_and_reads_the_chosen_screen()
    {
        byte[] cookie = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];
        using var server = new FakeServer(_ => Success((0x111, 1920, 1080), (0x222, 1024, 768)));
        // Screens count from zero, so 1 picks the second of the two, with root 0x222.
        using var x = server.Connect(screen: 1, "MIT-MAGIC-COOKIE-1", cookie);

        Assert.Equal((2, 0x222u, 1024, 768), (x.ScreenCount, x.Root, x.ScreenWidth, x.ScreenHeight));
        var request = server.SetUpRequest;
        // The letter l announces little-endian order, on which the other reads and writes in these
        // tests depend.
        Assert.Equal((byte)'l', request[0]);
        Assert.Equal((11, 0), (BinaryPrimitives.ReadUInt16LittleEndian(request.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(request.AsSpan(4))));
        Assert.Equal("MIT-MAGIC-COOKIE-1", Encoding.ASCII.GetString(request, 12, 18));
        // The cookie starts at 32: 12 bytes of head and the 18-byte name padded to 20.
        Assert.Equal(cookie, request[32..48]);
    }

    /// <summary>
    /// Each row gives the server's behaviour, the screen asked for and how the message must begin.
    /// The server ends its reason with a newline, which must be gone from the message, as the
    /// closing bracket follows the last word directly.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        { "refused", 0, "refused the connection (Authorization required, but no authorization protocol specified)" },
        { "one-screen", 3, "has no screen 3 (it has 1)" },
        { "silent", 0, "does not answer" },
        { "closes", 0, "closed the connection" },
        { "not-x", 0, "does not answer as an X server" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_server_that_will_not_serve_is_refused_with_its_reason(string kind, int screen, string reason)
    {
        // The last case replies as a web server would. Its first byte is the letter H, which is
        // none of the set-up status codes 0, 1 and 2.
        Func<byte[], byte[]?> answer = kind switch
        {
            "refused" => _ => Failed("Authorization required, but no authorization protocol specified\n"),
            "one-screen" => _ => Success((0x111, 1280, 720)),
            "silent" => _ => null,
            "closes" => _ => [],
            _ => _ => Encoding.ASCII.GetBytes("HTTP/1.1 400 Bad Request\r\n\r\n"),
        };
        using var server = new FakeServer(answer);
        var started = DateTime.UtcNow;
        var e = Assert.Throws<X11Refusal>(() => server.Connect(screen, timeoutMs: 300));
        Assert.StartsWith(reason, e.Message);
        // The limit lies between the client's 300 ms deadline and the silent server's two seconds,
        // so a client that merely waited for the hang-up would fail.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(1.5), "the handshake outlived its deadline");
    }

    /// <summary>
    /// Every reply has at least 32 bytes, and its length field counts only the four-byte words
    /// beyond them. The filler runs last and can set any other field.
    /// </summary>
    private static byte[] Reply(Action<byte[]> fill, int extraWords = 0)
    {
        var reply = new byte[32 + extraWords * 4];
        reply[0] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(reply.AsSpan(4), (uint)extraWords);
        fill(reply);
        return reply;
    }

    [Theory]
    // The manager's atom and property: the first desktop's area.
    [InlineData(300u, true)]
    // No manager made the atom: no work area.
    [InlineData(0u, false)]
    public void The_work_area_is_read_from_the_root_window(uint atom, bool published)
    {
        // Set on the server's task before its reply goes out, and read by the test only after
        // WorkArea has returned.
        uint askedWindow = 0, askedAtom = 0;
        int sequence = 0;
        byte[] Number(byte[] reply)
        {
            // Replies carry the number of the request they answer, counted from 1 after the
            // set-up, hence the increment before use.
            BinaryPrimitives.WriteUInt16LittleEndian(reply.AsSpan(2), (ushort)++sequence);
            return reply;
        }
        using var server = new FakeServer(_ => Success((0x4a5, 1366, 768)),
            request =>
            {
                // The first request asks for an atom by name, with the name's length at offset 4
                // and its text from offset 8.
                Assert.Equal("_NET_WORKAREA", Encoding.ASCII.GetString(request, 8, BinaryPrimitives.ReadUInt16LittleEndian(request.AsSpan(4))));
                // An atom of zero is the protocol's way of saying that no such name exists.
                return Number(Reply(r => BinaryPrimitives.WriteUInt32LittleEndian(r.AsSpan(8), atom)));
            },
            request =>
            {
                askedWindow = BinaryPrimitives.ReadUInt32LittleEndian(request.AsSpan(4));
                askedAtom = BinaryPrimitives.ReadUInt32LittleEndian(request.AsSpan(8));
                // Two desktops published; the first one counts.
                return Number(Reply(r =>
                {
                    // The value is made of 32-bit items, and the 4 at offset 16 is their number;
                    // the items themselves start at offset 32, past the fixed part of the reply.
                    r[1] = 32;
                    BinaryPrimitives.WriteUInt32LittleEndian(r.AsSpan(8), 6); // CARDINAL
                    BinaryPrimitives.WriteUInt32LittleEndian(r.AsSpan(12), 16); // more bytes left
                    BinaryPrimitives.WriteUInt32LittleEndian(r.AsSpan(16), 4);
                    uint[] values = [0, 27, 1366, 741];
                    for (int i = 0; i < 4; i++) BinaryPrimitives.WriteUInt32LittleEndian(r.AsSpan(32 + 4 * i), values[i]);
                }, extraWords: 4));
            });
        using var x = server.Connect(screen: 0);

        var area = x.WorkArea();

        if (!published) { Assert.Null(area); return; }
        Assert.Equal((0, 27, 1366, 741), area);
        // Shows that the property was asked of the root window given in the set-up and under the
        // atom that the first reply returned.
        Assert.Equal((0x4a5u, atom), (askedWindow, askedAtom));
    }

    /// <summary>
    /// Each row gives this machine's name, the display wanted, the file's entry as host/number, and
    /// whether that entry's cookie should be found.
    /// </summary>
    public static TheoryData<string, string, string, bool> Authorities => new()
    {
        // The entry xauth writes for a local display: this host, this number.
        { "host-a", ":0", "host-a/0", true },
        { "host-a", "unix:0.1", "host-a/0", true },
        { "host-a", ":1", "host-a/0", false },
        { "host-b", ":0", "host-a/0", false },
        // A wild entry serves any host with that number; an empty number any display.
        { "host-b", ":5", "*/5", true },
        { "host-b", ":5", "host-b/", true },
        // TCP to this machine goes by the local entry, elsewhere by the address.
        { "host-a", "127.0.0.1:0", "host-a/0", true },
        { "host-a", "10.1.2.3:0", "10.1.2.3/0", true },
        { "host-a", "10.1.2.3:0", "10.1.2.4/0", false },
    };

    [Theory]
    [MemberData(nameof(Authorities))]
    public void The_cookie_is_the_one_for_this_host_and_display(string hostName, string display, string entry, bool found)
    {
        byte[] cookie = [0xde, 0xad, 0xbe, 0xef];
        var file = new List<byte>();
        // Authority files store lengths in big-endian order, unlike the connection bytes above, so
        // the high byte goes first.
        void Field(byte[] b) { file.Add((byte)(b.Length >> 8)); file.Add((byte)b.Length); file.AddRange(b); }
        void Entry(ushort family, byte[] address, string number, string name, byte[] data)
        {
            file.Add((byte)(family >> 8)); file.Add((byte)family);
            Field(address); Field(Encoding.ASCII.GetBytes(number)); Field(Encoding.ASCII.GetBytes(name)); Field(data);
        }
        // Another protocol's entry for every display comes first and is passed over.
        Entry(65535, [], "", "XDM-AUTHORIZATION-1", [9, 9]);
        var (host, number) = (entry[..entry.IndexOf('/')], entry[(entry.IndexOf('/') + 1)..]);
        // The host text decides the entry's family: a star is wild, an IPv4 address is family 0
        // with its four raw bytes, and anything else is a local host name, family 256.
        if (host == "*") Entry(65535, [], number, "MIT-MAGIC-COOKIE-1", cookie);
        else if (IPAddress.TryParse(host, out var ip)) Entry(0, ip.GetAddressBytes(), number, "MIT-MAGIC-COOKIE-1", cookie);
        else Entry(256, Encoding.ASCII.GetBytes(host), number, "MIT-MAGIC-COOKIE-1", cookie);

        var (name, data) = Xauthority.Find(file.ToArray(), X11Address.Parse(display)!, hostName);

        // When nothing matches, the result is an empty name and empty data, not null or an
        // exception.
        Assert.Equal(found ? "MIT-MAGIC-COOKIE-1" : "", name);
        Assert.Equal(found ? cookie : [], data);
    }

    /// <summary>
    /// A null host means that Parse must return null. The host runs to the last colon, so ::1:2.1
    /// splits into ::1, display 2 and screen 1. A missing screen is 0, but a dot must be followed
    /// by a number that is not negative.
    /// </summary>
    [Theory]
    [InlineData(":0", "", 0, 0)]
    [InlineData("unix:12.3", "unix", 12, 3)]
    [InlineData("127.0.0.1:77", "127.0.0.1", 77, 0)]
    [InlineData("::1:2.1", "::1", 2, 1)]
    [InlineData("nothing", null, 0, 0)]
    [InlineData(":x", null, 0, 0)]
    [InlineData(":0.", null, 0, 0)]
    [InlineData(":0.-1", null, 0, 0)]
    public void Display_names_are_taken_apart(string display, string? host, int number, int screen)
    {
        var a = X11Address.Parse(display);
        // A new address is compared with the parsed one, so this relies on X11Address being equal
        // by value.
        Assert.Equal(host == null ? null : new X11Address(host, number, screen), a);
    }
}
