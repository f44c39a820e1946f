/*
 * Tests a settings store that keeps numbers and strings in one JSON file, with the stress on what
 * happens when the file or its surroundings misbehave. A test prepares the path, changes values
 * through a store and then checks three things: what the store answers from memory, what the file
 * holds, and what a second store on the same path reads, which stands for a restart. In background
 * mode the file may lag behind memory, so Flush must come before the file is inspected. All files
 * live in a temporary folder belonging to the test.
 */
using System.Text.Json.Nodes;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;

namespace Parlor.Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so each gets a folder of its
    /// own and cases cannot meet in one file.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "parlor-settings-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");

    public SettingsStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A folder that cannot be removed must not turn a passed test into a failure.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_a_restart_and_the_file_is_one_json_object()
    {
        var log = new Log();
        var first = new SettingsStore(FilePath, log);
        first.SetInt("sound", 1);
        // Differs from the key above just in case, and both must be kept apart.
        first.SetInt("Sound", -7);
        first.SetString("Player Data Key", "{\"name\":\"Ada\"}");

        var again = new SettingsStore(FilePath, log);
        Assert.Equal(1, again.GetInt("sound"));
        Assert.Equal(-7, again.GetInt("Sound"));
        Assert.Equal("{\"name\":\"Ada\"}", again.GetString("Player Data Key"));

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal(System.Text.Json.JsonValueKind.Number, json["sound"]!.GetValueKind());
        // Text that happens to be JSON stays an escaped string and is not stored as a nested
        // object.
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
        // Reading with the wrong kind gives that kind's default: there is no conversion and no
        // exception.
        Assert.Equal(0, store.GetInt("name"));
        store.SetInt("n", 3);
        Assert.Equal("", store.GetString("n"));
        Assert.False(File.Exists(Path.Combine(dir, "never")));
    }

    /// <summary>
    /// The contents cover broken syntax, valid JSON that is not an object, an empty file, one cut
    /// off in the middle and control characters. All take the same way out.
    /// </summary>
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
        // The damaged content is preserved unchanged, so a user could still rescue it by hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(log.LinesAt(LogLevel.Warning), l => l.Contains("moved it to"));

        // Once the bad file is out of the way, the path is usable again and saving works normally.
        store.SetInt("sound", 1);
        Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("sound"));
    }

    [Fact]
    public void Entries_of_other_kinds_are_kept_as_they_were()
    {
        File.WriteAllText(FilePath, "{\"sound\": 1, \"ratio\": 2.5, \"list\": [1, 2], \"flag\": true}");
        var store = new SettingsStore(FilePath, new Log());
        Assert.Equal(1, store.GetInt("sound"));
        // 2.5 is not a whole number, so it reads as 0 and is not rounded.
        Assert.Equal(0, store.GetInt("ratio"));
        // A change is needed to make the store write the file; without it the entries below would
        // survive trivially.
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

        // The hook runs before the new content takes the place of the old file, so throwing there
        // imitates a save that stops halfway.
        store.BeforeCommit = () => throw new IOException("power cut");
        store.SetInt("sfx", 1);

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
        // The failed save does not reach the caller: SetInt returns, the value stays readable in
        // memory, and Persisting tells that it is not on disk.
        Assert.Equal(1, store.GetInt("sfx"));
        Assert.False(store.Persisting);
        Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("sound"));
    }

    [Fact]
    public void An_unwritable_place_is_reported_once_and_the_game_goes_on_in_memory()
    {
        // An ordinary file stands where a folder is needed, so the path cannot be created whatever
        // rights the test runs with.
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
        // Three changes fail to be saved, but the player's log gets a single warning.
        Assert.Single(log.LinesAt(LogLevel.Warning), l => l.Contains("cannot be saved"));
    }

    [Fact]
    public void Setting_the_same_value_again_does_not_rewrite_the_file()
    {
        var store = new SettingsStore(FilePath, new Log());
        store.SetInt("width", 8);
        var stamp = File.GetLastWriteTimeUtc(FilePath);
        // Sets the time back an hour, so a rewrite would show even if it came within the clock's
        // resolution of the first save.
        File.SetLastWriteTimeUtc(FilePath, stamp.AddHours(-1));
        for (int i = 0; i < 100; i++) store.SetInt("width", 8);
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }

    /// <summary>What an odd settings path must give: the value read, whether the store can keep changes,
    /// and whether the file was moved aside.</summary>
    [Theory]
    [InlineData("repeated key", 0, true, true)]
    [InlineData("nested repeated key", 0, true, true)]
    [InlineData("byte-order mark", 1, true, false)]
    [InlineData("link to a file", 1, true, false)]
    [InlineData("directory", 0, false, false)]
    [InlineData("named pipe", 0, false, false)]
    [InlineData("link to a device", 0, false, false)]
    [InlineData("dangling link", 0, true, false)]
    public void Odd_settings_files_are_read_refused_or_kept_aside_as_they_should(string kind, int sound, bool keeps, bool movedAside)
    {
        var target = Path.Combine(dir, "target.json");
        byte[]? original = null;
        switch (kind)
        {
            // The parser must not silently pick one of the two values; the file counts as damaged
            // and "sound" falls back to its default of 0.
            case "repeated key": File.WriteAllText(FilePath, "{\"sound\":1,\"sound\":0}"); break;
            // The repetition sits inside an entry the store does not use itself, yet the whole
            // file is refused: "sound" reads 0 although it is 1 in the text.
            case "nested repeated key": File.WriteAllText(FilePath, "{\"sound\":1,\"deep\":{\"a\":1,\"a\":2}}"); break;
            // The three leading bytes are the UTF-8 byte-order mark, which has to be skipped and
            // not taken for damage.
            case "byte-order mark": File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"sound\":1}"u8]); break;
            case "link to a file": File.WriteAllText(target, "{\"sound\":1}"); File.CreateSymbolicLink(FilePath, target); break;
            case "directory": Directory.CreateDirectory(FilePath); break;
            case "named pipe":
                // Needs the mkfifo command of a Unix system; the test fails here if it is absent
                // or does not finish in five seconds.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath)) Assert.True(mkfifo.WaitForExit(5000) && mkfifo.ExitCode == 0);
                break;
            case "link to a device": File.CreateSymbolicLink(FilePath, "/dev/null"); break;
            // The target does not exist yet, so there is nothing to read, but the first save can
            // create it through the link.
            case "dangling link": File.CreateSymbolicLink(FilePath, target); break;
        }
        if (File.Exists(FilePath) && kind is "repeated key" or "nested repeated key") original = File.ReadAllBytes(FilePath);
        var log = new Log();

        // A pipe would hold the reader until someone writes to it; the store must not even open it.
        var open = Task.Run(() => new SettingsStore(FilePath, log));
        // The store is opened on a task so that a blocked open fails the test after five seconds
        // and does not stall the whole run.
        Assert.True(open.Wait(TimeSpan.FromSeconds(5)), "opening the settings hung");
        var store = open.Result;

        Assert.Equal(sound, store.GetInt("sound"));
        store.SetInt("sfx", 1);
        // Holds for all kinds: even where the file cannot be used, changes live on in memory.
        Assert.Equal(1, store.GetInt("sfx"));
        Assert.Equal(!keeps, store.CannotKeep);
        var aside = Directory.GetFiles(dir, "settings.json.corrupt-*");
        Assert.Equal(movedAside ? 1 : 0, aside.Length);
        // Compares bytes, so moving the file aside must not reformat or repair it.
        if (original != null) Assert.Equal(original, File.ReadAllBytes(aside[0]));
        if (!keeps) Assert.Contains(log.LinesAt(LogLevel.Warning), l => l.Contains("left alone"));

        // After a save has been attempted, the thing at the path must still be what it was: the
        // store may neither replace it nor write into a folder.
        switch (kind)
        {
            case "directory": Assert.Empty(Directory.GetFileSystemEntries(FilePath)); break;
            case "named pipe": Assert.Equal(PathKind.NamedPipe, PathKinds.Of(FilePath)); break;
            case "link to a device": Assert.Equal("/dev/null", new FileInfo(FilePath).LinkTarget); break;
            case "link to a file" or "dangling link":
                // Written through: the link stays a link and its target holds the change.
                Assert.Equal(target, new FileInfo(FilePath).LinkTarget);
                Assert.Equal(1, JsonNode.Parse(File.ReadAllText(target))!["sfx"]!.GetValue<int>());
                break;
            case "nested repeated key":
                // The entry from the refused file must not leak into the new one, which is written
                // from the store's own values.
                Assert.DoesNotContain("deep", File.ReadAllText(FilePath));
                break;
        }
        // Where changes can be kept, a fresh store has to find them on disk.
        if (keeps) Assert.Equal(1, new SettingsStore(FilePath, log).GetInt("sfx"));
    }

    [Fact]
    public void A_value_too_large_to_save_stays_in_memory_and_the_file_is_left_as_it_was()
    {
        var log = new Log();
        var store = new SettingsStore(FilePath, log);
        store.SetInt("sound", 1);
        var before = File.ReadAllText(FilePath);

        // Past the longest string the JSON writer takes.
        var huge = new string('x', 170_000_000);
        // The string alone takes about 340 MB of memory, since a character is two bytes.
        store.SetString("Player Data Key", huge);

        // The same instance comes back, so the value is served from memory.
        Assert.Same(huge, store.GetString("Player Data Key"));
        Assert.True(store.CannotKeep);
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Contains(log.LinesAt(LogLevel.Warning), l => l.Contains("cannot be saved"));
        // An unsaveable value does not block later changes; they too can be read back.
        store.SetInt("sfx", 1);
        Assert.Equal(1, store.GetInt("sfx"));
    }

    [Fact]
    public void Temporary_files_of_a_cut_short_save_are_removed_at_the_next_start_unless_their_writer_runs()
    {
        // The number in the name is the process id of the writer. No process has an id as high as
        // int.MaxValue, so this file counts as abandoned.
        var dead = Path.Combine(dir, $".settings.json.{int.MaxValue}.0123abcd.tmp");
        // Process 1 is running on a Unix system, so its file may belong to a save still under way.
        var live = Path.Combine(dir, ".settings.json.1.0123abcd.tmp");
        // Belongs to a different settings file and has to stay, whether its writer is alive or
        // not.
        var other = Path.Combine(dir, ".other.json.77.0123abcd.tmp");
        foreach (var f in new[] { dead, live, other }) File.WriteAllText(f, "{\"half");
        File.WriteAllText(FilePath, "{\"sound\":1}");

        Assert.Equal(1, new SettingsStore(FilePath, new Log()).GetInt("sound"));
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live), "the file of a running process was taken from under it");
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void Saves_in_the_background_do_not_wait_for_the_disk_and_the_newest_values_land()
    {
        var store = new SettingsStore(FilePath, new Log(), writeInBackground: true);
        using var disk = new ManualResetEventSlim(false);
        int commits = 0;
        // Runs on the writer's side, hence the interlocked count. The wait ends after ten seconds,
        // so a failing test cannot leave the writer blocked for good.
        store.BeforeCommit = () => { Interlocked.Increment(ref commits); disk.Wait(TimeSpan.FromSeconds(10)); };

        // With the disk held, every change must still return at once.
        var changes = Task.Run(() =>
        {
            store.SetInt("sound", 1);
            store.SetInt("sfx", 1);
            store.SetString("name", "Ada");
        });
        // The five-second limit is shorter than the ten seconds the hook can block, so a change
        // that waited for the disk would be caught.
        Assert.True(changes.Wait(TimeSpan.FromSeconds(5)), "a change waited for the disk");
        disk.Set();
        // Opening the gate just lets the writer go on; Flush waits until the pending values are in
        // the file.
        store.Flush();

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal((1, 1, "Ada"), (json["sound"]!.GetValue<int>(), json["sfx"]!.GetValue<int>(), json["name"]!.GetValue<string>()));
        // Three changes need at most two commits: the first may already be held at the gate with
        // early values, and one more carries all that came meanwhile.
        Assert.InRange(commits, 1, 2);
        Assert.False(store.CannotKeep);
    }
    /// <summary>Two copies of the program on one settings file: each save carries only what its own
    /// copy changed, laid over the file as it is then, so neither undoes the other.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_stores_on_one_file_keep_each_others_changes(bool inBackground)
    {
        File.WriteAllText(FilePath, "{\"sound\": 0, \"sfx\": 0, \"ratio\": 2.5, \"gone\": 1, \"ratemy\": 2}");
        var log = new Log();
        var a = new SettingsStore(FilePath, log, inBackground);
        // Both stores load the file before either changes it, so each holds values that the other
        // will make outdated.
        var b = new SettingsStore(FilePath, log, inBackground);

        a.SetInt("sound", 1);
        a.Flush();
        b.SetInt("sfx", 1);
        b.DeleteKey("gone");
        b.Flush();
        // a still holds the old "sfx" and "gone"; a later save of it must not bring them back.
        a.SetString("name", "Ada");
        a.Flush();

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal(1, json["sound"]!.GetValue<int>());
        Assert.Equal(1, json["sfx"]!.GetValue<int>());
        Assert.Equal("Ada", json["name"]!.GetValue<string>());
        Assert.Equal(2, json["ratemy"]!.GetValue<int>());
        Assert.Equal(2.5, json["ratio"]!.GetValue<double>());
        Assert.False(json.ContainsKey("gone"));
        // The save merges into the file without refreshing the store's own view: a still answers
        // with the 0 it read at the start while the file holds 1.
        Assert.Equal(0, a.GetInt("sfx"));
    }

    [Fact]
    public async Task Stores_saving_at_the_same_time_lose_none_of_their_changes()
    {
        const int stores = 4, rounds = 40;
        var log = new Log();
        var all = Enumerable.Range(0, stores).Select(_ => new SettingsStore(FilePath, log)).ToArray();
        // Holds the four tasks until all are ready, so that their 4 * 40 = 160 saves really
        // collide.
        using var start = new Barrier(stores);
        var runs = all.Select((store, n) => Task.Run(() =>
        {
            start.SignalAndWait();
            // Each store writes a key of its own with rising numbers, so an overwritten change
            // would show as a missing key or a value below 40.
            for (int r = 1; r <= rounds; r++) store.SetInt($"key{n}", r);
        })).ToArray();
        // A deadlock between the stores ends the test after a minute.
        await Task.WhenAll(runs).WaitAsync(TimeSpan.FromSeconds(60));

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        // A lost key gives null here, which fails the comparison instead of throwing.
        for (int n = 0; n < stores; n++) Assert.Equal(rounds, json[$"key{n}"]?.GetValue<int>());
        Assert.All(all, s => Assert.False(s.CannotKeep));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_moved_aside_at_the_next_save_not_overwritten()
    {
        var log = new Log();
        var store = new SettingsStore(FilePath, log);
        store.SetInt("sound", 1);
        // The damage is done behind the store's back, after it has loaded and saved, so it can be
        // noticed no sooner than the next save.
        File.WriteAllText(FilePath, "{ half written");

        store.SetInt("sfx", 1);

        var aside = Directory.GetFiles(dir, "settings.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{ half written", File.ReadAllText(aside[0]));
        // What this copy knows is written whole, not only its last change.
        var again = new SettingsStore(FilePath, log);
        Assert.Equal((1, 1), (again.GetInt("sound"), again.GetInt("sfx")));
    }

    /// <summary>
    /// The modes are 600, 640 and 666 in octal. The last matters because a usual umask strips write
    /// bits from a newly created file, so a save that makes a new file has to set the mode itself.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_save_keeps_the_permission_bits_of_the_file(UnixFileMode mode)
    {
        File.WriteAllText(FilePath, "{\"sound\": 1}");
        File.SetUnixFileMode(FilePath, mode);
        var store = new SettingsStore(FilePath, new Log(), writeInBackground: true);

        store.SetInt("sfx", 1);
        store.Flush();

        // Confirms that a save took place; otherwise the unchanged mode would prove nothing.
        Assert.Equal(1, new SettingsStore(FilePath, new Log()).GetInt("sfx"));
        Assert.Equal(mode, File.GetUnixFileMode(FilePath));
    }
}
