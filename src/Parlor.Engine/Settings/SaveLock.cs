using System.Diagnostics;

namespace Parlor.Engine.Settings;

/// <summary>
/// An advisory lock on a small file beside the settings, held while a save reads the file, lays its
/// changes over it and puts the new one in place, so that copies of the program running at once take
/// turns and none replaces the file with an old read of it. The lock goes with the process, so a copy
/// that dies holding it does not block the others.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    private readonly FileStream? held;

    private SaveLock(FileStream? held) => this.held = held;

    /// <summary>The lock for the settings file <paramref name="target"/>. If another copy keeps it past
    /// <paramref name="patience"/>, or it cannot be made at all, the save goes on without it: a change
    /// written unguarded is better than one not written.</summary>
    public static SaveLock Take(string target, TimeSpan patience)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(target))!;
        var path = Path.Combine(dir, $".{Path.GetFileName(target)}.lock");
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // An exclusive share is an exclusive lock on the file, taken without waiting.
                return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (waited.Elapsed < patience)
            {
                Thread.Sleep(2);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new SaveLock(null);
            }
        }
    }

    public void Dispose() => held?.Dispose();
}
