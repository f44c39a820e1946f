using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Turns the pointer and the keyboard into slot taps: the pit under the pointer gets its enter, exit
/// and release; digits 1 to 6 tap the pits of the player to move from his left, Space or Enter taps
/// the pit a capture waits for, Escape pauses (and leaves from the pause panel); at the end Enter
/// plays again and Escape goes to the menu.
/// </summary>
public sealed class BoardInput : Behaviour
{
    public SlotTarget? Over;

    private static readonly Key[] Digits = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];

    protected override void Update()
    {
        var game = MancalaController.Of(Host);
        var screen = GameScreen.Of(Host);
        if (game == null) return;
        Keys(game, screen);
        Pointer(game, screen);
    }

    private void Pointer(MancalaController game, GameScreen? screen)
    {
        SlotTarget? now = null;
        var input = Host.Input;
        bool blocked = Host.Ui.Hovered != null || screen is { Paused: true };
        if (!blocked && BoardCamera.Of(Host) is { } cam && BoardLayout.OnTop(cam.Camera, input.PointerPosition) is { } at)
        {
            int n = BoardLayout.SlotAt(at);
            if (n >= 0 && n < game.Slots.Count && game.Slots[n].Target is { Tappable: true } target) now = target;
        }
        if (now != Over)
        {
            Over?.OnPointerExit();
            Over = now;
            Over?.OnPointerEnter();
        }
        if (input.PointerReleased) Over?.OnPointerUp();
    }

    private void Keys(MancalaController game, GameScreen? screen)
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            bool tutorial = game.Mode == PlayMode.Tutorial;
            if (tutorial || game.Phase == TurnPhase.Over || screen is { Paused: true }) screen?.GoToMenu();
            else screen?.Pause();
            return;
        }
        if (game.Phase == TurnPhase.Over)
        {
            if (screen?.EndPanel is { ActiveSelf: true } && (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space))) game.Restart();
            return;
        }
        if (screen is { Paused: true })
        {
            if (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)) screen.Resume();
            return;
        }
        if (game.Mode == PlayMode.Tutorial)
        {
            if (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter) || input.KeyDown(Key.Right))
                TutorialScreen.Of(Host)?.Next();
            return;
        }
        if (game.Mode == PlayMode.AgainstComputer && game.Mover == Side.PlayerTwo) return;
        if (game.Phase == TurnPhase.AwaitingCapture && game.Board.LastSlot is int last
            && (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)))
        {
            game.Tap(MancalaRules.OppositeSlot(last));
            return;
        }
        for (int k = 0; k < Digits.Length; k++)
        {
            if (!input.KeyDown(Digits[k])) continue;
            // Player 2 sits across the board: his left-hand pit is pit 8.
            int pit = game.Mover == Side.PlayerTwo ? 8 + k : 1 + k;
            game.Tap(pit);
        }
    }
}
