namespace Parlor.Engine;

/// <summary>
/// What outlives a scene within one run: the single live instance of each kind of object that survives
/// loads, and plain values that a menu hands to its board (what would be static fields). Held per host,
/// so tests run side by side without sharing them.
/// </summary>
public sealed class SharedState
{
    private readonly Dictionary<Type, object> instances = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>The live instance of <typeparamref name="T"/>, or null.</summary>
    public T? Instance<T>() where T : class
    {
        if (!instances.TryGetValue(typeof(T), out var o)) return null;
        if (o is Component { IsAttached: true, Owner.IsDestroyed: true })
        {
            instances.Remove(typeof(T));
            return null;
        }
        return (T)o;
    }

    /// <summary>Registers <paramref name="candidate"/> as the live instance when there is none yet.
    /// True when it is now the live one (also when it already was).</summary>
    public bool Claim<T>(T candidate) where T : class
    {
        var live = Instance<T>();
        if (live == null)
        {
            instances[typeof(T)] = candidate;
            return true;
        }
        return ReferenceEquals(live, candidate);
    }

    /// <summary>Makes <paramref name="replacement"/> the live instance whatever was there.</summary>
    public void Replace<T>(T replacement) where T : class => instances[typeof(T)] = replacement;

    public void Release<T>(T instance) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, instance)) instances.Remove(typeof(T));
    }

    /// <summary>A value under a name, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T Value<T>(string name, Func<T> create) where T : notnull
    {
        if (values.TryGetValue(name, out var o) && o is T t) return t;
        var made = create();
        values[name] = made;
        return made;
    }

    public void SetValue<T>(string name, T value) where T : notnull => values[name] = value;
}
