namespace Parlor.Games.Draughts.Rules;

/// <summary>One piece as the rules see it: its side, whether it is a man or a queen, and its square.</summary>
public sealed class Piece
{
    public Piece(int side, int index)
    {
        Side = side;
        Index = index;
    }

    /// <summary>The owner, as the side's number on its board (0 is the side that moves first).</summary>
    public int Side { get; }

    /// <summary>Its place in its side's list, which keeps the taken ones too.</summary>
    public int Index { get; }

    public PieceState State { get; internal set; } = PieceState.Man;

    /// <summary>The square it stands on; the last one it stood on once it is taken.</summary>
    public Square? Square { get; internal set; }

    public bool Alive => State != PieceState.Taken;
    public bool IsQueen => State == PieceState.Queen;

    public override string ToString() => $"{Side}:{State}@{Square?.X},{Square?.Y}";
}
