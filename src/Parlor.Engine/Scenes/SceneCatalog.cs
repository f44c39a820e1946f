namespace Parlor.Engine;

/// <summary>Fills a fresh scene with its objects and controllers.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>The names the program can load, each with the builder that makes the scene. Names are case-sensitive.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public void Register(string name, SceneBuilder builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = builder;
    }

    public bool Contains(string? name) => name != null && builders.ContainsKey(name);

    public bool TryGet(string name, out SceneBuilder builder) => builders.TryGetValue(name, out builder!);

    /// <summary>The names in the order they were registered.</summary>
    public IReadOnlyList<string> Names => order;
}
