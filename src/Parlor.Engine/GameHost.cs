using System.Numerics;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Physics;
using Parlor.Engine.Routines;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Ui;

namespace Parlor.Engine;

/// <summary>What a host is made with; anything left out gets a headless stand-in.</summary>
public sealed class GameHostOptions
{
    public required SceneCatalog Catalog { get; init; }
    public Log? Log { get; init; }
    public SettingsStore? Settings { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IClipboard? Clipboard { get; init; }
    public Action<Uri>? LinkOpener { get; init; }
    public IAdvertising? Advertising { get; init; }
    public int? Seed { get; init; }
}

/// <summary>
/// One running game: the services every scene is given, and the frame. A frame reads the input,
/// sends pointer reactions, starts and updates behaviours, advances routines, animators and tweens,
/// removes destroyed objects and then applies a scene load asked for during the frame. Drawing is
/// separate (<see cref="Render"/>) and reads nothing but the objects.
/// </summary>
public sealed class GameHost
{
    private readonly List<Component> components = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Animator> animators = new();
    private readonly List<Behaviour> frameBehaviours = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<CachedLayer> goneLayers = new();
    private bool rendered;
    private bool building;

    public GameHost(GameHostOptions options)
    {
        Log = options.Log ?? new Log();
        Clock = new Clock();
        Input = new InputState();
        Random = new RandomSource(options.Seed);
        Settings = options.Settings ?? SettingsStore.InMemory(Log);
        Audio = new AudioSystem(options.AudioOutput ?? new SilentAudioOutput(), () => Clock.FrameCount);
        Clipboard = options.Clipboard ?? new MemoryClipboard();
        Links = new OutsideLinks(Log, options.LinkOpener);
        Ads = options.Advertising ?? new NoAdvertising();
        Shared = new SharedState();
        Cursor = new CursorState();
        Routines = new RoutineRunner(Clock) { Faulted = (owner, e) => Fault(owner, "routine", e) };
        Tweens = new Tweener(Random) { Faulted = e => Fault(null, "tween", e) };
        Ui = new UiEvents(this);
        Physics = new Physics2D(this);
        Scenes = new SceneManager(this, options.Catalog);
    }

    public Log Log { get; }
    public Clock Clock { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    public SettingsStore Settings { get; }
    public AudioSystem Audio { get; }
    public IClipboard Clipboard { get; }
    public OutsideLinks Links { get; }
    public IAdvertising Ads { get; }
    public SharedState Shared { get; }
    public CursorState Cursor { get; }
    public RoutineRunner Routines { get; }
    public Tweener Tweens { get; }
    public UiEvents Ui { get; }
    public Physics2D Physics { get; }
    public SceneManager Scenes { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Faults caught during frames. A controller that throws is logged and the frame goes on, so one
    /// broken piece never takes the game down; tests read these to fail loudly instead.
    /// </summary>
    public IReadOnlyList<Exception> Faults => faults;
    private readonly List<Exception> faults = new();

    internal void Fault(Component? owner, string phase, Exception e)
    {
        if (faults.Count < 100) faults.Add(e);
        var who = owner == null ? phase : $"{owner.GetType().Name}.{phase} on \"{(owner.IsAttached ? owner.Owner.Name : "?")}\"";
        Log.Once($"fault:{who}:{e.GetType().Name}", LogLevel.Error, $"{who} failed: {e}");
    }

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Makes the first scene active; a name outside the catalogue throws.</summary>
    public void Start(string sceneName) => Scenes.LoadImmediately(sceneName);

    /// <summary>Keeps an object (its whole root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => Scenes.KeepAcrossLoads(go);

    /// <summary>Runs one frame of <paramref name="seconds"/> real time; input must already be fed.</summary>
    public void Frame(float seconds)
    {
        Clock.Advance(seconds);
        Input.BeginFrame();
        try { Ui.Process(Input); } catch (Exception e) { Fault(null, "pointer", e); }

        frameBehaviours.Clear();
        frameBehaviours.AddRange(behaviours);
        foreach (var b in frameBehaviours)
        {
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            try { b.RunStart(); } catch (Exception e) { Fault(b, "Start", e); }
        }
        foreach (var b in frameBehaviours)
        {
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.RunUpdate(); } catch (Exception e) { Fault(b, "Update", e); }
        }

        try { Routines.Tick(); } catch (Exception e) { Fault(null, "routines", e); }
        foreach (var a in animators.ToArray())
        {
            try { a.Tick(Clock.UnscaledDeltaTime, Clock.DeltaTime); } catch (Exception e) { Fault(a, "animation", e); }
        }
        try { Tweens.Tick(Clock.DeltaTime, Clock.UnscaledDeltaTime); } catch (Exception e) { Fault(null, "tweens", e); }
        foreach (var b in frameBehaviours)
        {
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.RunLateUpdate(); } catch (Exception e) { Fault(b, "LateUpdate", e); }
        }
        try { Physics.Step(); } catch (Exception e) { Fault(null, "physics", e); }
        try { FlushDestroyed(); } catch (Exception e) { Fault(null, "removing objects", e); }
        try { Scenes.EndOfFrame(); } catch (Exception e) { Fault(null, "loading a scene", e); }
        try { Audio.Sync(); } catch (Exception e) { Fault(null, "sound", e); }
    }

