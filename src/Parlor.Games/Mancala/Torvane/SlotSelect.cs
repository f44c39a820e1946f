using Parlor.Engine;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>The part of a slot that can be lit and, on a pit, tapped; the board's pointer drives it.</summary>
public sealed class SlotSelect : Component
{
    public Slot? slot;
    public bool isOver;
    public GameManager? gameManager;

    /// <summary>Whether the glow around the slot shows (its renderer is on).</summary>
    public bool lit;

    /// <summary>Stores take no taps: a player may not sow from a store.</summary>
    public bool tappable = true;

    public void OnPointerEnter()
    {
        isOver = true;
        if (slot == null || gameManager is not { state: GameManager.GameState.TURN_START }) return;
        bool can = gameManager.CanSelectSlot(slot.number, false);
        foreach (var s in slot.held) s.Highlight(true, can);
    }

    public void OnPointerExit()
    {
        isOver = false;
        if (slot == null || gameManager is not { state: GameManager.GameState.TURN_START }) return;
        foreach (var s in slot.held) s.Highlight(false, false);
    }

    public void OnPointerUp()
    {
        if (isOver && slot != null) gameManager?.OnSlotClick(slot.number);
    }
}
