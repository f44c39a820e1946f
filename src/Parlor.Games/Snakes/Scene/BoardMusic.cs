using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The board's own music, on while "sound" reads 0, checked every frame.</summary>
public sealed class BoardMusic : Behaviour
{
    public AudioSource? Music;

    protected override void Start()
    {
        // The board has a tune of its own: the menu music waits until the game's menu brings it back.
        MenuMusicPlayer.Silence(Host);
        // The loop starts even with music off, so switching it on resumes the tune rather than starting nothing.
        if (Music is { IsPlaying: false, Clip: not null })
        {
            Music.Enabled = true;
            Music.Play();
        }
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Music != null) Music.Enabled = MusicGate.Open(Host.Settings);
    }
}
