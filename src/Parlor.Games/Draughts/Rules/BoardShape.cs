namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// What one board is made of: its grid and playable squares, its sides with their forward
/// directions, crowning edges and starting squares, and the order the turn goes round.
/// Everything else about the game is the same on every board.
/// </summary>
public abstract class BoardShape
{
    /// <summary>Squares along one side of the grid.</summary>
    public abstract int Size { get; }

    /// <summary>The board's side in its own drawing units.</summary>
    public abstract float Width { get; }

    public float SquareSize => Width / Size;

    /// <summary>The sides in the order the turn passes from one to the next.</summary>
    public abstract IReadOnlyList<int> Cycle { get; }

    public int SideCount => Cycle.Count;

    public virtual int PiecesPerSide => 12;

    public abstract bool IsPlayable(int x, int y);

    /// <summary>Whether a square belongs to the board at all (light squares do; cut corners do not).</summary>
    public virtual bool InArea(int x, int y) => OnGrid(x, y);

    /// <summary>The way a man of this side steps: (0, -1) toward smaller rows, (1, 0) toward larger columns...</summary>
    public abstract (int X, int Y) Forward(int side);

    /// <summary>Whether a man of this side that ends its move here is crowned.</summary>
    public abstract bool Crowns(int side, int x, int y);

    /// <summary>The squares this side's pieces start on, in the order they are placed.</summary>
    public abstract IEnumerable<(int X, int Y)> StartSquares(int side);

    /// <summary>The side whose turn follows <paramref name="side"/> in the cycle.</summary>
    public int After(int side)
    {
        int i = IndexInCycle(side);
        return Cycle[(i + 1) % Cycle.Count];
    }

    private int IndexInCycle(int side)
    {
        for (int i = 0; i < Cycle.Count; i++) if (Cycle[i] == side) return i;
        throw new ArgumentOutOfRangeException(nameof(side), side, "not a side of this board");
    }

    public bool OnGrid(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size;
}
