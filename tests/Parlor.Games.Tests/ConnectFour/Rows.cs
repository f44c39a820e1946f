using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>Fields written as rows of text, top row first: B blue, R red, anything else empty.</summary>
public static class Rows
{
    public static int[,] Parse(params string[] rows)
    {
        var cells = new int[rows[0].Length, rows.Length];
        LayInto(cells, rows);
        return cells;
    }

    /// <summary>The cells that hold a disc.</summary>
    public static int Discs(int[,] cells)
    {
        int n = 0;
        foreach (var v in cells) if (v != (int)Piece.Empty) n++;
        return n;
    }

    public static void LayInto(int[,] cells, string[] rows)
    {
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                cells[c, r] = rows[r][c] switch { 'B' => (int)Piece.Blue, 'R' => (int)Piece.Red, _ => (int)Piece.Empty };
    }
}
