/*
 * Reads the keys in Update and passes them to the controller's own actions, letting an open leave
 * dialog take them first, then the completion screen, then the board.
 */
using Parlor.Engine.Input;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

// The keyboard plays as the pointer does: the die, the lit pieces by number, the dialogs.
public sealed partial class LudoController
{
    private static readonly Key[] PieceKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    protected override void Update()
    {
        var input = Host.Input;
        if (LeaveDialog is { IsOpen: true })
        {
            if (input.KeyDown(Key.Escape)) Stay();
            else if (input.KeyDown(Key.Enter)) Leave();
            // Leaves even if no key matched, so Enter can't also roll the die behind the dialog.
            return;
        }
        if (CompletionScreen is { ActiveSelf: true })
        {
            if (input.KeyDown(Key.Enter)) PlayAgain();
            else if (input.KeyDown(Key.Escape)) BackToMenu();
            return;
        }
        if (input.KeyDown(Key.Escape)) { AskToLeave(); return; }
        // RollDie ignores the key while the die button isn't interactable.
        if (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)) RollDie();
        if (Match.TurnColour is not LudoColour turn) return;
        for (int i = 0; i < PieceKeys.Length; i++)
            if (input.KeyDown(PieceKeys[i])) MovePiece(turn, i);
    }
}
