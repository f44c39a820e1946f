using System.Text.Json;

namespace Parlor.Engine.Settings;

/// <summary>
/// One value of the store: an integer, a string, or an entry of another kind kept as its JSON text so
/// it is written back as it came. Never changed once made, so a save can carry it to another thread.
/// </summary>
internal sealed class SettingsEntry
{
    private SettingsEntry(int? i, string? text, string? raw)
    {
        Int = i;
        Text = text;
        Raw = raw;
    }

    public int? Int { get; }
    public string? Text { get; }
    public string? Raw { get; }

    public static SettingsEntry Of(int value) => new(value, null, null);
    public static SettingsEntry Of(string value) => new(null, value, null);

    public static SettingsEntry From(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => new(null, e.GetString(), null),
        JsonValueKind.Number when e.TryGetInt32(out var i) => new(i, null, null),
        _ => new(null, null, e.GetRawText()),
    };
}
