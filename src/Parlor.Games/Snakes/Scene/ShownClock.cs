using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// Base of the board's little effects that play from the moment their object is shown: it notices an
/// object that was hidden for a frame or more and starts its clock again.
/// </summary>
public abstract class ShownClock : Behaviour
{
    private long lastFrame = -10;

    /// <summary>Real seconds since the object was last shown (or <see cref="Restart"/> was called).</summary>
    protected float Age { get; private set; }

    public void Restart() => Age = 0;

    protected override void Update()
    {
        long frame = Clock.FrameCount;
        if (frame - lastFrame > 1) Age = 0;
        else Age += Clock.UnscaledDeltaTime;
        lastFrame = frame;
        Animate();
    }

    protected abstract void Animate();
}
