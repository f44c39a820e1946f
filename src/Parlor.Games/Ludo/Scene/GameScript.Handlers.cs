/*
 * Gives each of the sixteen pieces a method without parameters that passes a fixed colour and
 * index to MovePiece, and lets Handler find that method from the same colour and index. Nothing is
 * decided here: whether the piece may move is checked in MovePiece. The pairs are written out
 * twice, once in the methods and once in the switch, so a change to one must be matched in the
 * other or a button will move a different piece.
 */
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

// One handler per piece button, as the board binds them.
public sealed partial class GameScript
{
    /// <summary>
    /// The numeral in a name is one above the index it passes: redPlayerI_UI moves element 0 of the
    /// red side's Pieces, and redPlayerIV_UI moves element 3.
    /// </summary>
    public void redPlayerI_UI() => MovePiece(LudoColour.Red, 0);
    public void redPlayerII_UI() => MovePiece(LudoColour.Red, 1);
    public void redPlayerIII_UI() => MovePiece(LudoColour.Red, 2);
    public void redPlayerIV_UI() => MovePiece(LudoColour.Red, 3);
    public void greenPlayerI_UI() => MovePiece(LudoColour.Green, 0);
    public void greenPlayerII_UI() => MovePiece(LudoColour.Green, 1);
    public void greenPlayerIII_UI() => MovePiece(LudoColour.Green, 2);
    public void greenPlayerIV_UI() => MovePiece(LudoColour.Green, 3);
    public void bluePlayerI_UI() => MovePiece(LudoColour.Blue, 0);
    public void bluePlayerII_UI() => MovePiece(LudoColour.Blue, 1);
    public void bluePlayerIII_UI() => MovePiece(LudoColour.Blue, 2);
    public void bluePlayerIV_UI() => MovePiece(LudoColour.Blue, 3);
    public void yellowPlayerI_UI() => MovePiece(LudoColour.Yellow, 0);
    public void yellowPlayerII_UI() => MovePiece(LudoColour.Yellow, 1);
    public void yellowPlayerIII_UI() => MovePiece(LudoColour.Yellow, 2);
    public void yellowPlayerIV_UI() => MovePiece(LudoColour.Yellow, 3);

    /// <summary>The named handler of a piece, for its button.</summary>
    public Action Handler(LudoColour c, int index) => (c, index) switch
    {
        (LudoColour.Red, 0) => redPlayerI_UI,
        (LudoColour.Red, 1) => redPlayerII_UI,
        (LudoColour.Red, 2) => redPlayerIII_UI,
        (LudoColour.Red, 3) => redPlayerIV_UI,
        (LudoColour.Green, 0) => greenPlayerI_UI,
        (LudoColour.Green, 1) => greenPlayerII_UI,
        (LudoColour.Green, 2) => greenPlayerIII_UI,
        (LudoColour.Green, 3) => greenPlayerIV_UI,
        (LudoColour.Blue, 0) => bluePlayerI_UI,
        (LudoColour.Blue, 1) => bluePlayerII_UI,
        (LudoColour.Blue, 2) => bluePlayerIII_UI,
        (LudoColour.Blue, 3) => bluePlayerIV_UI,
        (LudoColour.Yellow, 0) => yellowPlayerI_UI,
        (LudoColour.Yellow, 1) => yellowPlayerII_UI,
        (LudoColour.Yellow, 2) => yellowPlayerIII_UI,
        (LudoColour.Yellow, 3) => yellowPlayerIV_UI,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
