namespace Parlor.Engine.Ui;

/// <summary>A button: on a click while interactable it calls its listeners in the order they were added.
/// Scenes bind a control to a controller's operation here, often passing the button itself.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly List<Action> listeners = new();

    public Button AddListener(Action action)
    {
        listeners.Add(action);
        return this;
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        Press();
    }

    /// <summary>What a click does, for the keyboard and for tests that press it directly.</summary>
    public void Press()
    {
        foreach (var l in listeners.ToArray()) l();
    }
}
