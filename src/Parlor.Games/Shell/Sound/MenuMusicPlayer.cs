using Parlor.Engine;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Sound;

/// <summary>
/// The menu music player: the first one keeps playing across every later scene, a copy that comes with
/// a later load of the main menu removes itself. Silencing sets the volume to 0 and keeps the music
/// running, so turning it on again resumes where it is.
/// </summary>
public sealed class MenuMusicPlayer : Behaviour
{
    public AudioSource? Source;
    public float StartVolume;

    /// <summary>The live player of this run, or null.</summary>
    public static MenuMusicPlayer? Live(GameHost host) => host.Shared.Instance<MenuMusicPlayer>();

    protected override void Start()
    {
        Clock.TargetFrameRate = 60;
        Source = Owner.GetComponent<AudioSource>();
        StartVolume = Source?.Volume ?? 0;
        if (Host.Shared.Claim(this))
        {
            Host.DontDestroyOnLoad(Owner);
            if (Source is { IsPlaying: false, Clip: not null }) Source.Play();
        }
        else
        {
            Owner.Destroy();
            return;
        }
        PlayMusic();
    }

    public void PlayMusic()
    {
        if (!MusicGate.Open(Host.Settings)) { StopMusic(); return; }
        if (Source != null) Source.Volume = StartVolume;
    }

    public void StopMusic()
    {
        if (Source != null) Source.Volume = 0;
    }

    public void Remove()
    {
        Host.Shared.Release(this);
        Owner.Destroy();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>Resumes the live player if there is one (it obeys "sound" itself).</summary>
    public static void Resume(GameHost host) => Live(host)?.PlayMusic();

    /// <summary>Silences the live player if there is one.</summary>
    public static void Silence(GameHost host) => Live(host)?.StopMusic();
}
