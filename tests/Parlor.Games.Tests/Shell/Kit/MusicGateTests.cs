/*
 * Checks that MusicGate is open when the stored sound key is zero or was not set, and shut for the
 * other numbers tried, a negative one included.
 */
using Parlor.Engine.Settings;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class MusicGateTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Music_plays_only_while_the_sound_key_reads_zero(int? stored, bool open)
    {
        var settings = SettingsStore.InMemory(new Parlor.Engine.Services.Log());
        if (stored is int v) settings.SetInt(SettingsKeys.Sound, v);
        Assert.Equal(open, MusicGate.Open(settings));
    }
}
