using Parlor.Engine.Settings;

namespace Parlor.Games.Shell.Sound;

/// <summary>Music plays only while "sound" reads 0; every music that obeys the switch asks here.</summary>
public static class MusicGate
{
    public static bool Open(SettingsStore settings) => settings.GetInt(SettingsKeys.Sound) == 0;
}
