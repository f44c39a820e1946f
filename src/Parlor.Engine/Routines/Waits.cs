namespace Parlor.Engine.Routines;

/// <summary>What a routine yields to wait. Yielding null waits one frame; yielding another routine or an
/// enumerator waits until it has finished.</summary>
public abstract class Wait
{
    /// <summary>Called once per frame while waiting; true when the routine may go on.</summary>
    internal abstract bool Tick(Clock clock);
}

/// <summary>Waits a number of seconds of game time (scaled; a paused game waits on).</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private float left = seconds;
    internal override bool Tick(Clock clock) => (left -= clock.DeltaTime) <= 0;
}

/// <summary>Waits a number of real seconds, whatever the game-time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private float left = seconds;
    internal override bool Tick(Clock clock) => (left -= clock.UnscaledDeltaTime) <= 0;
}

/// <summary>Waits until the condition holds; it is checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Tick(Clock clock) => condition();
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool Tick(Clock clock) => !condition();
}
