using System.Runtime.InteropServices;

namespace Parlor.Engine.Settings;

/// <summary>Tells what a path names, links followed.</summary>
public static class PathKinds
{
    /// <summary>The final target of <paramref name="path"/> when it is a symbolic link, else the path itself.</summary>
    /// <exception cref="IOException">The link cannot be followed (a loop, too deep).</exception>
    public static string FollowLinks(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget == null) return full;
        var target = info.ResolveLinkTarget(returnFinalTarget: true);
        return target == null ? full : Path.GetFullPath(target.FullName);
    }

    /// <summary>The kind of what <paramref name="path"/> names, links followed.</summary>
    public static PathKind Of(string path)
    {
        if (OperatingSystem.IsLinux()) return OfLinux(path);
        if (Directory.Exists(path)) return PathKind.Directory;
        return File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;
    }

    /// <summary>A short reason why the path cannot hold settings, or null when it can.</summary>
    public static string? Refusal(PathKind kind) => kind switch
    {
        PathKind.Directory => "is a directory",
        PathKind.NamedPipe => "is a named pipe",
        PathKind.Device => "is a device",
        PathKind.Socket => "is a socket",
        PathKind.Unreadable => "cannot be examined",
        _ => null,
    };

    private const int AtFdCwd = -100, StatxType = 1, ENOENT = 2, ENOTDIR = 20;
    private const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, Dir = 0x4000, BlockDevice = 0x6000, Regular = 0x8000, Sock = 0xC000;

    // statx's buffer has the same layout on every Linux architecture, unlike stat's.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    private static PathKind OfLinux(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (statx(AtFdCwd, Path.GetFullPath(path), 0, StatxType, buffer) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                return errno is ENOENT or ENOTDIR ? PathKind.Missing : PathKind.Unreadable;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (Directory.Exists(path)) return PathKind.Directory;
            return File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;
        }
        return (BitConverter.ToUInt16(buffer, 28) & TypeMask) switch
        {
            Regular => PathKind.RegularFile,
            Dir => PathKind.Directory,
            Fifo => PathKind.NamedPipe,
            CharDevice or BlockDevice => PathKind.Device,
            Sock => PathKind.Socket,
            _ => PathKind.Unreadable,
        };
    }
}
