namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>Reference move: a plain move; castling and en passant derive from it.</summary>
public class RefMove
{
    public byte from;
    public byte to;
    public sbyte capturedType;
    public sbyte positionalVal;
    public int val;
    public bool queened;

    public RefMove(byte from, byte to, sbyte positionalVal)
    {
        this.from = from;
        this.to = to;
        this.positionalVal = positionalVal;
    }

    public virtual RefMove duplicate() => new RefMove(from, to, positionalVal) { capturedType = capturedType, val = val, queened = queened };
}

public class RefCastlingMove : RefMove
{
    public byte secondFrom;
    public byte secondTo;

    public RefCastlingMove(byte from, byte to, sbyte positionalVal, byte secondFrom, byte secondTo)
        : base(from, to, positionalVal)
    {
        this.secondFrom = secondFrom;
        this.secondTo = secondTo;
    }

    public override RefMove duplicate() =>
        new RefCastlingMove(from, to, positionalVal, secondFrom, secondTo) { capturedType = capturedType, val = val, queened = queened };
}

public class RefEnPassantMove : RefMove
{
    public byte attackingSquare;

    public RefEnPassantMove(byte from, byte to, sbyte positionalVal, byte attackingSquare)
        : base(from, to, positionalVal)
    {
        this.attackingSquare = attackingSquare;
    }

    public override RefMove duplicate() =>
        new RefEnPassantMove(from, to, positionalVal, attackingSquare) { capturedType = capturedType, val = val, queened = queened };
}
