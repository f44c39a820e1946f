namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The board's cells with their marks (none, X, O or spent), and how many marks each row has had.</summary>
public sealed class MarkGrid
{
    private readonly char?[,] marks;
    private readonly int[] markedInRow;

    public MarkGrid(int rows, int cols)
    {
        Rows = rows;
        Cols = cols;
        marks = new char?[rows, cols];
        markedInRow = new int[rows];
    }

    public int Rows { get; }
    public int Cols { get; }

    /// <summary>How many marks have been written; a spent cell still counts.</summary>
    public int Marked { get; private set; }

    public bool IsFull => Marked == Rows * Cols;

    public char? this[int row, int col] => marks[row, col];

    public char? this[Cell cell] => marks[cell.Row, cell.Col];

    public bool IsEmpty(Cell cell) => this[cell] == null;

    public int MarkedInRow(int row) => markedInRow[row];

    /// <summary>Writes a player's mark on an empty cell and counts it in its row.</summary>
    public void Place(Cell cell, char mark)
    {
        if (!IsEmpty(cell)) throw new InvalidOperationException($"cell {cell} is already marked");
        marks[cell.Row, cell.Col] = mark;
        markedInRow[cell.Row]++;
        Marked++;
    }

    /// <summary>Marks a cell of a scored line, so it counts for nobody again.</summary>
    public void Spend(Cell cell) => marks[cell.Row, cell.Col] = Marks.Spent;

    /// <summary>Every cell in reading order.</summary>
    public IEnumerable<Cell> Cells()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
                yield return new Cell(r, c);
    }
}
