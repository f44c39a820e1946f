/*
 * Ties the settings key constants to a literal settings file, so that a renamed, added or dropped
 * key fails here. Today writes that file to a temporary folder and loads a store from it, and each
 * test starts from such a store. One test reads values through the constants, one compares the two
 * sets of keys, and one builds the outside addresses from the same data. The JSON text and the
 * table of expected values repeat each other, so a new key has to go into both.
 */
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Games.Shell.Outward;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Tests.Shell;

public sealed class SettingsKeysTests
{
    /// <summary>A settings file as the collection writes it today, with every key it keeps and a value for each.</summary>
    private const string FileToday = """
        {
          "sound": 1, "sfx": 2, "ratemy": 4, "privacy2": 1, "playersayisi": 3,
          "all": 0, "animal": 1, "brands": 0, "color": 1, "food": 0, "fruit": 1, "job": 0, "shapes": 1, "sport": 0,
          "width": 7, "height": 5,
          "Player Data Key": "{\"gameMode\":1,\"aiLevel\":2}",
          "link_mobile": "https://example.org/mobile", "link_puzzle": "https://example.org/puzzle", "link_home": "https://example.org/",
          "link.store_app": "https://store.example.org/app", "link.store_web": "https://store.example.org/web",
          "link.other_app": "https://store.example.org/other", "link.web": "https://example.org/web",
          "link.facebook": "https://facebook.example.org/parlor", "link.twitter": "https://twitter.example.org/parlor",
          "link.youtube": "https://youtube.example.org/parlor"
        }
        """;

    /// <summary>
    /// The boxed type of the value matters as well as its content: an int row is read with GetInt,
    /// a string row with GetString, and the same type decides whether the key must be in TextKeys.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { SettingsKeys.Sound, 1 }, { SettingsKeys.Sfx, 2 }, { SettingsKeys.RateMy, 4 }, { SettingsKeys.Privacy, 1 },
        { SettingsKeys.HangmanPlayers, 3 },
        { SettingsKeys.HangmanAll, 0 }, { SettingsKeys.HangmanAnimal, 1 }, { SettingsKeys.HangmanBrands, 0 }, { SettingsKeys.HangmanColor, 1 },
        { SettingsKeys.HangmanFood, 0 }, { SettingsKeys.HangmanFruit, 1 }, { SettingsKeys.HangmanJob, 0 }, { SettingsKeys.HangmanShapes, 1 },
        { SettingsKeys.HangmanSport, 0 },
        { SettingsKeys.DotsWidth, 7 }, { SettingsKeys.DotsHeight, 5 },
        { SettingsKeys.MancalaPlayerData, "{\"gameMode\":1,\"aiLevel\":2}" },
        { SettingsKeys.HangmanLinkMobile, "https://example.org/mobile" }, { SettingsKeys.HangmanLinkPuzzle, "https://example.org/puzzle" },
        { SettingsKeys.HangmanLinkHome, "https://example.org/" },
        { SettingsKeys.LinkStoreApp, "https://store.example.org/app" }, { SettingsKeys.LinkStoreWeb, "https://store.example.org/web" },
        { SettingsKeys.LinkOtherApp, "https://store.example.org/other" }, { SettingsKeys.LinkWeb, "https://example.org/web" },
        { SettingsKeys.LinkFacebook, "https://facebook.example.org/parlor" }, { SettingsKeys.LinkTwitter, "https://twitter.example.org/parlor" },
        { SettingsKeys.LinkYouTube, "https://youtube.example.org/parlor" },
    };

    /// <summary>
    /// The folder is gone by the time the caller gets the store, so these tests pass only if the
    /// store reads the file while it is being constructed.
    /// </summary>
    private static SettingsStore Today()
    {
        var dir = Path.Combine(Path.GetTempPath(), "parlor-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "settings.json");
        File.WriteAllText(file, FileToday);
        try { return new SettingsStore(file, new Log()); }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void A_file_written_today_is_read_back_with_every_value_through_the_constants(string key, object value)
    {
        var settings = Today();
        // Neither fallback occurs in the table, so a key that is not found fails. With a fallback
        // of 0, the "all" row would pass even if its constant were misspelled.
        if (value is int n) Assert.Equal(n, settings.GetInt(key, fallback: -99));
        else Assert.Equal((string)value, settings.GetString(key, fallback: "missing"));
        Assert.Equal(value is string, SettingsKeys.TextKeys.Contains(key));
    }

    [Fact]
    public void The_list_of_keys_is_exactly_the_keys_of_that_file_each_once()
    {
        // Both sides are sorted because only membership counts; a key missing from either side
        // fails the comparison.
        var inFile = Today().Keys.ToHashSet();
        Assert.Equal(SettingsKeys.All.Count, SettingsKeys.All.Distinct().Count());
        Assert.Equal(inFile.Order(), SettingsKeys.All.Order());
    }

    [Fact]
    public void The_outside_addresses_come_from_those_keys()
    {
        var a = OutsideAddresses.From(Today());
        // The seven addresses all differ, so two properties swapped in From would show up as a
        // mismatch.
        Assert.Equal(
            new[] { "https://store.example.org/app", "https://store.example.org/web", "https://store.example.org/other", "https://example.org/web",
                "https://facebook.example.org/parlor", "https://twitter.example.org/parlor", "https://youtube.example.org/parlor" },
            new[] { a.StoreApp, a.StoreWeb, a.OtherApp, a.Web, a.Facebook, a.Twitter, a.YouTube });
    }
}
