/*
 * Checks how CommandLine.Parse reads the --keys and --clicks scripts, without starting the
 * program. A good script gives options and a null error; a bad one gives null options and an error
 * that quotes the faulty item.
 */
using Parlor.Engine.Input;

namespace Parlor.Desktop.Tests;

public class CommandLineKeysTests
{
    [Fact]
    public void Scripted_keys_are_read_as_frame_and_key_pairs()
    {
        // The space after the comma and the lower-case "enter" are deliberate: both must be
        // accepted.
        var options = CommandLine.Parse(["--keys", "20:D2, 40:enter"], out var error);
        Assert.Null(error);
        Assert.Equal([(20, Key.D2), (40, Key.Enter)], options!.Keys);
    }

    /// <summary>
    /// .NET's enum parsing would take "5" as a numeric value, so that row holds the parser to key
    /// names. A frame of -1 counts as no frame number.
    /// </summary>
    [Theory]
    [InlineData("20", "\"20\" is not FRAME:KEY")]
    [InlineData("10:Enter,x:Enter", "\"x:Enter\" has no frame number")]
    [InlineData("20:NoSuchKey", "\"20:NoSuchKey\" names no key \"NoSuchKey\"")]
    [InlineData("20:5", "names no key \"5\"")]
    [InlineData("-1:Enter", "\"-1:Enter\" has no frame number")]
    public void A_malformed_key_script_names_the_bad_item_and_lists_the_key_names(string script, string why)
    {
        Assert.Null(CommandLine.Parse(["--keys", script], out var error));
        Assert.StartsWith("--keys", error);
        Assert.Contains(why, error);
        Assert.Contains("key names: Escape Enter", error);
        Assert.Contains(" D2 ", error);
    }
}

public class CommandLineClicksTests
{
    [Fact]
    public void Scripted_clicks_are_read_as_frames_and_window_pixels()
    {
        var options = CommandLine.Parse(["--clicks", "60:640x360,70:12.5x700"], out var error);
        Assert.Null(error);
        Assert.Equal([(60, new System.Numerics.Vector2(640, 360)), (70, new System.Numerics.Vector2(12.5f, 700))], options!.Clicks);
        // The comma separates clicks, so this script splits into "60:640" and "360", and the first
        // piece is the one reported.
        Assert.Null(CommandLine.Parse(["--clicks", "60:640,360"], out error));
        Assert.Contains("(\"60:640\" has no pixel XxY after the colon)", error);
        Assert.Null(CommandLine.Parse(["--clicks", "60:640x360,later:1x1"], out error));
        Assert.Contains("(\"later:1x1\" has no frame number before the colon)", error);
    }
}
