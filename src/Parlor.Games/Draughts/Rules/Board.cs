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
        fields = new Field[n, n];
        for (int x = 0; x < n; x++)
            for (int y = 0; y < n; y++)
                fields[x, y] = new Field(x, y, shape.IsPlayable(x, y));
    }

    private readonly Field[,] fields;

    public BoardShape Shape { get; }
    public int Size => Shape.Size;
    public float width => Shape.Width;
    public float fieldSize => Shape.FieldSize;

    public Field this[int x, int y] => fields[x, y];

    /// <summary>The square, or null off the grid.</summary>
    public Field? At(int x, int y) => Shape.OnGrid(x, y) ? fields[x, y] : null;

    public IEnumerable<Field> All()
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                yield return fields[x, y];
    }

    /// <summary>The centre of a square in the board's units.</summary>
    public Vector3 CalculatePosition(int x, int y) =>
        new(fieldSize * x + fieldSize / 2, width - fieldSize * y - fieldSize / 2, 10);

    // Rounded down, not toward zero: a drop just past the left or top edge is off the board, not on its first square.
    public int CalculateFieldX(float x) => (int)MathF.Floor(x / fieldSize);

    public int CalculateFieldY(float y) => (int)MathF.Floor((width - y) / fieldSize);
}
