using System.Text;
using Parlor.Engine.Services;

namespace Parlor.Desktop;

/// <summary>
/// Appends developer log lines to a file; if the file cannot be written the lines are dropped. Several
/// copies of the program may write to one log: each line goes to the end of the file in a single write,
/// so none is lost or cut. Past <see cref="Limit"/> the log starts afresh: the full one is renamed to
/// <c>.old</c> (replacing the one before), and every copy follows to the new file at its next line, so
/// a line another copy is writing meanwhile lands whole in the one kept.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long Limit = 1 << 20;

    private readonly string path;
    private readonly object gate = new();
    private AppendOnlyFile? file;
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        this.path = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (OperatingSystem.IsLinux())
            {
                file = AppendOnlyFile.Open(path);
                Follow();
            }
            else
            {
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                if (stream.Length > Limit) stream.SetLength(0);
                writer = new StreamWriter(stream) { AutoFlush = true };
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Close();
        }
    }

    /// <summary>Whether lines still reach the file.</summary>
    public bool Writing
    {
        get { lock (gate) return file != null || writer != null; }
    }

    public void Write(LogLevel level, string text)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {text}\n";
        lock (gate)
        {
            try
            {
                if (file != null)
                {
                    Follow();
                    file?.Append(Encoding.UTF8.GetBytes(line));
                }
                else writer?.Write(line);
            }
            catch (IOException) { Close(); }
        }
    }

    /// <summary>
    /// Makes <see cref="file"/> the log that is at the path now: starts it afresh when it is this one and
    /// past the limit, and opens the new one when another copy has done so (or the log was deleted).
    /// </summary>
    private void Follow()
    {
        var current = file!;
        var here = AppendOnlyFile.Examine(path);
        if (here is { } now && now.Id == current.Id)
        {
            if (now.Size <= Limit) return;
            // The lock on the full file lets one copy alone rename it (a copy that finds it taken tries
            // again at its next line); the name is checked again under the lock, as another copy may have
            // renamed it in between, and then this one only follows.
            if (!current.TryLock()) return;
            try
            {
                if (AppendOnlyFile.Examine(path)?.Id == current.Id) File.Move(path, path + ".old", overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // It cannot be put aside (say the old name is taken by a folder): the log only grows on.
                return;
            }
            finally { current.Unlock(); }
        }
        file = AppendOnlyFile.Open(path);
        current.Dispose();
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
        writer?.Dispose();
        writer = null;
    }

    public void Dispose()
    {
        lock (gate) Close();
    }
}
