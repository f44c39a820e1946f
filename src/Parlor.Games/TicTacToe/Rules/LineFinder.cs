namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The lines on a board of any size: the ones made, the cell that would make one, a random free cell.</summary>
public static class LineFinder
{
    /// <summary>
    /// Finds the lines on the board in scan order. Each line's cells are spent before the scan goes
    /// on, so a cell belongs to one line at most; stop enumerating to stop the scan.
    /// </summary>
    public static IEnumerable<(Line Line, char Owner)> ScoreLines(MarkGrid grid)
    {
        foreach (var line in LineOrder.Scan(grid.Rows, grid.Cols))
        {
            var first = grid[line.First];
            if (first is null or Marks.Spent) continue;
            if (grid[line.Middle] != first || grid[line.Last] != first) continue;
            foreach (var c in line.Cells) grid.Spend(c);
            yield return (line, first.Value);
        }
    }

    /// <summary>The empty cell that completes a line of <paramref name="mark"/>, or null.</summary>
    public static Cell? WinningCell(MarkGrid grid, char mark)
    {
        foreach (var line in LineOrder.Computer(grid.Rows, grid.Cols))
        {
            int count = 0;
            Cell? empty = null;
            foreach (var c in line.Cells)
            {
                var m = grid[c];
                if (m == mark) count++;
                else if (m == null) empty = c;
            }
            if (count == 2 && empty != null) return empty;
        }
        return null;
    }

    /// <summary>
    /// A random free cell: a row with room, uniformly, then a free cell of that row, uniformly.
    /// <paramref name="range"/> gives a whole number from 0 up to but excluding its argument.
    /// </summary>
    public static Cell? RandomCell(MarkGrid grid, Func<int, int> range)
    {
        var open = Enumerable.Range(0, grid.Rows).Where(r => grid.MarkedInRow(r) < grid.Cols).ToList();
        if (open.Count == 0) return null;
        int row = open[range(open.Count)];
        var free = Enumerable.Range(0, grid.Cols).Where(c => grid[row, c] == null).ToList();
        if (free.Count == 0) return null;
        return new Cell(row, free[range(free.Count)]);
    }
}
