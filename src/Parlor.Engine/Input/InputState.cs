using System.Numerics;

namespace Parlor.Engine.Input;

/// <summary>
/// What the player did this frame. The host feeds the raw state once per frame (the desktop from the
/// window, tests from a script); edges (went down, went up) are worked out here, so both drive the same
/// pipeline. The mouse is the touch pointer. Positions are canvas units, origin at the centre, y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> wentDown = new();
    private readonly HashSet<Key> wentUp = new();
    private readonly List<char> typed = new();
    private readonly HashSet<Key> nextHeld = new();
    private readonly List<char> nextTyped = new();
    private Vector2 nextPointer;
    private bool nextPointerHeld;
    private float nextWheel;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; private set; }

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => KeyDown(Key.Escape);

    public bool KeyDown(Key key) => wentDown.Contains(key);
    public bool KeyHeld(Key key) => held.Contains(key);
    public bool KeyUp(Key key) => wentUp.Contains(key);
    public IReadOnlyCollection<Key> KeysDown => wentDown;

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> Typed => typed;

    // The raw state for the next frame.
    public void SetPointer(Vector2 position, bool held)
    {
        nextPointer = position;
        nextPointerHeld = held;
    }

    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld) nextHeld.Add(key); else nextHeld.Remove(key);
    }

    public void AddWheel(float amount) => nextWheel += amount;
    public void Type(char c) => nextTyped.Add(c);

    internal void BeginFrame()
    {
        wentDown.Clear();
        wentUp.Clear();
        foreach (var k in nextHeld) if (!held.Contains(k)) wentDown.Add(k);
        foreach (var k in held) if (!nextHeld.Contains(k)) wentUp.Add(k);
        held.Clear();
        held.UnionWith(nextHeld);

        PointerDelta = nextPointer - PointerPosition;
        PointerPosition = nextPointer;
        PointerPressed = nextPointerHeld && !PointerHeld;
        PointerReleased = !nextPointerHeld && PointerHeld;
        PointerHeld = nextPointerHeld;
        Wheel = nextWheel;
        nextWheel = 0;
        typed.Clear();
        typed.AddRange(nextTyped);
        nextTyped.Clear();
    }
}
