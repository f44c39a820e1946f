/*
 * Reports this piece's square contacts to the board as Green.
 */
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.snake;

public sealed class GreenPlayerScript : PlayerPieceScript
{
    public override string Colour => PlayerColour.Green;
}
