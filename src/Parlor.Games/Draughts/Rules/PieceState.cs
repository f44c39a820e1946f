namespace Parlor.Games.Draughts.Rules;

/// <summary>What a piece is: a man, a crowned queen, or taken off the board.</summary>
public enum PieceState
{
    Man = 0,
    Queen = 1,
    Taken = 2,
}
