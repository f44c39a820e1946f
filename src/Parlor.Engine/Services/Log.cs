namespace Parlor.Engine.Services;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The developer log: never shown to the player. Lines go to an optional sink (a file on the desktop)
/// and stay in memory, so tests can read what was written.
/// </summary>
public sealed class Log
{
    private readonly List<(LogLevel Level, string Text)> lines = new();
    private readonly HashSet<string> onceKeys = new();
    private readonly object gate = new();
    private readonly Action<LogLevel, string>? sink;
    private const int MemoryLimit = 2000;

    private readonly Func<bool>? kept;

    /// <param name="kept">Whether the sink still keeps lines (a log file that can be written).</param>
    public Log(Action<LogLevel, string>? sink = null, Func<bool>? kept = null)
    {
        this.sink = sink;
        this.kept = kept;
    }

    /// <summary>Whether lines are kept anywhere the developer can read them after the run.</summary>
    public bool Kept
    {
        get
        {
            try { return kept?.Invoke() ?? false; }
            catch (Exception) { return false; }
        }
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time <paramref name="key"/> is seen: for troubles of the
    /// environment that would otherwise repeat every frame.</summary>
    public void Once(string key, LogLevel level, string text)
    {
        lock (gate) if (!onceKeys.Add(key)) return;
        Write(level, text);
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (lines.Count == MemoryLimit) lines.RemoveRange(0, MemoryLimit / 2);
            lines.Add((level, text));
        }
        try { sink?.Invoke(level, text); }
        catch (Exception) { /* a broken log file must not take the game down */ }
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.Select(l => l.Text).ToList(); }
    }

    public IReadOnlyList<string> LinesAt(LogLevel level)
    {
        lock (gate) return lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
    }
}
