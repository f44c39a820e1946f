namespace Parlor.Engine.Settings;

/// <summary>
/// What one save carries: the keys this store changed since its last save (null for a deleted key),
/// laid over the file as it is on disk when the save runs, and the store's whole view, written instead
/// when the file on disk can no longer be read. Never changed once made, so it can go to another thread.
/// </summary>
internal sealed class SettingsChanges
{
    public SettingsChanges(IReadOnlyDictionary<string, SettingsEntry?> keys, KeyValuePair<string, SettingsEntry>[] view)
    {
        Keys = keys;
        View = view;
    }

    public IReadOnlyDictionary<string, SettingsEntry?> Keys { get; }
    public KeyValuePair<string, SettingsEntry>[] View { get; }

    /// <summary>These changes followed by <paramref name="newer"/>: one save that does both.</summary>
    public SettingsChanges Then(SettingsChanges newer)
    {
        var keys = new Dictionary<string, SettingsEntry?>(Keys, StringComparer.Ordinal);
        foreach (var (k, e) in newer.Keys) keys[k] = e;
        return new SettingsChanges(keys, newer.View);
    }

    /// <summary>The file's entries in their order with these changes applied: changed keys in place,
    /// new ones at the end, deleted ones gone.</summary>
    public List<KeyValuePair<string, SettingsEntry>> AppliedTo(IEnumerable<KeyValuePair<string, SettingsEntry>> file)
    {
        var merged = new OrderedDictionary<string, SettingsEntry>(StringComparer.Ordinal);
        foreach (var (k, e) in file) merged[k] = e;
        foreach (var (k, e) in Keys)
        {
            if (e == null) merged.Remove(k);
            else merged[k] = e;
        }
        return [.. merged];
    }
}
