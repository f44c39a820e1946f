using System.Collections;

namespace Parlor.Engine.Routines;

/// <summary>Advances every running routine once per frame, after the behaviours' updates.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly List<Routine> snapshot = new();
    private readonly Clock clock;

    internal RoutineRunner(Clock clock) => this.clock = clock;

    /// <summary>Told of a routine that threw; the routine is stopped and the others go on.</summary>
    internal Action<Behaviour?, Exception>? Faulted { get; set; }

    public int Count => routines.Count(r => r.IsRunning);

    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        routines.Add(r);
        r.Step(clock, firstStep: true);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.Stop();
    }

    internal void Tick()
    {
        snapshot.Clear();
        snapshot.AddRange(routines);
        foreach (var r in snapshot)
        {
            if (!r.IsRunning) continue;
            if (r.Owner != null && !r.Owner.IsActiveAndEnabled && !OwnerAlive(r.Owner))
            {
                r.Stop();
                continue;
            }
            try { r.Step(clock, firstStep: false); }
            catch (Exception e)
            {
                r.Stop();
                if (Faulted == null) throw;
                Faulted(r.Owner, e);
            }
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    // A routine stops when its object is destroyed or deactivated; a disabled behaviour keeps its routines.
    private static bool OwnerAlive(Behaviour b) => b.IsAttached && b.Owner is { IsDestroyed: false, ActiveInHierarchy: true };
}
