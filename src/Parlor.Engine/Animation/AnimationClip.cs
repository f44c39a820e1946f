namespace Parlor.Engine.Animation;

/// <summary>
/// A named clip of an animator: a length, and what it does to the animated object at each moment
/// (<see cref="Sample"/> gets the object and the seconds into the clip). Events fire once as play passes them.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, Action<GameObject> Action)> events = new();

    public AnimationClip(string name, float length, Action<GameObject, float>? sample = null, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0, length);
        Sample = sample;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public Action<GameObject, float>? Sample { get; }
    public IReadOnlyList<(float Time, Action<GameObject> Action)> Events => events;

    public AnimationClip AtTime(float time, Action<GameObject> action)
    {
        events.Add((time, action));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>An event at the end of the clip, as a fade calls its owner back when it is over.</summary>
    public AnimationClip AtEnd(Action<GameObject> action) => AtTime(Length, action);
}
