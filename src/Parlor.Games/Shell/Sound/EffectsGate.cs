using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Settings;

namespace Parlor.Games.Shell.Sound;

/// <summary>Effects play only while "sfx" reads 0; every effect that obeys the switch goes through here.</summary>
public static class EffectsGate
{
    public static bool Open(SettingsStore settings) => settings.GetInt(SettingsKeys.Sfx) == 0;

    /// <summary>Plays a clip once on <paramref name="source"/> when effects are on. True when it played.</summary>
    public static bool Play(GameHost host, AudioSource? source, string? clip, float volumeScale = 1f)
    {
        if (source == null || !Open(host.Settings)) return false;
        var c = host.Audio.Clip(clip);
        if (c == null) return false;
        source.PlayOneShot(c, volumeScale);
        return true;
    }

    /// <summary>The same without the switch: for the few sounds that always play.</summary>
    public static void PlayAlways(GameHost host, AudioSource? source, string? clip, float volumeScale = 1f) =>
        source?.PlayOneShot(host.Audio.Clip(clip), volumeScale);
}
