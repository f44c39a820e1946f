namespace Parlor.Engine.Audio;

/// <summary>
/// Stands before the sound device so that a clip still being rendered is never lost nor waited for:
/// a play of a clip that is not ready is held, its rendering started on a worker, and the play goes
/// to the device in the first frame after the samples are made. A loop keeps its handle throughout,
/// so its volume can be set and it can be stopped before it has begun.
/// </summary>
public sealed class DeferredAudioOutput : IAudioOutput
{
    private readonly IAudioOutput device;
    private readonly List<(AudioClip Clip, float Volume)> heldPlays = new();
    private readonly Dictionary<int, HeldLoop> heldLoops = new();
    private readonly Dictionary<int, int> liveLoops = new();
    private readonly List<int> started = new();
    private int next;
    private const int HeldLimit = 64;

    private sealed class HeldLoop(AudioClip clip, float volume)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; set; } = volume;
    }

    public DeferredAudioOutput(IAudioOutput device) => this.device = device;

    /// <summary>The output that plays (the sound device, or a silent stand-in).</summary>
    public IAudioOutput Device => device;

    /// <summary>Plays and loops waiting for their clip to be rendered.</summary>
    public int Waiting => heldPlays.Count + heldLoops.Count;

    public bool Available => device.Available;

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!device.Available) return;
        if (clip.IsReady) { device.PlayOnce(clip, volume); return; }
        // A recipe that fails never becomes ready; its plays must not pile up.
        if (heldPlays.Count == HeldLimit) heldPlays.RemoveAt(0);
        heldPlays.Add((clip, volume));
        Render(clip);
    }

    public int StartLoop(AudioClip clip, float volume)
    {
        int id = ++next;
        if (!device.Available) return id;
        if (clip.IsReady) liveLoops[id] = device.StartLoop(clip, volume);
        else
        {
            heldLoops[id] = new HeldLoop(clip, volume);
            Render(clip);
        }
        return id;
    }

    public void SetLoopVolume(int voice, float volume)
    {
        if (liveLoops.TryGetValue(voice, out var real)) device.SetLoopVolume(real, volume);
        else if (heldLoops.TryGetValue(voice, out var held)) held.Volume = volume;
    }

    public void StopLoop(int voice)
    {
        if (liveLoops.Remove(voice, out var real)) device.StopLoop(real);
        else heldLoops.Remove(voice);
    }

    public void Update()
    {
        for (int i = 0; i < heldPlays.Count; i++)
        {
            if (!heldPlays[i].Clip.IsReady) continue;
            device.PlayOnce(heldPlays[i].Clip, heldPlays[i].Volume);
            heldPlays.RemoveAt(i--);
        }
        if (heldLoops.Count > 0)
        {
            started.Clear();
            foreach (var (id, held) in heldLoops)
                if (held.Clip.IsReady)
                {
                    liveLoops[id] = device.StartLoop(held.Clip, held.Volume);
                    started.Add(id);
                }
            foreach (var id in started) heldLoops.Remove(id);
        }
        device.Update();
    }

    // Rendering twice is impossible (the clip makes its samples once); a second request just waits.
    private static void Render(AudioClip clip) => ThreadPool.QueueUserWorkItem(static c => Prepare(c), clip, preferLocal: false);

    private static void Prepare(AudioClip clip)
    {
        try { clip.Prepare(); }
        catch (Exception) { /* a broken recipe stays unready; its plays wait silently */ }
    }
}
