/*
 * Checks when the shell tells the player that nothing can be kept: only the case where both the
 * settings file and the log fail shows the notice. Each case starts a host on a real or a blocked
 * path, writes a setting to provoke a save, and looks for the text among what was drawn. The
 * failing case then goes on to check how long the notice lasts and that it stays away.
 */
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Tests.Shell;

public sealed class SettingsNoticeTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "parlor-notice-" + Guid.NewGuid().ToString("N"));

    public SettingsNoticeTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_player_is_told_once_when_neither_settings_nor_log_can_be_kept(bool settingsKept, bool logKept, bool told)
    {
        // A file where the settings folder should be: the first save fails.
        var blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var path = settingsKept ? Path.Combine(dir, "settings.json") : Path.Combine(blocker, "settings.json");
        var log = new Log(kept: () => logKept);
        var t = ShellFixture.Start(settings: new SettingsStore(path, log), log: log);

        // Nothing has been written yet, so even the blocked path must show no notice.
        t.Frames(2);
        Assert.DoesNotContain(SettingsNotice.Text, t.TextsDrawn);

        t.Settings.SetInt(SettingsKeys.Sound, 1);
        t.Frames(30);
        Assert.Equal(told, t.TextsDrawn.Contains(SettingsNotice.Text));
        if (!told) return;

        // A scene loaded while it shows goes on showing it; once gone it does not come back.
        t.Host.Scenes.Load("AlphaMenu");
        t.Frames(2);
        Assert.Contains(SettingsNotice.Text, t.TextsDrawn);
        t.Seconds(SettingsNotice.ShowSeconds);
        Assert.DoesNotContain(SettingsNotice.Text, t.TextsDrawn);
        // Another write to the blocked path plus a scene change: neither may bring the notice
        // back.
        t.Settings.SetInt(SettingsKeys.Sfx, 1);
        t.Host.Scenes.Load(ParlorApp.HomeScene);
        t.Frames(30);
        Assert.DoesNotContain(SettingsNotice.Text, t.TextsDrawn);
    }
}
