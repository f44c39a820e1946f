namespace Parlor.Engine.Audio;

/// <summary>
/// A sound source on a scene object: a volume, mute and enabled flags, a clip that it can loop, and
/// one-shot plays. A muted, disabled or inactive source is silent; its loop keeps its place.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private float sentVolume = -1;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying => voice != 0;

    private AudioSystem Audio => Host.Audio;

    private float Effective => IsActiveAndEnabled && !Mute ? Audio.Audible(Volume) : 0f;

    /// <summary>Plays <paramref name="clip"/> once at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var v = Mute ? 0f : Audio.Audible(Volume * volumeScale);
        Audio.Record(clip, this, v, loop: false);
        if (v > 0) Audio.Output.PlayOnce(clip, v);
    }

    /// <summary>Plays the source's own clip: looping when <see cref="Loop"/> is set, else once.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        if (!Loop)
        {
            PlayOneShot(Clip);
            return;
        }
        Stop();
        sentVolume = Effective;
        Audio.Record(Clip, this, sentVolume, loop: true);
        voice = Audio.Output.StartLoop(Clip, sentVolume);
        Audio.AddLoop(this);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Audio.Output.StopLoop(voice);
        voice = 0;
        Audio.RemoveLoop(this);
    }

    internal void SyncLoop()
    {
        if (voice == 0) return;
        var v = Effective;
        if (MathF.Abs(v - sentVolume) < 0.0001f) return;
        sentVolume = v;
        Audio.Output.SetLoopVolume(voice, v);
    }

    /// <summary>What a looping voice is heard at now.</summary>
    public float AudibleVolume => voice == 0 ? 0f : Effective;

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDestroy() => Stop();
}
