namespace Parlor.Games.TicTacToe.Scene;

/// <summary>Where a cell object stands on the board.</summary>
public struct SlotPos
{
    public int _Row;
    public int _Col;
}
