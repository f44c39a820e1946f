namespace Parlor.Engine.Animation;

/// <summary>
/// A value animated over time: <see cref="Apply"/> gets the eased progress each frame. Tweens tied to
/// an object end when it is destroyed; <see cref="Kill"/> ends one early without its completion.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private Action? completed;
    private float elapsed;
    private float delay;

    internal Tween(GameObject? target, float duration, Action<float> apply)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
        this.apply = apply;
    }

    public GameObject? Target { get; }
    public float Duration { get; }
    public Ease EaseKind { get; private set; } = Ease.OutQuad;
    public bool Unscaled { get; private set; }
    public bool IsAlive { get; private set; } = true;
    public bool IsComplete { get; private set; }

    /// <summary>0..1 progress before easing.</summary>
    public float Progress => Duration <= 0 ? 1 : Math.Clamp(elapsed / Duration, 0, 1);

    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }
    public Tween SetDelay(float seconds) { delay = MathF.Max(0, seconds); return this; }
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween OnComplete(Action action) { completed += action; return this; }

    public void Kill() => IsAlive = false;

    /// <summary>Jumps to the end, applying the final value and the completion.</summary>
    public void Complete()
    {
        if (!IsAlive) return;
        elapsed = Duration;
        Finish();
    }

    internal void Tick(float scaled, float unscaled)
    {
        if (!IsAlive) return;
        if (Target is { IsDestroyed: true }) { IsAlive = false; return; }
        var dt = Unscaled ? unscaled : scaled;
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0) return;
            dt = -delay;
            delay = 0;
        }
        elapsed += dt;
        if (elapsed >= Duration) { Finish(); return; }
        apply(Easing.Apply(EaseKind, Progress));
    }

    private void Finish()
    {
        apply(1f);
        IsAlive = false;
        IsComplete = true;
        completed?.Invoke();
    }
}
