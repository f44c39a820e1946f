namespace Parlor.Games.Draughts.Rules;

/// <summary>The two sides of the 8 x 8 board: <see cref="Bottom"/> moves first.</summary>
public enum TwoPlayerSide
{
    Bottom = 0,
    Upper = 1,
}
