namespace Parlor.Engine;

/// <summary>A loaded scene: its name and the objects at its root, drawn in order of <see cref="GameObject"/>
/// sorting (see <see cref="SortingOrder"/>) and then of creation.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly Dictionary<GameObject, int> sorting = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }
    public GameHost Host { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Adds an object (with its children) at the root of this scene.</summary>
    public GameObject Add(GameObject go, int sortingOrder = 0)
    {
        if (go.Parent != null) go.DetachFromParent();
        AddRootInternal(go);
        SortingOrder(go, sortingOrder);
        go.JoinScene(this);
        return go;
    }

    public GameObject Add(string name, int sortingOrder = 0) => Add(new GameObject(name), sortingOrder);

    /// <summary>Roots with a higher order draw later (on top) and are hit first.</summary>
    public void SortingOrder(GameObject root, int order)
    {
        sorting[root] = order;
        Reorder();
    }

    internal void AddRootInternal(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
        Reorder();
    }

    // A stable sort: roots of one order keep the order they came in.
    private void Reorder()
    {
        var ordered = roots.OrderBy(r => sorting.GetValueOrDefault(r)).ToList();
        roots.Clear();
        roots.AddRange(ordered);
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        sorting.Remove(go);
    }

    /// <summary>The first object of that name anywhere in the scene, depth first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name) return r;
            var d = r.Find(name);
            if (d != null) return d;
        }
        return null;
    }

    public IEnumerable<GameObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public IEnumerable<T> FindAll<T>() where T : class => AllObjects().SelectMany(o => o.GetComponents<T>());

    public T? FindFirst<T>() where T : class => FindAll<T>().FirstOrDefault();

    public override string ToString() => Name;
}
