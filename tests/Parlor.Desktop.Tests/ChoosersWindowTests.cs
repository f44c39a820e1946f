/*
 * Drives three choosers from the Home scene with scripted keys and judges each by a few pixels of
 * the saved picture. R comes first in each script; D2 or D3 then picks the strip or the die, the
 * wheel needs no digit, and Space sets the chooser going. The frame count fixes the moment that is
 * pictured, so it must change together with the key frames.
 */
using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>The three random choosers in the real window: the wheel turning, the strip running, the die in the air.</summary>
[Collection("window")]
public sealed class ChoosersWindowTests
{
    private static PngImage Run(string name, params string[] args) =>
        WindowShot.TakeDrawn($"choosers-{name}", "{}", 20, [.. args, "--scene", "Home"]).Png;

    /// <summary>
    /// Alpha is ignored. A gold of 255, 196, 64 passes, while white fails on its blue.
    /// </summary>
    private static bool Gold((byte R, byte G, byte B, byte A) c) => c.R > 220 && c.G > 160 && c.B < 110;

    [SkippableFact]
    public void The_wheel_turns_and_then_opens_the_game_it_stopped_on()
    {
        var spinning = Run("wheel", "--keys", "20:R,50:Space", "--frames", "130");
        Assert.True(Gold(spinning.Pixel(435, 455)), $"no wheel hub: {spinning.Pixel(435, 455)}");
        var rim = spinning.Pixel(410, 233);
        Assert.True(rim.R > 150, $"no wheel rim under the pointer: {rim}");

        // The same hub pixel that was gold in mid-turn must have lost its gold by frame 560.
        var opened = Run("wheel-done", "--keys", "20:R,50:Space,170:Space", "--frames", "560", "--seed", "2");
        Assert.False(Gold(opened.Pixel(435, 455)), "the wheel is still showing: no game was opened");
    }

    [SkippableFact]
    public void The_case_strip_runs_past_its_marker()
    {
        var running = Run("strip", "--keys", "20:R,45:D2,50:Space", "--frames", "110");
        Assert.True(Gold(running.Pixel(640, 250)), $"no marker over the strip: {running.Pixel(640, 250)}");
        var window = running.Pixel(60, 270);
        Assert.True(window.B > window.R, $"no strip window: {window}");
    }

    [SkippableFact]
    public void The_die_flies_over_the_felt()
    {
        var flying = Run("die", "--keys", "20:R,45:D3,60:Space", "--frames", "72");
        var felt = flying.Pixel(640, 560);
        Assert.True(felt.G > felt.R + 40 && felt.G > felt.B, $"no table: {felt}");
    }
}
