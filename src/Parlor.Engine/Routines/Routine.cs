using System.Collections;

namespace Parlor.Engine.Routines;

/// <summary>A routine that waits across frames; it belongs to a behaviour and ends with it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine until it next waits. Called when it starts and then once per frame.</summary>
    internal void Step(Clock clock, bool firstStep)
    {
        if (!IsRunning) return;
        if (!firstStep && !WaitOver(clock)) return;
        waiting = null;
        while (IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0) { IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case null:
                    waiting = null;
                    return;
                default:
                    waiting = top.Current;
                    // Waits that are already over still cost one frame, as a wait of zero seconds does.
                    return;
            }
        }
    }

    private bool WaitOver(Clock clock) => waiting switch
    {
        null => true,
        Wait w => w.Tick(clock),
        Routine r => !r.IsRunning,
        SceneLoad l => l.IsDone || l.Superseded,
        _ => true,
    };
}