    /// <summary>Draws every live object, roots in sorting order, each object before its children.</summary>
    public void Render(IRenderer renderer)
    {
        rendered = true;
        // Kept pictures of layers that went with their objects are let go before anything is drawn,
        // so a long session holds only the current scene's pictures.
        foreach (var gone in goneLayers)
        {
            try { renderer.ReleaseLayer(gone); } catch (Exception e) { Fault(null, "releasing a kept layer", e); }
        }
        goneLayers.Clear();
        var roots = DrawOrderRoots();
        for (int i = TopCover(roots); i < roots.Length; i++)
        {
            var root = roots[i];
            try { Draw(root, renderer, 1f, System.Numerics.Matrix3x2.Identity); } catch (Exception e) { Fault(null, "drawing " + root.Name, e); }
        }
    }

    /// <summary>The last root that hides everything drawn before it, or 0.</summary>
    private int TopCover(GameObject[] roots)
    {
        for (int i = roots.Length - 1; i > 0; i--)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            foreach (var c in root.ComponentList)
            {
                try
                {
                    if (c is ICanvasCover { CoversCanvas: true } && c.Enabled) return i;
                }
                catch (Exception e) { Fault(null, "asking " + root.Name + " what it covers", e); }
            }
        }
        return 0;
    }

    private static void Draw(GameObject o, IRenderer r, float alpha, System.Numerics.Matrix3x2 parentWorld)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<CanvasGroup>() is { } g) alpha *= g.Alpha;
        if (alpha <= 0.001f) return;
        if (o.GetComponent<CachedLayer>() is { Enabled: true } layer)
        {
            bool fresh = r.BeginLayer(layer, o.WorldRect, layer.Version, layer.Opaque);
            try
            {
                if (fresh) DrawContents(o, r, 1f, parentWorld);
            }
            catch
            {
                // A picture cut short by a fault must not be kept as if it were whole.
                layer.Invalidate();
                throw;
            }
            finally
            {
                r.EndLayer(alpha);
            }
            return;
        }
        DrawContents(o, r, alpha, parentWorld);
    }

    private static void DrawContents(GameObject o, IRenderer r, float alpha, System.Numerics.Matrix3x2 parentWorld)
    {
        var world = o.LocalMatrix * parentWorld;
        var painter = new Painter(r, world, alpha);
        foreach (var c in o.ComponentList)
            if (c is IDrawable d && c.Enabled) d.Draw(painter);
        bool clip = o.GetComponent<Mask>() is { Enabled: true };
        if (clip) r.PushClip(o.WorldRect);
        try
        {
            foreach (var child in o.ChildList) Draw(child, r, alpha, world);
        }
        finally
        {
            if (clip) r.PopClip();
        }
        foreach (var c in o.ComponentList)
            if (c is ILateDrawable d && c.Enabled) d.DrawAfterChildren(painter);
    }

    /// <summary>The roots of the surviving objects and of the active scene, merged by sorting order.</summary>
    internal GameObject[] DrawOrderRoots()
    {
        var active = Scenes.Active?.Roots ?? (IReadOnlyList<GameObject>)Array.Empty<GameObject>();
        var kept = Scenes.Persistent.Roots;
        if (kept.Count == 0) return active.ToArray();
        return kept.Concat(active).ToArray();
    }

    public IEnumerable<T> AllComponents<T>() where T : class
    {
        foreach (var c in components.ToArray())
            if (c is T t) yield return t;
    }

    /// <summary>A named object in the active scene or among those that survive loads.</summary>
    public GameObject? Find(string name) =>
        Scenes.Active?.Find(name) ?? Scenes.Persistent.Find(name);

    // ---- bookkeeping called by objects and scenes ----
    internal void OnComponentAdded(Component c)
    {
        if (components.Contains(c)) return;
        components.Add(c);
        if (c is Behaviour b) behaviours.Add(b);
        if (c is Animator a) animators.Add(a);
        if (building) pendingAwake.Add(c);
        else c.RunAwake();
    }

    internal void OnComponentRemoved(Component c)
    {
        components.Remove(c);
        if (c is Behaviour b) behaviours.Remove(b);
        if (c is Animator a) animators.Remove(a);
        if (c is CachedLayer layer && rendered) goneLayers.Add(layer);
    }

    internal void OnDestroyRequested(GameObject go) => pendingDestroy.Add(go);

    internal void BeginBuild() => building = true;

    internal void OnSceneActivated(Scene scene)
    {
        building = false;
        var awake = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in awake) c.RunAwake();
    }

    internal void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) root.Destroy();
        FlushDestroyed();
        Ui.Forget();
        Cursor.Reset();
    }

    private void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0) return;
        var batch = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var go in batch)
        {
            foreach (var c in go.Components.ToArray())
            {
                if (!components.Contains(c)) continue;
                try { c.RunOnDestroy(); }
                catch (Exception e) { Log.Error($"{c.GetType().Name}.OnDestroy failed: {e.Message}"); }
                OnComponentRemoved(c);
                if (c is Behaviour b) Routines.StopAll(b);
            }
            if (go.Parent is { } p && !p.IsDestroyed) go.DetachFromParent();
            else if (go.Parent == null) go.Scene?.RemoveRoot(go);
        }
        FlushDestroyed();
    }
}
