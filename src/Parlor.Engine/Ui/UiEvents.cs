using System.Numerics;
using Parlor.Engine.Input;

namespace Parlor.Engine.Ui;

public interface IScrollHandler { void OnScroll(PointerEventData e, float amount); }

/// <summary>
/// Turns the pointer into widget reactions once per frame: it finds the topmost object under the
/// pointer that can be hit, and sends enter, exit, down, up, click and drag to the nearest object up
/// the hierarchy that reacts to each. A press that turns into a drag is no longer a click.
/// </summary>
public sealed class UiEvents
{
    public const float DragThreshold = 8f;

    private readonly GameHost host;
    private readonly List<GameObject> hoverChain = new();
    private readonly PointerEventData data = new();
    private GameObject? downTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool dragging;

    internal UiEvents(GameHost host) => this.host = host;

    /// <summary>The object the pointer is over, as the last frame found it.</summary>
    public GameObject? Hovered => hoverChain.Count > 0 ? hoverChain[0] : null;
    public bool IsDragging => dragging;

    internal void Process(InputState input)
    {
        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        var hit = HitTest(input.PointerPosition);
        data.Target = hit;
        UpdateHover(hit);

        if (input.PointerPressed)
        {
            data.PressPosition = input.PointerPosition;
            dragging = false;
            downTarget = Handler<IPointerDownHandler>(hit);
            clickTarget = Handler<IPointerClickHandler>(hit);
            dragTarget = Handler<IDragHandler>(hit) ?? Handler<IBeginDragHandler>(hit);
            Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(data));
        }
        else if (input.PointerHeld)
        {
            if (!dragging && dragTarget != null && Vector2.Distance(input.PointerPosition, data.PressPosition) > DragThreshold)
            {
                dragging = true;
                data.Dragging = true;
                Send<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(data));
            }
            if (dragging && input.PointerDelta != Vector2.Zero && dragTarget is { IsDestroyed: false })
                Send<IDragHandler>(dragTarget, h => h.OnDrag(data));
        }

        if (input.PointerReleased)
        {
            Send<IPointerUpHandler>(downTarget, h => h.OnPointerUp(data));
            if (dragging) Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(data));
            else if (clickTarget != null && clickTarget == Handler<IPointerClickHandler>(hit))
                Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
            downTarget = clickTarget = dragTarget = null;
            dragging = false;
            data.Dragging = false;
        }

        if (input.Wheel != 0)
        {
            float amount = input.Wheel;
            Send<IScrollHandler>(Handler<IScrollHandler>(hit), h => h.OnScroll(data, amount));
        }
    }

    /// <summary>The topmost object at a canvas point that takes the pointer, or null.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        GameObject? found = null;
        foreach (var root in host.DrawOrderRoots())
            Visit(root, point, ref found);
        return found;
    }

    private static void Visit(GameObject o, Vector2 p, ref GameObject? found)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return;
        bool inside = o.ContainsWorldPoint(p);
        if (inside)
            foreach (var c in o.ComponentList)
                if (c is IRaycastTarget { RaycastTarget: true } && c.Enabled) { found = o; break; }
        if (!inside && o.GetComponent<Mask>() is { Enabled: true }) return;
        foreach (var child in o.ChildList) Visit(child, p, ref found);
    }

    private void UpdateHover(GameObject? hit)
    {
        var chain = new List<GameObject>();
        for (var o = hit; o != null; o = o.Parent) chain.Add(o);
        // An object that was hidden under the pointer still gets its exit, or a button shown again later
        // would keep its hover tint.
        foreach (var gone in hoverChain.Where(o => !chain.Contains(o)).ToList())
            if (!gone.IsDestroyed) Send<IPointerExitHandler>(gone, h => h.OnPointerExit(data), bubble: false, evenHidden: true);
        foreach (var come in chain.Where(o => !hoverChain.Contains(o)).Reverse().ToList())
            Send<IPointerEnterHandler>(come, h => h.OnPointerEnter(data), bubble: false);
        hoverChain.Clear();
        hoverChain.AddRange(chain);
    }

    private static GameObject? Handler<T>(GameObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T && c.Enabled) return o;
        return null;
    }

    private void Send<T>(GameObject? to, Action<T> call, bool bubble = false, bool evenHidden = false) where T : class
    {
        if (to == null || to.IsDestroyed || (!evenHidden && !to.ActiveInHierarchy)) return;
        foreach (var c in to.Components.ToArray())
        {
            if (c is not T h || !c.Enabled) continue;
            // A handler that throws (a click whose action fails) is reported; the pointer goes on working.
            try { call(h); }
            catch (Exception e) { host.Fault(c, typeof(T).Name.TrimStart('I').Replace("Handler", ""), e); }
        }
    }

    internal void Forget()
    {
        hoverChain.Clear();
        downTarget = clickTarget = dragTarget = null;
        dragging = false;
    }
}
