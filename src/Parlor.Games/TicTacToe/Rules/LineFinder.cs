namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The rules of lines, moves and results, on a board of any size.</summary>
public static class LineFinder
{
    /// <summary>
    /// Finds the lines on the board in scan order. Each line's cells turn 'W' before the scan goes
    /// on, so a cell belongs to one line at most; stop enumerating to stop the scan.
    /// </summary>
    public static IEnumerable<(Triple Line, char Owner)> ScoreLines<T>(DataMapper<T> map, int rows, int cols)
    {
        foreach (var t in Windows.ScanOrder(rows, cols))
        {
            var first = map[t.First].MarkText;
            if (first is null or Marks.W) continue;
            if (map[t.Middle].MarkText != first || map[t.Last].MarkText != first) continue;
            foreach (var c in t.Cells) map[c].MarkText = Marks.W;
            yield return (t, first.Value);
        }
    }

    /// <summary>The empty cell that completes a line of <paramref name="mark"/>, or null.</summary>
    public static Cell? WinningCell<T>(DataMapper<T> map, int rows, int cols, char mark)
    {
        foreach (var t in Windows.MoveOrder(rows, cols))
        {
            int count = 0;
            Cell? empty = null;
            foreach (var c in t.Cells)
            {
                var m = map[c].MarkText;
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
    public static Cell? RandomCell<T>(DataMapper<T> map, int cols, Func<int, int> range)
    {
        var open = map._Nodes.Where(n => n.Value._ConsumedSlots < cols).OrderBy(n => n.Key).Select(n => n.Key).ToList();
        if (open.Count == 0) return null;
        int row = open[range(open.Count)];
        var free = map._Nodes[row]._NodeInfo.Where(c => c.Value.IsEmpty).OrderBy(c => c.Key).Select(c => c.Key).ToList();
        if (free.Count == 0) return null;
        return new Cell(row, free[range(free.Count)]);
    }

    /// <summary>The winner code: 1 player 1, 2 player 2, 3 equal scores, 4 the computer won.</summary>
    public static int ResultCode(int playeroneScore, int playertwoScore, bool ai)
    {
        if (playeroneScore > playertwoScore) return 1;
        if (playertwoScore > playeroneScore) return ai ? 4 : 2;
        return 3;
    }
}
