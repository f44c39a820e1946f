namespace Parlor.Engine.Audio;

/// <summary>
/// Clips by name, the global listener volume, and the record of every play. Sources play through here
/// onto the output; looping voices get their volume re-sent when it changes.
/// </summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly List<PlayRecord> plays = new();
    private readonly List<AudioSource> looping = new();
    private readonly Func<long> frame;
    private const int RecordLimit = 4096;

    internal AudioSystem(IAudioOutput output, Func<long> frame)
    {
        Output = new DeferredAudioOutput(output);
        this.frame = frame;
    }

    /// <summary>The sound device behind a stage that holds plays of clips not rendered yet.</summary>
    public DeferredAudioOutput Output { get; }
    public float ListenerVolume { get; set; } = 1f;
    public IReadOnlyList<PlayRecord> Plays => plays;

    public void Register(AudioClip clip) => clips[clip.Name] = clip;

    public void RegisterAll(IEnumerable<AudioClip> all)
    {
        foreach (var c in all) Register(c);
    }

    /// <summary>
    /// Renders the registered clips on a worker thread, those named in <paramref name="first"/> first,
    /// so that they are ready before they are asked for. Without a sound device nothing is rendered:
    /// nothing would be heard.
    /// </summary>
    public void PrepareInBackground(IEnumerable<string> first)
    {
        if (!Output.Available) return;
        var order = first.Select(Clip).OfType<AudioClip>().Concat(clips.Values).Distinct().Where(c => !c.IsReady).ToArray();
        if (order.Length == 0) return;
        var worker = new Thread(() =>
        {
            foreach (var c in order)
            {
                try { c.Prepare(); }
                catch (Exception) { /* a broken recipe stays unready; its plays wait silently */ }
            }
        }) { IsBackground = true, Name = "sound renderer", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>The clip of that name; null when there is none (a scene without that sound plays nothing).</summary>
    public AudioClip? Clip(string? name) => name != null && clips.TryGetValue(name, out var c) ? c : null;

    public void ClearRecord() => plays.Clear();

    public int CountPlays(string clip) => plays.Count(p => p.Clip == clip);

    internal void Record(AudioClip clip, AudioSource source, float volume, bool loop)
    {
        if (plays.Count == RecordLimit) plays.RemoveRange(0, RecordLimit / 2);
        plays.Add(new PlayRecord(clip.Name, source.IsAttached ? source.Owner.Name : "", volume, loop, frame()));
    }

    internal float Audible(float volume) => Math.Clamp(volume * ListenerVolume, 0f, 1f);

    internal void AddLoop(AudioSource s)
    {
        if (!looping.Contains(s)) looping.Add(s);
    }

    internal void RemoveLoop(AudioSource s) => looping.Remove(s);

    /// <summary>Once per frame: looping voices follow their source's volume, mute and enabled state.</summary>
    internal void Sync()
    {
        foreach (var s in looping.ToArray()) s.SyncLoop();
        Output.Update();
    }
}
