using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>
/// Keeps a branch of widgets as one kept picture and redraws it only when something in it changes its
/// look: an object shown, hidden, moved, scaled or turned, a text or its colour changed, a slider switched
/// off, or a group faded. Images and moved sliders tell their kept picture themselves; the others do not,
/// so this looks once a frame, after everything has moved.
/// </summary>
public sealed class WatchedLayer : Behaviour
{
    private CachedLayer? layer;
    private int last;

    protected override void Awake() => layer = Owner.GetComponent<CachedLayer>() ?? Owner.AddComponent(new CachedLayer());

    protected override void LateUpdate()
    {
        var hash = new HashCode();
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++) Add(ref hash, children[i]);
        int now = hash.ToHashCode();
        if (now != last) layer?.Invalidate();
        last = now;
    }

    private static void Add(ref HashCode hash, GameObject o)
    {
        hash.Add(o.ActiveSelf);
        if (!o.ActiveSelf) return;
        hash.Add(o.LocalPosition);
        hash.Add(o.LocalScale);
        hash.Add(o.LocalRotation);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Label l)
            {
                hash.Add(l.Text);
                hash.Add(l.Color);
                hash.Add(l.Enabled);
            }
            // A slider tells its picture of a new value itself; being switched off it does not.
            else if (components[i] is Slider s) hash.Add(s.IsInteractable);
            else if (components[i] is CanvasGroup g) hash.Add(g.Alpha);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Add(ref hash, children[i]);
    }
}
