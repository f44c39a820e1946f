namespace Parlor.Engine;

/// <summary>Frame time: game time runs at <see cref="TimeScale"/>, real time does not.</summary>
public sealed class Clock
{
    private float timeScale = 1f;

    /// <summary>Game seconds of this frame (frame time times the time scale).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The global game-time scale; pause screens set it to 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    /// <summary>The frame rate the host aims for; the desktop window paces itself by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Display refreshes per frame; while nonzero the host paces by the display and
    /// <see cref="TargetFrameRate"/> is ignored, as desktop builds of the platform do.
    /// </summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set => vSyncCount = Math.Clamp(value, 0, 4);
    }

    private int vSyncCount;

    /// <summary>The refresh rate pacing by the display assumes.</summary>
    public const int DisplayRefreshRate = 60;

    /// <summary>The frame rate the host actually paces by.</summary>
    public int PacedFrameRate => vSyncCount > 0 ? DisplayRefreshRate / vSyncCount : Math.Max(1, TargetFrameRate);

    /// <summary>Longest frame step taken, so a stall (a window drag, a breakpoint) does not jump the game.</summary>
    public const float MaxStep = 0.1f;

    internal void Advance(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        realSeconds = MathF.Min(realSeconds, MaxStep);
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * timeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
