namespace Parlor.Engine.Ui;

/// <summary>Fades a whole branch of widgets and can switch off its interactivity.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False: buttons and toggles below ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer passes through to what is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
