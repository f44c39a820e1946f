using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>
/// The base of buttons, toggles, sliders and drop-downs: an interactable flag, and the tint of its face
/// image as the pointer hovers, presses or the control is switched off.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    /// <summary>The face that is tinted; the object's own image by default.</summary>
    public Image? TargetGraphic { get; set; }

    public Rgba HoverTint { get; set; } = new(235, 235, 235);
    public Rgba PressedTint { get; set; } = new(200, 200, 200);
    public Rgba DisabledTint { get; set; } = new(150, 150, 150, 180);

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and not under a canvas group that switched interactivity off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled) return false;
            for (var o = Owner; o != null; o = o.Parent)
                if (o.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    protected override void Awake()
    {
        TargetGraphic ??= Owner.GetComponent<Image>();
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData e) { IsHovered = true; ApplyTint(); }
    public virtual void OnPointerExit(PointerEventData e) { IsHovered = false; IsPressed = false; ApplyTint(); }
    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable) IsPressed = true; ApplyTint(); }
    public virtual void OnPointerUp(PointerEventData e) { IsPressed = false; ApplyTint(); }

    protected void ApplyTint()
    {
        var img = TargetGraphic ?? (IsAttached ? Owner.GetComponent<Image>() : null);
        if (img == null) return;
        img.StateTint = !interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : Rgba.White;
    }
}
