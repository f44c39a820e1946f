/*
 * Holds the toggles that join through Toggle.Group, which call TurnedOn after switching on and ask
 * MayTurnOff before switching off.
 */
namespace Parlor.Engine.Ui;

/// <summary>Keeps at most one of its toggles on; with switching off disallowed, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void TurnedOn(Toggle on)
    {
        // The new toggle is already on, so MayTurnOff lets the others go; the copy allows handlers
        // to change the list.
        foreach (var t in toggles.ToArray()) if (t != on && t.IsOn) t.SetIsOn(false, notify: true);
    }

    internal bool MayTurnOff(Toggle t) => AllowSwitchOff || toggles.Any(o => o != t && o.IsOn);

    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);
}
