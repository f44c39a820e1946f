namespace Parlor.Engine.Animation;

/// <summary>
/// A small animation state machine: named states, each playing a clip; transitions on triggers, bool
/// parameters or the end of a clip; playing a state by name; end-of-clip events. Runs on game time.
/// A disabled animator holds its pose.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly List<AnimationClip> clips = new();
    private readonly List<Transition> transitions = new();
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private float time;
    private float lastTime;
    private bool entered;
    private bool endReported;

    private sealed record Transition(string? From, string To, string? Trigger, string? BoolName, bool BoolValue, bool AtEnd);

    public string? CurrentState { get; private set; }
    public float StateTime => time;

    /// <summary>Game time by default; unscaled for things that must move while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Raised with the state name when a non-looping state reaches the end of its clip.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Every clip of this animator's controller, in the order they were added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    public Animator AddState(AnimationClip clip, bool isDefault = false)
    {
        states[clip.Name] = clip;
        clips.Add(clip);
        if (isDefault || CurrentState == null) EnterState(clip.Name, apply: false);
        return this;
    }

    /// <summary>A clip the controller lists without a state of its own (it still has a length).</summary>
    public Animator AddClip(AnimationClip clip)
    {
        clips.Add(clip);
        return this;
    }

    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, trigger, null, false, false));
        return this;
    }

    public Animator OnBool(string name, bool value, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, null, name, value, false));
        return this;
    }

    public Animator AfterEnd(string from, string to)
    {
        transitions.Add(new Transition(from, to, null, null, false, true));
        return this;
    }

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Plays a state from its start; an unknown name is ignored.</summary>
    public void Play(string state)
    {
        if (states.ContainsKey(state)) EnterState(state, apply: true);
    }

    /// <summary>The length of the last clip called <paramref name="name"/>; 0 when there is none.</summary>
    public float ClipLength(string name)
    {
        float length = 0;
        foreach (var c in clips) if (c.Name == name) length = c.Length;
        return length;
    }

    private void EnterState(string name, bool apply)
    {
        CurrentState = name;
        time = 0;
        entered = true;
        endReported = false;
        if (apply && IsAttached) Sample();
    }

    internal void Tick(float unscaled, float scaled)
    {
        if (!IsActiveAndEnabled || CurrentState == null) return;
        foreach (var t in transitions)
        {
            if (t.From != null && t.From != CurrentState) continue;
            if (t.Trigger != null && triggers.Remove(t.Trigger)) { EnterState(t.To, true); break; }
            if (t.BoolName != null && GetBool(t.BoolName) == t.BoolValue && CurrentState != t.To) { EnterState(t.To, true); break; }
        }
        var clip = states[CurrentState];
        var dt = UnscaledTime ? unscaled : scaled;
        // Events at the very start of a state fire on its first frame.
        lastTime = entered ? -1f : time;
        entered = false;
        time += dt;
        if (clip.Loop && clip.Length > 0 && time > clip.Length)
        {
            time %= clip.Length;
            lastTime = -1f;
        }
        Sample();
        FireEvents(clip);
        if (!clip.Loop && time >= clip.Length && !endReported)
        {
            endReported = true;
            var ended = CurrentState;
            ClipEnded?.Invoke(ended);
            foreach (var t in transitions)
                if (t.AtEnd && t.From == ended && CurrentState == ended) { EnterState(t.To, true); break; }
        }
    }

    private void Sample()
    {
        if (CurrentState == null) return;
        var clip = states[CurrentState];
        clip.Sample?.Invoke(Owner, MathF.Min(time, clip.Length));
    }

    private void FireEvents(AnimationClip clip)
    {
        var state = CurrentState;
        foreach (var (at, action) in clip.Events)
        {
            if (at > lastTime && at <= time) action(Owner);
            if (CurrentState != state) return;
        }
    }
}
