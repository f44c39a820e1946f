using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The board's own music, on while "sound" reads 0, checked every frame.</summary>
public sealed class snakemusiccont : Behaviour
{
    public AudioSource? music;

    protected override void Start()
    {
        // The board has a tune of its own: the menu music waits until the game's menu brings it back.
        MenuMusicPlayer.Silence(Host);
        // The loop starts even with music off, so switching it on resumes the tune rather than starting nothing.
        if (music is { IsPlaying: false, Clip: not null })
        {
            music.Enabled = true;
            music.Play();
        }
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (music != null) music.Enabled = Host.Settings.GetInt(SettingsKeys.Sound) == 0;
    }
}
