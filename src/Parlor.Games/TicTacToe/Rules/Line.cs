namespace Parlor.Games.TicTacToe.Rules;

/// <summary>Three cells in a row, a column or a diagonal, in reading order from the first to the third.</summary>
public readonly record struct Line(Cell First, Cell Middle, Cell Last)
{
    public IEnumerable<Cell> Cells
    {
        get
        {
            yield return First;
            yield return Middle;
            yield return Last;
        }
    }
}
