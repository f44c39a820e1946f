using Parlor.Engine;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The part of a slot that can be lit and, on a pit, tapped; the board's input drives it.</summary>
public sealed class SlotTarget : Component
{
    public Slot? Slot;
    public bool PointerOver;
    public MancalaController? Controller;

    /// <summary>Whether the glow around the slot shows.</summary>
    public bool Lit;

    /// <summary>Stores take no taps: a player may not sow from a store.</summary>
    public bool Tappable = true;

    public void OnPointerEnter()
    {
        PointerOver = true;
        if (Slot == null || Controller is not { Phase: TurnPhase.AwaitingMove }) return;
        bool may = Controller.MaySow(Slot.Number, false);
        foreach (var s in Slot.Held) s.Highlight(true, may);
    }

    public void OnPointerExit()
    {
        PointerOver = false;
        if (Slot == null || Controller is not { Phase: TurnPhase.AwaitingMove }) return;
        foreach (var s in Slot.Held) s.Highlight(false, false);
    }

    public void OnPointerUp()
    {
        if (PointerOver && Slot != null) Controller?.Tap(Slot.Number);
    }
}
