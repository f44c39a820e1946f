namespace Parlor.Games.Chess.Rules;

/// <summary>A move from one square to another; the base of every move the board plays.</summary>
[Serializable]
public class ChessMove
{
    public byte From;
    public byte To;
    /// <summary>Piece code removed by the move; written by <see cref="ChessBoard.Play"/>.</summary>
    public sbyte Captured;
    /// <summary>Ordering hint given by move generation (captures 127, king captures 50, castling 30).</summary>
    public sbyte PositionalValue;
    /// <summary>Score given by the engine.</summary>
    public int Value;
    /// <summary>Set by <see cref="ChessBoard.Play"/> when the pawn became a queen.</summary>
    public bool Promoted;

    public ChessMove()
    {
    }

    public ChessMove(byte from, byte to, sbyte positionalVal = 0)
    {
        this.From = from;
        this.To = to;
        this.PositionalValue = positionalVal;
    }

    public virtual ChessMove Duplicate() => CopyFieldsTo(new ChessMove());

    protected T CopyFieldsTo<T>(T copy) where T : ChessMove
    {
        copy.From = From;
        copy.To = To;
        copy.Captured = Captured;
        copy.PositionalValue = PositionalValue;
        copy.Value = Value;
        copy.Promoted = Promoted;
        return copy;
    }

    public override string ToString() => $"{From}->{To} ({PositionalValue}, {Value})";
}
