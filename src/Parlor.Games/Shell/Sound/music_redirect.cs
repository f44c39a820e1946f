using Parlor.Engine;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Sound;

/// <summary>
/// The menu music player: the first one keeps playing across every later scene, a copy that comes with
/// a later load of the main menu removes itself. Silencing sets the volume to 0 and keeps the music
/// running, so turning it on again resumes where it is.
/// </summary>
public sealed class music_redirect : Behaviour
{
    public AudioSource? source;
    public float start_volume;

    /// <summary>The live player of this run, or null.</summary>
    public static music_redirect? redirect(GameHost host) => host.Shared.Instance<music_redirect>();

    protected override void Start()
    {
        Clock.TargetFrameRate = 60;
        source = Owner.GetComponent<AudioSource>();
        start_volume = source?.Volume ?? 0;
        if (Host.Shared.Claim(this))
        {
            Host.DontDestroyOnLoad(Owner);
            if (source is { IsPlaying: false, Clip: not null }) source.Play();
        }
        else
        {
            Owner.Destroy();
            return;
        }
        play_music();
        if (Host.Settings.GetInt(SettingsKeys.Sound) == 1) stop_music();
        else play_music();
    }

    public void play_music()
    {
        if (Host.Settings.GetInt(SettingsKeys.Sound) != 0) { stop_music(); return; }
        if (source != null) source.Volume = start_volume;
    }

    public void stop_music()
    {
        if (source != null) source.Volume = 0;
    }

    public void seskesme()
    {
        Host.Shared.Release(this);
        Owner.Destroy();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>Resumes the live player if there is one (it obeys "sound" itself).</summary>
    public static void Resume(GameHost host) => redirect(host)?.play_music();

    /// <summary>Silences the live player if there is one.</summary>
    public static void Silence(GameHost host) => redirect(host)?.stop_music();
}
