/*
 * Supplies the yellow colour key to behaviour inherited from PlayerPieceScript.
 */
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.snake;

public sealed class YellowPlayerScript : PlayerPieceScript
{
    public override string Colour => PlayerColour.Yellow;
}
