namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The board: rows by index, each holding its cells by column.</summary>
public sealed class DataMapper<TSprite>
{
    public readonly Dictionary<int, Node<TSprite>> _Nodes = new();

    /// <summary>Stores a fresh, unmarked cell at (row, col), making the row when it is missing.</summary>
    public Mark<TSprite> RegisterMarkOnMap(int row, int col, TSprite sprite)
    {
        if (!_Nodes.TryGetValue(row, out var node)) _Nodes[row] = node = new Node<TSprite>();
        var mark = new Mark<TSprite>(sprite);
        node._NodeInfo[col] = mark;
        return mark;
    }

    public Mark<TSprite> this[int row, int col] => _Nodes[row]._NodeInfo[col];

    public Mark<TSprite> this[Cell cell] => this[cell.Row, cell.Col];

    /// <summary>Writes a player's mark on an empty cell and counts it in its row.</summary>
    public void Place(Cell cell, char mark)
    {
        var m = this[cell];
        if (!m.IsEmpty) throw new InvalidOperationException($"cell {cell} is already marked");
        m.MarkText = mark;
        _Nodes[cell.Row]._ConsumedSlots++;
    }

    public IEnumerable<(Cell Cell, Mark<TSprite> Mark)> Cells()
    {
        foreach (var (r, node) in _Nodes.OrderBy(n => n.Key))
            foreach (var (c, mark) in node._NodeInfo.OrderBy(n => n.Key))
                yield return (new Cell(r, c), mark);
    }
}
