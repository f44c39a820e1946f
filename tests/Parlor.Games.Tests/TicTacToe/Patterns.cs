using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>Boards filled without a single line: no three equal marks in a row, column or diagonal.</summary>
public static class Patterns
{
    /// <summary>XOXO rows, shifted by one every second row; on 5 x 5 it holds 13 X and 12 O.</summary>
    public static char LineFree(int row, int col) => (row + 2 * col) % 4 < 2 ? Marks.X : Marks.O;

    /// <summary>The cells of one mark in reading order.</summary>
    public static List<(int, int)> CellsOf(int size, char mark) =>
        (from r in Enumerable.Range(0, size) from c in Enumerable.Range(0, size) where LineFree(r, c) == mark select (r, c)).ToList();

    /// <summary>X's and O's cells taken in turn, X first.</summary>
    public static (int, int)[] Alternating(int size)
    {
        var xs = CellsOf(size, Marks.X);
        var os = CellsOf(size, Marks.O);
        var moves = new List<(int, int)>();
        for (int i = 0; i < Math.Max(xs.Count, os.Count); i++)
        {
            if (i < xs.Count) moves.Add(xs[i]);
            if (i < os.Count) moves.Add(os[i]);
        }
        return moves.ToArray();
    }
}
