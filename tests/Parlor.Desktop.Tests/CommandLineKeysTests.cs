using Parlor.Engine.Input;

namespace Parlor.Desktop.Tests;

public class CommandLineKeysTests
{
    [Fact]
    public void Scripted_keys_are_read_as_frame_and_key_pairs()
    {
        var options = CommandLine.Parse(["--keys", "20:D2, 40:enter"], out var error);
        Assert.Null(error);
        Assert.Equal([(20, Key.D2), (40, Key.Enter)], options!.Keys);
    }

    [Theory]
    [InlineData("20")]
    [InlineData("x:Enter")]
    [InlineData("20:NoSuchKey")]
    [InlineData("20:5")]
    [InlineData("-1:Enter")]
    public void A_malformed_key_script_is_refused_with_a_reason(string script)
    {
        Assert.Null(CommandLine.Parse(["--keys", script], out var error));
        Assert.Contains("--keys", error);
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
        Assert.Null(CommandLine.Parse(["--clicks", "60:640,360"], out error));
        Assert.Contains("--clicks", error);
    }
}
