namespace Parlor.Engine.Audio;

/// <summary>
/// A named mono sound held as samples in -1..1; the desktop host uploads it to the sound device.
/// A clip can be made from a recipe instead of samples: then the samples are rendered the first time
/// they are needed (or by <see cref="Prepare"/> on a worker), exactly once.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(render);
        samples = new Lazy<float[]>(() => render() ?? throw new InvalidOperationException($"the recipe of \"{name}\" made no samples"),
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        samples = null!;
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }

    /// <summary>The samples; rendered now, on this thread, if they are not made yet.</summary>
    public float[] Samples => samples.Value;
    public int SampleRate { get; }

    /// <summary>Whether the samples are made, so using them costs nothing.</summary>
    public bool IsReady => samples.IsValueCreated;

    /// <summary>Renders the samples if they are not made yet; safe from any thread.</summary>
    public void Prepare() => _ = samples.Value;

    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({(IsReady ? $"{Length:0.00} s" : "not rendered yet")})";
}
