using Parlor.Engine.Services;

namespace Parlor.Desktop;

/// <summary>Appends developer log lines to a file; if the file cannot be written the lines are dropped.</summary>
public sealed class FileLogSink : IDisposable
{
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // Keep the log small: start afresh once it grows past a megabyte.
            if (stream.Length > 1 << 20) { stream.SetLength(0); }
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    /// <summary>Whether lines still reach the file.</summary>
    public bool Writing => writer != null;

    public void Write(LogLevel level, string text)
    {
        try { writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {text}"); }
        catch (IOException) { writer = null; }
    }

    public void Dispose() => writer?.Dispose();
}
