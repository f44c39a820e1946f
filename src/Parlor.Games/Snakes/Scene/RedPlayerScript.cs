/*
 * Reports this piece's square contacts to the board as Red.
 */
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.snake;

public sealed class RedPlayerScript : PlayerPieceScript
{
    public override string Colour => PlayerColour.Red;
}
