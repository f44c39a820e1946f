namespace Parlor.Games.ConnectFour.Rules;

/// <summary>What a cell of the field holds. Blue is the first player; Red is the computer or the second player.</summary>
public enum Piece
{
    Empty = 0,
    Blue = 1,
    Red = 2,
}
