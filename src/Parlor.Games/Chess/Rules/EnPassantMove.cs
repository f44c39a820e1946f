namespace Parlor.Games.Chess.Rules;

/// <summary>A pawn capture onto the passed square; <c>attackingSquare</c> holds the pawn taken.</summary>
[Serializable]
public class EnPassantMove : ChessMove
{
    public byte TakenPawnSquare;

    public EnPassantMove()
    {
    }

    public EnPassantMove(byte from, byte to, sbyte positionalVal, byte attackingSquare)
        : base(from, to, positionalVal)
    {
        this.TakenPawnSquare = attackingSquare;
    }

    public override ChessMove Duplicate()
    {
        var copy = CopyFieldsTo(new EnPassantMove());
        copy.TakenPawnSquare = TakenPawnSquare;
        return copy;
    }
}
