namespace Parlor.Engine.Audio;

/// <summary>The sound device as the engine sees it. The desktop host plays through its window's device;
/// without one (or in tests) <see cref="SilentAudioOutput"/> stands in.</summary>
public interface IAudioOutput
{
    bool Available { get; }

    /// <summary>Plays a clip once, to its end, at a volume in 0..1.</summary>
    void PlayOnce(AudioClip clip, float volume);

    /// <summary>Starts a clip looping; the handle sets its volume and stops it.</summary>
    int StartLoop(AudioClip clip, float volume);
    void SetLoopVolume(int voice, float volume);
    void StopLoop(int voice);

    /// <summary>Called once per frame so streamed voices keep playing.</summary>
    void Update();
}

public sealed class SilentAudioOutput : IAudioOutput
{
    private int next;
    public bool Available => false;
    public void PlayOnce(AudioClip clip, float volume) { }
    public int StartLoop(AudioClip clip, float volume) => ++next;
    public void SetLoopVolume(int voice, float volume) { }
    public void StopLoop(int voice) { }
    public void Update() { }
}
