using Parlor.Engine;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Sound;

/// <summary>Turns the scene's "Music Manager" down or back up, for controls that duck the music.</summary>
public sealed class muskisma : Behaviour
{
    public GameObject? musicplayer;

    protected override void Start() => musicplayer = Host.Find("Music Manager");

    public void musicseskisma()
    {
        var s = musicplayer?.GetComponent<AudioSource>();
        if (s != null) s.Volume = 0;
    }

    public void musicacma()
    {
        if (Host.Settings.GetInt(SettingsKeys.Sound) != 0) return;
        var s = musicplayer?.GetComponent<AudioSource>();
        if (s != null) s.Volume = 0.14f;
    }
}
