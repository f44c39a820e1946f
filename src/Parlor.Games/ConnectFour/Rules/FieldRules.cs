namespace Parlor.Games.ConnectFour.Rules;

/// <summary>
/// The field as <see cref="ConnectFourMatch"/> keeps it: an array indexed [column, row], row 0 at the top, each
/// cell holding a <see cref="Piece"/> value. Discs fall to the lowest empty cell of their column.
/// </summary>
public static class FieldRules
{
    /// <summary>The directions a line is looked for in from each disc: right, up, and the two upward diagonals.</summary>
    public static readonly (int Dc, int Dr)[] Straight = [(1, 0), (0, -1)];
    public static readonly (int Dc, int Dr)[] Diagonal = [(-1, -1), (1, -1)];

    public static int Columns(int[,] field) => field.GetLength(0);
    public static int Rows(int[,] field) => field.GetLength(1);

    /// <summary>The row a disc dropped into <paramref name="column"/> comes to rest in, or -1 when the column is full.</summary>
    public static int LandingRow(int[,] field, int column)
    {
        if (column < 0 || column >= Columns(field)) return -1;
        for (int r = Rows(field) - 1; r >= 0; r--)
            if (field[column, r] == (int)Piece.Empty) return r;
        return -1;
    }

    /// <summary>Every column that still has an empty cell, left to right.</summary>
    public static List<int> GetPossibleMoves(int[,] field)
    {
        var moves = new List<int>();
        for (int c = 0; c < Columns(field); c++)
            if (LandingRow(field, c) >= 0) moves.Add(c);
        return moves;
    }

    public static bool HasEmptyCell(int[,] field)
    {
        foreach (var v in field)
            if (v == (int)Piece.Empty) return true;
        return false;
    }

    /// <summary>
    /// The line of <paramref name="length"/> discs of <paramref name="piece"/> that starts at [c, r] and runs
    /// in one of the directions, as its cells; null when there is none.
    /// </summary>
    public static (int C, int R)[]? LineFrom(int[,] field, int c, int r, int piece, int length, bool allowDiagonally)
    {
        if (field[c, r] != piece) return null;
        return LineAlong(field, c, r, piece, length, Straight) ?? (allowDiagonally ? LineAlong(field, c, r, piece, length, Diagonal) : null);
    }

    private static (int C, int R)[]? LineAlong(int[,] field, int c, int r, int piece, int length, (int Dc, int Dr)[] directions)
    {
        foreach (var d in directions)
        {
            if (!Holds(field, c, r, d, piece, length)) continue;
            var line = new (int, int)[length];
            for (int i = 0; i < length; i++) line[i] = (c + d.Dc * i, r + d.Dr * i);
            return line;
        }
        return null;
    }

    /// <summary>The first line of <paramref name="piece"/> in scan order (columns left to right, rows top to bottom), or null.</summary>
    public static (int C, int R)[]? FindLine(int[,] field, int piece, int length, bool allowDiagonally)
    {
        for (int c = 0; c < Columns(field); c++)
            for (int r = 0; r < Rows(field); r++)
                if (LineFrom(field, c, r, piece, length, allowDiagonally) is { } line) return line;
        return null;
    }

    private static bool Holds(int[,] field, int c, int r, (int Dc, int Dr) d, int piece, int length)
    {
        for (int i = 1; i < length; i++)
        {
            int x = c + d.Dc * i, y = r + d.Dr * i;
            if (x < 0 || y < 0 || x >= Columns(field) || y >= Rows(field) || field[x, y] != piece) return false;
        }
        return true;
    }
}
