namespace Parlor.Engine.Ui;

/// <summary>Pointer reactions that a scene or a controller wires at run time, as lists of callbacks.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler,
    IPointerDownHandler, IPointerUpHandler
{
    public event Action<PointerEventData>? Enter;
    public event Action<PointerEventData>? Exit;
    public event Action<PointerEventData>? Click;
    public event Action<PointerEventData>? Down;
    public event Action<PointerEventData>? Up;

    public void OnPointerEnter(PointerEventData e) { if (Enabled) Enter?.Invoke(e); }
    public void OnPointerExit(PointerEventData e) { if (Enabled) Exit?.Invoke(e); }
    public void OnPointerClick(PointerEventData e) { if (Enabled) Click?.Invoke(e); }
    public void OnPointerDown(PointerEventData e) { if (Enabled) Down?.Invoke(e); }
    public void OnPointerUp(PointerEventData e) { if (Enabled) Up?.Invoke(e); }
}

/// <summary>Drag reactions wired at run time (a board view's drag, a piece being dragged).</summary>
public sealed class DragTrigger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? Begin;
    public event Action<PointerEventData>? Dragged;
    public event Action<PointerEventData>? End;

    public void OnBeginDrag(PointerEventData e) { if (Enabled) Begin?.Invoke(e); }
    public void OnDrag(PointerEventData e) { if (Enabled) Dragged?.Invoke(e); }
    public void OnEndDrag(PointerEventData e) { if (Enabled) End?.Invoke(e); }
}
