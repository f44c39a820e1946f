namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// One square. Squares that are off the playing area (the light squares, the cut corners) are never
/// free; a playable square is free while no live piece stands on it.
/// </summary>
public sealed class Field
{
    public const int NoOwner = -1;

    public Field(int x, int y, bool playable)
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

    public Pawn? PawnController { get; private set; }

    public bool Free => Playable && PawnController == null;

    /// <summary>The side of the piece standing here, or <see cref="NoOwner"/>.</summary>
    public int playerPosition => PawnController?.Side ?? NoOwner;

    /// <summary>Puts a piece here (null empties the square); the piece learns its square.</summary>
    internal void Hold(Pawn? pawn)
    {
        PawnController = pawn;
        if (pawn != null) pawn.Field = this;
    }

    public override string ToString() => $"({X},{Y})";
}
