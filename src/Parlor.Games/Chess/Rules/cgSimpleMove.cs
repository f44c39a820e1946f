namespace Parlor.Games.Chess;

/// <summary>A move from one square to another; the base of every move the board plays.</summary>
[Serializable]
public class cgSimpleMove
{
    public byte from;
    public byte to;
    /// <summary>Piece code removed by the move; written by <see cref="cgBoard.move"/>.</summary>
    public sbyte capturedType;
    /// <summary>Ordering hint given by move generation (captures 127, king captures 50, castling 30).</summary>
    public sbyte positionalVal;
    /// <summary>Score given by the engine.</summary>
    public int val;
    public cgSimpleMove? bestResponse;
    /// <summary>Set by <see cref="cgBoard.move"/> when the pawn became a queen.</summary>
    public bool queened;

    public cgSimpleMove()
    {
    }

    public cgSimpleMove(byte from, byte to, sbyte positionalVal = 0)
    {
        this.from = from;
        this.to = to;
        this.positionalVal = positionalVal;
    }

    public virtual cgSimpleMove duplicate() => CopyFieldsTo(new cgSimpleMove());

    protected T CopyFieldsTo<T>(T copy) where T : cgSimpleMove
    {
        copy.from = from;
        copy.to = to;
        copy.capturedType = capturedType;
        copy.positionalVal = positionalVal;
        copy.val = val;
        copy.bestResponse = bestResponse;
        copy.queened = queened;
        return copy;
    }

    public override string ToString() => $"{from}->{to} ({positionalVal}, {val})";
}
