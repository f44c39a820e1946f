namespace Parlor.Engine;

/// <summary>Something attached to a scene object: a controller, a widget part, a collider, a sound source.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public bool IsAttached => owner != null;
    public bool Enabled { get; set; } = true;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && owner is { ActiveInHierarchy: true, IsDestroyed: false };

    public Scene Scene => Owner.Scene ?? throw new InvalidOperationException("object is not in a scene");
    public GameHost Host => Scene.Host;

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called once when the component joins a live scene object.</summary>
    protected virtual void Awake() { }

    /// <summary>Called once when the object goes away.</summary>
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
}
