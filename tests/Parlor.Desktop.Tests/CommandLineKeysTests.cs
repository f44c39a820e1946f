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
