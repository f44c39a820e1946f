using System.Numerics;

namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// The grid of squares of one board, indexed [X, Y], with the conversions between squares and the
/// board's own drawing units: origin at the bottom-left corner, y up, row 0 at the top.
/// </summary>
public sealed class Board
{
    public Board(BoardShape shape)
    {
        Shape = shape;
        int n = shape.Size;
        squares = new Square[n, n];
        for (int x = 0; x < n; x++)
            for (int y = 0; y < n; y++)
                squares[x, y] = new Square(x, y, shape.IsPlayable(x, y));
    }

    private readonly Square[,] squares;

    public BoardShape Shape { get; }
    public int Size => Shape.Size;
    public float Width => Shape.Width;
    public float SquareSize => Shape.SquareSize;

    public Square this[int x, int y] => squares[x, y];

    /// <summary>The square, or null off the grid.</summary>
    public Square? At(int x, int y) => Shape.OnGrid(x, y) ? squares[x, y] : null;

    public IEnumerable<Square> All()
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                yield return squares[x, y];
    }

    /// <summary>The centre of a square in the board's units.</summary>
    public Vector3 CentreOf(int x, int y) =>
        new(SquareSize * x + SquareSize / 2, Width - SquareSize * y - SquareSize / 2, 10);

    // Rounded down, not toward zero: a drop just past the left or top edge is off the board, not on its first square.
    public int ColumnAt(float x) => (int)MathF.Floor(x / SquareSize);

    public int RowAt(float y) => (int)MathF.Floor((Width - y) / SquareSize);
}
