/*
 * Checks the command line at two levels. The first tests call CommandLine.Parse directly, which
 * returns options with a null error, or null with a reason. The later ones start the program
 * through ParlorProcess and look at its exit code and at which stream the answer is on: 2 with the
 * message on stderr for a bad request, 0 with the answer on stdout for a query.
 */
using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Values may follow an option as the next argument or after an equals sign, and a seed may be
    /// negative. Scene and frames stay null when not given, and Fast is 1 without its option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Home", "--frames", "30", "--stats" }, "Home", 30, true)]
    [InlineData(new[] { "--frames=5", "--seed=-3" }, null, 5, false)]
    [InlineData(new string[0], null, null, false)]
    public void Good_arguments_are_read(string[] args, string? scene, int? frames, bool stats)
    {
        var c = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(scene, c!.Scene);
        Assert.Equal(frames, c.Frames);
        Assert.Equal(stats, c.Stats);
        Assert.Equal(1, c.Fast);
    }

    [Fact]
    public void Fast_forward_takes_a_step_count()
    {
        Assert.Equal(30, CommandLine.Parse(["--fast", "30"], out _)!.Fast);
        Assert.Equal(60, CommandLine.Parse(["--fast=60"], out _)!.Fast);
    }

    /// <summary>
    /// The rows cover values out of range, of the wrong kind or missing, unknown options, and a
    /// value given to the plain switch --stats. 99999999999 is too large for an int; 0 and 61 lie
    /// just outside the 1 to 60 that --fast takes.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-4")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--scene")]
    [InlineData("--settings", " ")]
    [InlineData("--colour", "red")]
    [InlineData("stray")]
    [InlineData("--stats=yes")]
    [InlineData("--fast", "0")]
    [InlineData("--fast", "61")]
    [InlineData("--fast", "x")]
    [InlineData("--write-icons")]
    [InlineData("--write-icons", " ")]
    public void Bad_arguments_give_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void A_bad_option_prints_one_error_line_and_the_usage_and_exits_2()
    {
        var r = ParlorProcess.Run("--bogus");
        Assert.Equal(2, r.ExitCode);
        // StartsWith makes the reason come before the usage text on stderr.
        Assert.StartsWith("parlor: unknown option \"--bogus\"", r.Stderr);
        Assert.Contains("Usage: parlor", r.Stderr);
    }

    [Fact]
    public void An_unknown_scene_lists_the_known_ones_and_exits_2()
    {
        var r = ParlorProcess.Run("--scene", "Nowhere");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("unknown scene \"Nowhere\"", r.Stderr);
        Assert.Contains("\"Home\"", r.Stderr);
    }

    [Fact]
    public void Help_version_and_the_scene_list_answer_without_a_window()
    {
        var help = ParlorProcess.Run("--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--screenshot PATH", help.Stdout);

        var version = ParlorProcess.Run("--version");
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^parlor \d+\.\d+\.\d+\s*$", version.Stdout);

        var list = ParlorProcess.Run("--list-scenes");
        Assert.Equal(0, list.ExitCode);
        var names = list.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("Splash", names);
        Assert.Contains("Home", names);
    }
}
