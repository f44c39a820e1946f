/*
 * Polls the keys in Update and calls the methods that do the work, for one layer at a time: the
 * confirm screen, then the completion screen, then the board.
 */
using Parlor.Engine.Input;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

// The keyboard plays as the pointer does: the die, the lit pieces by number, the dialogs.
public sealed partial class GameScript
{
    protected override void Update()
    {
        var input = Host.Input;
        if (confirmScreen is { ActiveSelf: true })
        {
            if (input.KeyDown(Key.Escape)) noMethod();
            else if (input.KeyDown(Key.Enter)) yesMethod();
            // Returns even when no key was pressed, so the board's keys do nothing behind an open
            // screen.
            return;
        }
        if (gameCompletedScreen is { ActiveSelf: true })
        {
            if (input.KeyDown(Key.Enter)) yesGameCompleted();
            else if (input.KeyDown(Key.Escape)) noGameCompleted();
            return;
        }
        if (input.KeyDown(Key.Escape)) { ExitMethod(); return; }
        if (input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)) DiceRoll();
        // A turn word that names no colour leaves the number keys without a piece to move.
        if (ColourWords.Parse(playerTurn) is not LudoColour turn) return;
        Key[] keys = [Key.D1, Key.D2, Key.D3, Key.D4];
        for (int i = 0; i < keys.Length; i++)
            if (input.KeyDown(keys[i])) MovePiece(turn, i);
    }
}
