namespace Parlor.Engine;

/// <summary>
/// Loads scenes by name. A load replaces the active scene at the end of the frame in which it was
/// asked for (or, in the background, at the end of the frame in which activation is allowed); objects
/// marked to survive loads are kept. A name outside the catalogue is refused and logged.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private SceneLoad? pending;

    internal SceneManager(GameHost host, SceneCatalog catalog)
    {
        this.host = host;
        Catalog = catalog;
    }

    public SceneCatalog Catalog { get; }
    public Scene? Active { get; private set; }
    public string ActiveName => Active?.Name ?? "";

    /// <summary>The scene that holds the objects that survive loads.</summary>
    internal Scene Persistent => persistent ??= new Scene("(survives loads)", host);
    private Scene? persistent;

    /// <summary>Load a scene at the end of this frame. False (and a log line) when the name is unknown.</summary>
    public bool Load(string? name) => Request(name, background: false) != null;

    /// <summary>Load a scene in the background; null when the name is unknown.</summary>
    public SceneLoad? LoadInBackground(string? name) => Request(name, background: true);

    /// <summary>Load the active scene again by its name.</summary>
    public bool Reload() => Active != null && Load(Active.Name);

    public bool IsLoadPending => pending != null;

    private SceneLoad? Request(string? name, bool background)
    {
        if (string.IsNullOrEmpty(name) || !Catalog.Contains(name))
        {
            host.Log.Error($"scene \"{name}\" is not in the catalogue; staying in \"{ActiveName}\"");
            return null;
        }
        if (pending != null) pending.Superseded = true;
        pending = new SceneLoad(name) { AllowSceneActivation = true };
        if (background)
        {
            pending.AllowSceneActivation = false;
            pending.Progress = 0f;
        }
        return pending;
    }

    /// <summary>Makes a scene active at once; the host uses this for the first scene.</summary>
    internal void LoadImmediately(string name)
    {
        if (!Catalog.Contains(name)) throw new ArgumentException($"unknown scene \"{name}\"", nameof(name));
        pending = null;
        Activate(name);
    }

    internal void EndOfFrame()
    {
        var load = pending;
        if (load == null) return;
        if (!load.AllowSceneActivation)
        {
            // The scene is built at activation; held back it reads as ready but for the switch.
            load.Progress = 0.9f;
            return;
        }
        pending = null;
        Activate(load.SceneName);
        load.Complete();
    }

    private void Activate(string name)
    {
        var old = Active;
        if (old != null) host.Unload(old);
        var scene = new Scene(name, host);
        Active = scene;
        Catalog.TryGet(name, out var build);
        host.BeginBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"building scene \"{name}\" failed", e);
        }
        finally
        {
            host.OnSceneActivated(scene);
        }
    }

    internal void KeepAcrossLoads(GameObject go)
    {
        var root = go;
        while (root.Parent != null) root = root.Parent;
        if (root.SurvivesLoads) return;
        var from = root.Scene;
        from?.RemoveRoot(root);
        Persistent.AddRootInternal(root);
        foreach (var o in root.SelfAndDescendants()) o.SurvivesLoads = true;
        root.MoveToScene(Persistent);
    }
}
