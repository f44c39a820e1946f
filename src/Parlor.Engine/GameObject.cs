using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine;

/// <summary>
/// A scene object: a name, an active flag, a place in the hierarchy, a 2D transform (position, scale,
/// rotation about z) with a rectangle size and pivot for widgets, and the components attached to it.
/// Units are canvas units, origin at the centre of the canvas, y up.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private GameObject? parent;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;
    private bool activeSelf = true;

    public GameObject(string name = "GameObject") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Width and height of the object's rectangle, in its own (unscaled) units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the position sits in the rectangle: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Scene? Scene { get; private set; }
    public GameObject? Parent => parent;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    // The same lists for the per-frame walks, which must not allocate.
    internal List<GameObject> ChildList => children;
    internal List<Component> ComponentList => components;
    public bool IsDestroyed { get; private set; }
    public bool SurvivesLoads { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
    }

    // ---- transform ----
    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Degrees counter-clockwise about z.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y) *
        Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    /// <summary>World position; z is carried along unchanged by parents.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parent?.WorldMatrix ?? Matrix3x2.Identity);
            return new Vector3(p, localPosition.Z + (parent?.Position.Z ?? 0));
        }
        set
        {
            var inv = Matrix3x2.Identity;
            if (parent != null) Matrix3x2.Invert(parent.WorldMatrix, out inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z - (parent?.Position.Z ?? 0));
        }
    }

    public float Rotation => localRotation + (parent?.Rotation ?? 0);

    /// <summary>The product of the scales up the hierarchy (rotation ignored), for sizing drawings.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = new Vector2(localScale.X, localScale.Y);
            return parent == null ? s : s * parent.WorldScale;
        }
    }

    /// <summary>The rectangle in the object's own units, relative to its position.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The world-space corners of the rectangle: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = LocalRect;
        var m = WorldMatrix;
        return new[]
        {
            Vector2.Transform(new Vector2(r.Left, r.Bottom), m),
            Vector2.Transform(new Vector2(r.Left, r.Top), m),
            Vector2.Transform(new Vector2(r.Right, r.Top), m),
            Vector2.Transform(new Vector2(r.Right, r.Bottom), m),
        };
    }

    /// <summary>The axis-aligned bounds of the world rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = WorldCorners();
            float l = c.Min(p => p.X), r = c.Max(p => p.X), b = c.Min(p => p.Y), t = c.Max(p => p.Y);
            return new Rect(l, b, r - l, t - b);
        }
    }

    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inv));
    }

    // ---- hierarchy ----
    public GameObject AddChild(GameObject child, bool keepWorldPosition = false)
    {
        child.SetParent(this, keepWorldPosition);
        return child;
    }

    public void SetParent(GameObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == this || (newParent != null && newParent.IsDescendantOf(this)))
            throw new InvalidOperationException("an object cannot be its own ancestor");
        var world = Position;
        if (parent != null) parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        if (keepWorldPosition) Position = world;
        var scene = newParent?.Scene ?? Scene;
        if (newParent == null && scene != null) scene.AddRootInternal(this);
        if (scene != null) JoinScene(scene);
    }

    public bool IsDescendantOf(GameObject other)
    {
        for (var p = parent; p != null; p = p.parent) if (p == other) return true;
        return false;
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? Scene?.Roots.ToList().IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    /// <summary>A descendant by name, searched depth first; a path "a/b" walks down by names.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            GameObject? at = this;
            foreach (var part in name.Split('/'))
            {
                at = at?.children.FirstOrDefault(c => c.Name == part);
                if (at == null) return null;
            }
            return at;
        }
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var deeper = c.Find(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---- components ----
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("component is already attached");
        component.Attach(this);
        components.Add(component);
        Scene?.Host.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>() where T : class =>
        SelfAndDescendants().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class =>
        SelfAndDescendants().SelectMany(o => o.GetComponents<T>());

    public void RemoveComponent(Component component)
    {
        if (components.Remove(component)) Scene?.Host.OnComponentRemoved(component);
    }

    /// <summary>Marks the object and its children for removal at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        foreach (var c in children.ToArray()) c.Destroy();
        Scene?.Host.OnDestroyRequested(this);
    }

    internal void JoinScene(Scene scene)
    {
        foreach (var o in SelfAndDescendants())
        {
            if (o.Scene == scene) continue;
            o.Scene = scene;
            foreach (var c in o.components) scene.Host.OnComponentAdded(c);
        }
    }

    internal void DetachFromParent()
    {
        if (parent != null) parent.children.Remove(this);
        parent = null;
    }

    internal void MoveToScene(Scene scene)
    {
        foreach (var o in SelfAndDescendants()) o.Scene = scene;
    }

    public override string ToString() => Name;
}
