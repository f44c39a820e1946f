using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Turns the pointer and the keyboard into slot taps: the pit under the pointer gets its enter, exit
/// and release; digits 1 to 6 tap the pits of the player to move from his left, Space or Enter taps
/// the pit a capture waits for, Escape pauses (and leaves from the pause panel); at the end Enter
/// plays again and Escape goes to the menu.
/// </summary>
public sealed class SlotPointer : Behaviour
{
    public SlotSelect? over;

    private static readonly Key[] Digits = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];

    protected override void Update()
    {
        var game = GameManager.instance(Host);
        var ui = GameInterfaceManager.instance(Host);
        if (game == null) return;
        Keys(game, ui);
        Pointer(game, ui);
    }

    private void Pointer(GameManager game, GameInterfaceManager? ui)
    {
        SlotSelect? now = null;
        var input = Host.Input;
        bool blocked = Host.Ui.Hovered != null || ui is { Paused: true };
        if (!blocked && BoardCamera.Of(Host) is { } cam && BoardLayout.OnTop(cam.camera, input.PointerPosition) is { } at)
        {
            int n = BoardLayout.SlotAt(at);
            if (n >= 0 && n < game.slots.Count && game.slots[n].slotSelect is { tappable: true } select) now = select;
        }
        if (now != over)
        {
            over?.OnPointerExit();
            over = now;
            over?.OnPointerEnter();
        }
        if (input.PointerReleased) over?.OnPointerUp();
    }

    private void Keys(GameManager game, GameInterfaceManager? ui)
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            bool tutorial = game.gameMode == GameConfiguration.GameMode.TUTORIAL;
            if (tutorial || game.state == GameManager.GameState.END || ui is { Paused: true }) ui?.main_menu_redirect();
            else ui?.Pause();
            return;
        }
        if (game.state == GameManager.GameState.END)
        {
            if (ui?.panelEndGame is { ActiveSelf: true } && (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space))) game.Restart();
            return;
        }
        if (ui is { Paused: true })
        {
            if (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)) ui.Resume();
            return;
        }
        if (game.gameMode == GameConfiguration.GameMode.TUTORIAL)
        {
            if (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter) || input.KeyDown(Key.Right))
                TutorialInterfaceManager.instance(Host)?.ChangeTutorial();
            return;
        }
        if (game.gameMode == GameConfiguration.GameMode.AGAINST_AI && game.turn == GameManager.Turn.PLAYER_2) return;
        if (game.state == GameManager.GameState.CAPTURE_STONES && game.lastSlot != null
            && (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)))
        {
            game.OnSlotClick(game.GetOppositeSlotNum(game.lastSlot.number));
            return;
        }
        for (int k = 0; k < Digits.Length; k++)
        {
            if (!input.KeyDown(Digits[k])) continue;
            // Player 2 sits across the board: his left-hand pit is pit 8.
            int pit = game.turn == GameManager.Turn.PLAYER_2 ? 8 + k : 1 + k;
            game.OnSlotClick(pit);
        }
    }
}
