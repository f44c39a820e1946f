/*
 * Gives the shared piece script the blue player's colour word.
 */
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.snake;

public sealed class BluePlayerScript : PlayerPieceScript
{
    public override string Colour => PlayerColour.Blue;
}
