using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Parlor.Engine.Services;

namespace Parlor.Engine.Settings;

/// <summary>
/// The persistent key-value store: 32-bit integers and strings by case-sensitive key. A key never
/// written reads 0 or empty. Kept as one JSON object (integers as numbers, strings as strings) and
/// written through on every change by atomic replace. A file that cannot be read as such an object is
/// moved aside, never overwritten; entries of other kinds are kept as they are and written back.
/// Without a path, or when the place cannot be written, the store lives in memory for the run.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log log;
    private bool writable;

    /// <summary>Called between writing the new file and putting it in place; lets tests break a write.</summary>
    internal Action? BeforeCommit { get; set; }

    public SettingsStore(string? path, Log log)
    {
        this.path = path;
        this.log = log;
        writable = path != null;
        if (path != null) Load(path);
    }

    public static SettingsStore InMemory(Log log) => new(null, log);

    public string? FilePath => path;

    /// <summary>False when the store has given up writing and lives in memory.</summary>
    public bool Persisting => writable;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<int>(out var i) ? i : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old is JsonValue v && v.TryGetValue<int>(out var i) && i == value
            && v.GetValueKind() == JsonValueKind.Number) return;
        values[key] = JsonValue.Create(value);
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (values.TryGetValue(key, out var old) && old is JsonValue v && v.TryGetValue<string>(out var s) && s == value) return;
        values[key] = JsonValue.Create(value);
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Writes the store now; every change already does.</summary>
    public void Save()
    {
        if (!writable || path == null) return;
        try
        {
            var obj = new JsonObject();
            foreach (var (k, v) in values) obj[k] = v?.DeepClone();
            var text = obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text + "\n"), BeforeCommit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            writable = false;
            log.Warning($"settings cannot be saved to {path} ({e.Message}); keeping them in memory for this run");
        }
    }

    private void Load(string file)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"settings at {file} cannot be read ({e.Message}); starting from defaults in memory");
            return;
        }

        JsonObject? root = null;
        try
        {
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = 64 }) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { }

        if (root == null)
        {
            MoveAside(file);
            return;
        }
        foreach (var (k, v) in root) values[k] = v?.DeepClone();
    }

    private void MoveAside(string file)
    {
        var aside = $"{file}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(file, aside);
            log.Warning($"settings file {file} could not be read; moved it to {aside} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It cannot be moved, so it must not be overwritten either.
            writable = false;
            log.Warning($"settings file {file} could not be read nor moved aside ({e.Message}); using defaults in memory");
        }
    }

    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "parlor", "settings.json");
    }
}
