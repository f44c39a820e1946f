namespace Parlor.Engine.Ui;

/// <summary>An on/off control; its check graphic is shown while on. In a group it behaves as a radio button.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while on (a check mark, a highlight ring).</summary>
    public GameObject? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => SetIsOn(value, notify: true);
    }

    public void SetIsOn(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group != null && !group.MayTurnOff(this)) return;
        isOn = value;
        Graphic?.SetActive(isOn);
        if (isOn) group?.TurnedOn(this);
        if (notify) ValueChanged?.Invoke(isOn);
    }

    protected override void Awake()
    {
        base.Awake();
        Graphic?.SetActive(isOn);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected override void OnDestroy() => group?.Unregister(this);
}
