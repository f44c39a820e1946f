namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// One square. Squares that are off the playing area (the light squares, the cut corners) are never
/// free; a playable square is free while no live piece stands on it.
/// </summary>
public sealed class Square
{
    public const int NoOwner = -1;

    public Square(int x, int y, bool playable)
    {
        X = x;
        Y = y;
        Playable = playable;
    }

    /// <summary>Column, left to right.</summary>
    public int X { get; }

    /// <summary>Row, top to bottom.</summary>
    public int Y { get; }

    public bool Playable { get; }

    public bool Inaccessible => !Playable;

    public Piece? Piece { get; private set; }

    public bool Free => Playable && Piece == null;

    /// <summary>The side of the piece standing here, or <see cref="NoOwner"/>.</summary>
    public int Owner => Piece?.Side ?? NoOwner;

    /// <summary>Puts a piece here (null empties the square); the piece learns its square.</summary>
    internal void Place(Piece? piece)
    {
        Piece = piece;
        if (piece != null) piece.Square = this;
    }

    public override string ToString() => $"({X},{Y})";
}
