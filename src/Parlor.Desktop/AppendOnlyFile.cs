using System.Runtime.InteropServices;
using System.Text;

namespace Parlor.Desktop;

/// <summary>
/// A file opened for appending in the kernel's sense: every write lands at the end as the file is then,
/// whoever else writes to it, and one write is never mixed with another's. A stream's own position would
/// let two processes write over each other. Linux only.
/// </summary>
internal sealed class AppendOnlyFile : IDisposable
{
    private const int OWrOnly = 0x1, OCreat = 0x40, OAppend = 0x400, OCloexec = 0x80000;
    private const int LockExclusive = 2, LockNoWait = 4, LockRelease = 8;
    private const int EINTR = 4, ENOENT = 2, ENOTDIR = 20;
    private const int AtFdCwd = -100, AtEmptyPath = 0x1000, StatxInoAndSize = 0x100 | 0x200;

    private int fd;

    private AppendOnlyFile(int fd, FileIdentity id)
    {
        this.fd = fd;
        Id = id;
    }

    /// <summary>Which file this is, so it can be told apart from another one put at its path.</summary>
    public FileIdentity Id { get; }

    /// <exception cref="IOException">It cannot be opened or made.</exception>
    public static AppendOnlyFile Open(string path)
    {
        int fd = open(Encoding.UTF8.GetBytes(path + "\0"), OWrOnly | OCreat | OAppend | OCloexec, 0x1B6 /* 0666, less the umask */);
        if (fd < 0) throw Failure("open", path);
        var buffer = new byte[256];
        if (statx(fd, [0], AtEmptyPath, StatxInoAndSize, buffer) != 0)
        {
            var e = Failure("examine", path);
            close(fd);
            throw e;
        }
        return new AppendOnlyFile(fd, FileIdentity.From(buffer));
    }

    /// <summary>What is at <paramref name="path"/> now, or null when nothing is.</summary>
    public static (FileIdentity Id, long Size)? Examine(string path)
    {
        var buffer = new byte[256];
        if (statx(AtFdCwd, Encoding.UTF8.GetBytes(path + "\0"), 0, StatxInoAndSize, buffer) == 0)
            return (FileIdentity.From(buffer), BitConverter.ToInt64(buffer, 40));
        int errno = Marshal.GetLastPInvokeError();
        if (errno is ENOENT or ENOTDIR) return null;
        throw new IOException($"cannot examine {path} (error {errno})");
    }

    /// <summary>Writes all of <paramref name="bytes"/> at the end of the file in one write where the kernel allows.</summary>
    public unsafe void Append(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            int done = 0;
            while (done < bytes.Length)
            {
                nint n = write(fd, start + done, bytes.Length - done);
                if (n < 0)
                {
                    if (Marshal.GetLastPInvokeError() == EINTR) continue;
                    throw Failure("write", "the log");
                }
                done += (int)n;
            }
        }
    }

    /// <summary>Takes the advisory lock on this file if nobody holds it, without waiting.</summary>
    public bool TryLock() => flock(fd, LockExclusive | LockNoWait) == 0;

    public void Unlock() => flock(fd, LockRelease);

    public void Dispose()
    {
        if (fd >= 0) close(fd);
        fd = -1;
    }

    private static IOException Failure(string what, string path) =>
        new($"cannot {what} {path} (error {Marshal.GetLastPInvokeError()})");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern unsafe nint write(int fd, byte* buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    // statx's buffer has the same layout on every Linux architecture.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);
}

/// <summary>A file's device and inode numbers: the same file whatever its name is now.</summary>
internal readonly record struct FileIdentity(uint DeviceMajor, uint DeviceMinor, ulong Inode)
{
    public static FileIdentity From(byte[] statx) =>
        new(BitConverter.ToUInt32(statx, 136), BitConverter.ToUInt32(statx, 140), BitConverter.ToUInt64(statx, 32));
}
