namespace Parlor.Games.Checkers.Rules;

/// <summary>One of the 64 squares; id = X + 8 × Y.</summary>
public sealed class Square
{
    public Square(Position position)
    {
        Position = position;
        Id = position.X + 8 * position.Y;
        Color = (SquareColor)(((position.X + position.Y) % 2 + 2) % 2);
    }

    public int Id { get; }
    public Position Position { get; }
    public SquareColor Color { get; }
    public Checker? Piece { get; private set; }

    public bool HasPiece => Piece != null && Piece.Id != 0;

    public void SetPiece(Checker? piece) => Piece = piece;

    /// <summary>
    /// The diagonal neighbours the piece here may use: forward ones for a man (White toward row 0,
    /// Black toward row 7), all four for a crowned piece or when <paramref name="allDirections"/> is asked.
    /// Off-board positions are yielded too; callers skip them.
    /// </summary>
    public IEnumerable<Position> Neighbours(bool allDirections)
    {
        if (Piece == null) yield break;
        if (Piece.IsCrowned) allDirections = true;
        int x = Position.X, y = Position.Y;
        if (allDirections || Piece.Color == CheckerColor.White)
        {
            yield return new Position(x - 1, y - 1);
            yield return new Position(x + 1, y - 1);
        }
        if (allDirections || Piece.Color == CheckerColor.Black)
        {
            yield return new Position(x - 1, y + 1);
            yield return new Position(x + 1, y + 1);
        }
    }

    public override string ToString() => $"square {Id} {Position}";
}
