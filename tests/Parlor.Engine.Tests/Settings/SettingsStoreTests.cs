using System.Text.Json.Nodes;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;

namespace Parlor.Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "parlor-settings-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");

    public SettingsStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_a_restart_and_the_file_is_one_json_object()
    {
        var log = new Log();
        var first = new SettingsStore(FilePath, log);
        first.SetInt("sound", 1);
        first.SetInt("Sound", -7);
        first.SetString("Player Data Key", "{\"name\":\"Ada\"}");

        var again = new SettingsStore(FilePath, log);
        Assert.Equal(1, again.GetInt("sound"));
        Assert.Equal(-7, again.GetInt("Sound"));
        Assert.Equal("{\"name\":\"Ada\"}", again.GetString("Player Data Key"));

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal(System.Text.Json.JsonValueKind.Number, json["sound"]!.GetValueKind());
        Assert.Equal(System.Text.Json.JsonValueKind.String, json["Player Data Key"]!.GetValueKind());
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_key_never_written_reads_zero_or_empty_and_kinds_do_not_mix()
    {
        var store = new SettingsStore(FilePath, new Log());
        Assert.Equal(0, store.GetInt("sfx"));
        Assert.Equal("", store.GetString("sfx"));
        store.SetString("name", "x");
        Assert.Equal(0, store.GetInt("name"));
        store.SetInt("n", 3);
        Assert.Equal("", store.GetString("n"));
        Assert.False(File.Exists(Path.Combine(dir, "never")));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just a string\"")]
    [InlineData("")]
    [InlineData("{\"sound\": 1")]
    [InlineData("\u0000\u0001binary")]
    public void A_file_that_cannot_be_read_is_moved_aside_and_defaults_are_used(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new Log();
        var store = new SettingsStore(FilePath, log);

        Assert.Equal(0, store.GetInt("sound"));
        var aside = Directory.GetFiles(dir, "settings.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(log.LinesAt(LogLevel.Warning), l => l.Contains("moved it to"));

        store.SetInt("sound", 1);
        Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("sound"));
    }

    [Fact]
    public void Entries_of_other_kinds_are_kept_as_they_were()
    {
        File.WriteAllText(FilePath, "{\"sound\": 1, \"ratio\": 2.5, \"list\": [1, 2], \"flag\": true}");
        var store = new SettingsStore(FilePath, new Log());
        Assert.Equal(1, store.GetInt("sound"));
        Assert.Equal(0, store.GetInt("ratio"));
        store.SetInt("sfx", 1);

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal(2.5, json["ratio"]!.GetValue<double>());
        Assert.Equal(2, json["list"]!.AsArray().Count);
        Assert.True(json["flag"]!.GetValue<bool>());
        Assert.Equal(1, json["sfx"]!.GetValue<int>());
    }

    [Fact]
    public void An_interrupted_write_leaves_the_old_file_whole()
    {
        var log = new Log();
        var store = new SettingsStore(FilePath, log);
        store.SetInt("sound", 1);
        var before = File.ReadAllText(FilePath);

        store.BeforeCommit = () => throw new IOException("power cut");
        store.SetInt("sfx", 1);

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal(1, store.GetInt("sfx"));
        Assert.False(store.Persisting);
        Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("sound"));
    }

    [Fact]
    public void An_unwritable_place_is_reported_once_and_the_game_goes_on_in_memory()
    {
        var blocker = Path.Combine(dir, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var log = new Log();
        var store = new SettingsStore(Path.Combine(blocker, "parlor", "settings.json"), log);

        store.SetInt("sound", 1);
        store.SetInt("sfx", 1);
        store.SetString("name", "kept");

        Assert.Equal(1, store.GetInt("sound"));
        Assert.Equal("kept", store.GetString("name"));
        Assert.False(store.Persisting);
        Assert.Single(log.LinesAt(LogLevel.Warning), l => l.Contains("cannot be saved"));
    }

    [Fact]
    public void Setting_the_same_value_again_does_not_rewrite_the_file()
    {
        var store = new SettingsStore(FilePath, new Log());
        store.SetInt("width", 8);
        var stamp = File.GetLastWriteTimeUtc(FilePath);
        File.SetLastWriteTimeUtc(FilePath, stamp.AddHours(-1));
        for (int i = 0; i < 100; i++) store.SetInt("width", 8);
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }
}
