using System.Text;
using System.Text.Json;
using Parlor.Engine.Services;

namespace Parlor.Engine.Settings;

/// <summary>
/// The persistent key-value store: 32-bit integers and strings by case-sensitive key. A key never
/// written reads 0 or empty. Kept as one JSON object (integers as numbers, strings as strings) and
/// written through on every change by atomic replace. A save writes only the keys this store changed,
/// laid over the file as it is on disk at that moment, so two copies of the program on one file keep
/// each other's changes; saves take turns through a lock beside the file. A file that cannot be read
/// as such an object, with each key once, is moved aside, never overwritten; entries of other kinds are
/// kept as they are and written back. Only a regular file is read or replaced; a symbolic link is written through to
/// its target. Without a path, or when the place cannot be written, the store lives in memory for the run.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, SettingsEntry> values = new(StringComparer.Ordinal);
    /// <summary>Keys changed since the last save, with their new entry, or null when deleted.</summary>
    private Dictionary<string, SettingsEntry?> changed = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log log;
    private readonly SettingsWriter? background;
    private volatile bool writable;

    /// <summary>Where the bytes go: the settings path, or the final target when it is a symbolic link.</summary>
    private string? target;

    /// <summary>Called between writing the new file and putting it in place; lets tests break a write.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <param name="writeInBackground">Saves go to a worker thread, so a frame never waits for the disk;
    /// <see cref="Flush"/> waits for them.</param>
    public SettingsStore(string? path, Log log, bool writeInBackground = false)
    {
        this.path = path;
        this.log = log;
        writable = path != null;
        if (writeInBackground && path != null) background = new SettingsWriter(Write);
        if (path != null) Load(path);
    }

    public static SettingsStore InMemory(Log log) => new(null, log);

    public string? FilePath => path;

    /// <summary>False when the store has given up writing and lives in memory.</summary>
    public bool Persisting => writable;

    /// <summary>A place was given but the settings cannot be kept there: they last only for this run.</summary>
    public bool CannotKeep => path != null && !writable;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var e) && e.Int is int i ? i : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var e) && e.Text is string s ? s : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Int == value && old.Raw == null) return;
        Change(key, SettingsEntry.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (values.TryGetValue(key, out var old) && old.Text == value) return;
        Change(key, SettingsEntry.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        changed[key] = null;
        Save();
    }

    private void Change(string key, SettingsEntry entry)
    {
        values[key] = entry;
        changed[key] = entry;
        Save();
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Writes the changes not yet saved now (or hands them to the background writer); every
    /// change already does.</summary>
    public void Save()
    {
        if (!writable || target == null || changed.Count == 0) return;
        // Entries never change once made, so copies of the tables are a snapshot the writer can take away.
        var changes = new SettingsChanges(changed, values.ToArray());
        changed = new Dictionary<string, SettingsEntry?>(StringComparer.Ordinal);
        if (background != null) background.Queue(changes);
        else Write(changes);
    }

    /// <summary>Waits until every save handed to the background writer is on disk (or has failed).</summary>
    public void Flush() => background?.Flush();

    private void Write(SettingsChanges changes)
    {
        if (!writable || target == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var turn = SaveLock.Take(target, TimeSpan.FromSeconds(5));
            if (OnDisk(changes) is not { } file) return;
            var merged = changes.AppliedTo(file);
            AtomicFile.Write(target, stream => Serialise(merged, stream), BeforeCommit);
        }
        catch (Exception e)
        {
            // Whatever the cause (a full disk, a folder made read-only, a value too large to write),
            // the values stay in memory and the game goes on.
            writable = false;
            log.Warning($"settings cannot be saved to {path} ({e.Message}); keeping them in memory for this run");
        }
    }

    /// <summary>
    /// The entries of the file as it is now, for a save to lay its changes over. A file that can no longer
    /// be read is moved aside, never overwritten, and this store's whole view stands in for it; null when
    /// the save must not go ahead.
    /// </summary>
    private IEnumerable<KeyValuePair<string, SettingsEntry>>? OnDisk(SettingsChanges changes)
    {
        var kind = PathKinds.Of(target!);
        if (kind == PathKind.Missing) return [];
        if (PathKinds.Refusal(kind) is string why)
        {
            writable = false;
            log.Warning($"settings path {path} {why} now; it is left alone and settings are kept in memory for this run");
            return null;
        }
        if (Parse(File.ReadAllBytes(target!)) is { } read) return read;
        return MoveAside(target!, "wrote the settings of this run in its place") ? changes.View : null;
    }

    // Straight into the file: a large store is never held twice more in memory to be written.
    private static void Serialise(List<KeyValuePair<string, SettingsEntry>> snapshot, Stream buffer)
    {
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (k, e) in snapshot)
            {
                json.WritePropertyName(k);
                if (e.Raw != null) json.WriteRawValue(e.Raw, skipInputValidation: true);
                else if (e.Text != null) json.WriteStringValue(e.Text);
                else json.WriteNumberValue(e.Int ?? 0);
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
    }

    /// <summary>Why this path cannot hold settings (it is a directory, a pipe, a device...), or null.</summary>
    public static string? Refusal(string path)
    {
        try
        {
            return PathKinds.Refusal(PathKinds.Of(PathKinds.FollowLinks(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be followed ({e.Message})";
        }
    }

    private void Load(string file)
    {
        if (Refusal(file) is string why)
        {
            writable = false;
            log.Warning($"settings path {file} {why}; it is left alone and settings are kept in memory for this run");
            return;
        }
        target = PathKinds.FollowLinks(file);
        AtomicFile.RemoveStrays(target);

        byte[] bytes;
        try
        {
            if (PathKinds.Of(target) == PathKind.Missing) return;
            bytes = File.ReadAllBytes(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"settings at {file} cannot be read ({e.Message}); starting from defaults in memory");
            return;
        }

        var read = Parse(bytes);
        if (read == null)
        {
            MoveAside(target, "started from defaults");
            return;
        }
        foreach (var (k, e) in read) values[k] = e;
    }

    /// <summary>The entries of one JSON object with each key once, or null when the bytes are not that.</summary>
    private static List<KeyValuePair<string, SettingsEntry>>? Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> text = bytes;
        // A byte-order mark is how some editors save UTF-8; it is not corruption.
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 64, AllowDuplicateProperties = false });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var list = new List<KeyValuePair<string, SettingsEntry>>();
            foreach (var p in doc.RootElement.EnumerateObject()) list.Add(new(p.Name, SettingsEntry.From(p.Value)));
            return list;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private bool MoveAside(string file, string then)
    {
        var aside = $"{file}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(file, aside);
            log.Warning($"settings file {file} could not be read; moved it to {aside} and {then}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It cannot be moved, so it must not be overwritten either.
            writable = false;
            log.Warning($"settings file {file} could not be read nor moved aside ({e.Message}); keeping settings in memory");
            return false;
        }
    }

    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            config = Path.Combine(UserFolders.Home(), ".config");
        return Path.Combine(config, "parlor", "settings.json");
    }
}
