namespace Parlor.Games.Draughts.Rules;

/// <summary>What a piece is: a man, a crowned queen, or taken off the board.</summary>
public enum State
{
    Counter = 0,
    Queen = 1,
    Dead = 2,
}
