namespace Parlor.Engine;

/// <summary>A template object: each instance is built afresh by the template's builder.</summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>A new copy at the root of <paramref name="scene"/>, or under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Scene scene, GameObject? parent = null, int sortingOrder = 0)
    {
        var go = build();
        if (parent != null) parent.AddChild(go);
        else scene.Add(go, sortingOrder);
        return go;
    }
}
