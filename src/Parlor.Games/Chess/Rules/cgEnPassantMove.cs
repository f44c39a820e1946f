namespace Parlor.Games.Chess;

/// <summary>A pawn capture onto the passed square; <c>attackingSquare</c> holds the pawn taken.</summary>
[Serializable]
public class cgEnPassantMove : cgSimpleMove
{
    public byte attackingSquare;

    public cgEnPassantMove()
    {
    }

    public cgEnPassantMove(byte from, byte to, sbyte positionalVal, byte attackingSquare)
        : base(from, to, positionalVal)
    {
        this.attackingSquare = attackingSquare;
    }

    public override cgSimpleMove duplicate()
    {
        var copy = CopyFieldsTo(new cgEnPassantMove());
        copy.attackingSquare = attackingSquare;
        return copy;
    }
}
