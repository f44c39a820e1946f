namespace Parlor.Engine.Settings;

/// <summary>
/// Writes a file so that a crash mid-write leaves either the old file or the new one whole:
/// the bytes go to a temporary file beside it, are flushed to disk, and then renamed over it. The new
/// file gets the permission bits of the one it replaces, so a file kept private stays private.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] bytes, Action? beforeCommit = null) =>
        Write(path, stream => stream.Write(bytes), beforeCommit);

    /// <summary>The same, with the contents written straight into the file by <paramref name="fill"/>.</summary>
    public static void Write(string path, Action<Stream> fill, Action? beforeCommit = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            UnixFileMode? mode = null;
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows() && File.Exists(path))
            {
                // Made with the old bits from the start (the mask can only take some away), then given them exactly.
                mode = File.GetUnixFileMode(path);
                options.UnixCreateMode = mode;
            }
            using (var stream = new FileStream(temp, options))
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }
            if (!OperatingSystem.IsWindows() && mode is UnixFileMode keep) File.SetUnixFileMode(temp, keep);
            beforeCommit?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    /// <summary>
    /// Removes the temporary files that a write cut short (the process killed between writing and
    /// renaming) left beside <paramref name="path"/>. A file of a process that is still running is left,
    /// as that process may be about to put it in place.
    /// </summary>
    public static void RemoveStrays(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir == null || !Directory.Exists(dir)) return;
        var prefix = $".{Path.GetFileName(path)}.";
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                var middle = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                var dot = middle.IndexOf('.');
                if (dot <= 0 || !int.TryParse(middle[..dot], out var pid)) continue;
                if (pid != Environment.ProcessId && IsRunning(pid)) continue;
                TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
