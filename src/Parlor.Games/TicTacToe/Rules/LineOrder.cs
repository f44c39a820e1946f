namespace Parlor.Games.TicTacToe.Rules;

/// <summary>
/// The board is read in 3 x 3 windows, top-left corner first along the rows. The line scan and the
/// computer's look for a winning cell walk the same windows but take the lines of each in a
/// different order, and which line or cell comes first depends on it.
/// </summary>
public static class LineOrder
{
    /// <summary>The line scan's order: three rows, then the columns with both diagonals after the first.</summary>
    public static IEnumerable<Line> Scan(int rows, int cols)
    {
        for (int i = 0; i <= rows - 3; i++)
            for (int j = 0; j <= cols - 3; j++)
            {
                for (int r = i; r < i + 3; r++) yield return Row(r, j);
                for (int c = j; c < j + 3; c++)
                {
                    yield return Column(i, c);
                    if (c != j) continue;
                    yield return Diagonal(i, j);
                    yield return AntiDiagonal(i, j);
                }
            }
    }

    /// <summary>The computer's order: three rows, three columns, the diagonal, the anti-diagonal.</summary>
    public static IEnumerable<Line> Computer(int rows, int cols)
    {
        for (int i = 0; i <= rows - 3; i++)
            for (int j = 0; j <= cols - 3; j++)
            {
                for (int r = i; r < i + 3; r++) yield return Row(r, j);
                for (int c = j; c < j + 3; c++) yield return Column(i, c);
                yield return Diagonal(i, j);
                yield return AntiDiagonal(i, j);
            }
    }

    private static Line Row(int r, int j) => new(new(r, j), new(r, j + 1), new(r, j + 2));
    private static Line Column(int i, int c) => new(new(i, c), new(i + 1, c), new(i + 2, c));
    private static Line Diagonal(int i, int j) => new(new(i, j), new(i + 1, j + 1), new(i + 2, j + 2));
    private static Line AntiDiagonal(int i, int j) => new(new(i, j + 2), new(i + 1, j + 1), new(i + 2, j));
}
