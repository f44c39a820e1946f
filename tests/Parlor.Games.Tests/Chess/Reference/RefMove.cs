
/*
 * Carries one move as data, from its creation in RefBoard to its ranking in RefEngine. The
 * subclasses add the squares of the second piece involved, and the virtual Duplicate keeps that
 * type when a board copies its move list.
 */
namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>Reference move: a plain move; castling and en passant derive from it.</summary>
public class RefMove
{
    public byte From;
    public byte To;
    public sbyte Captured;
    /// <summary>
    /// Table gain for a quiet move from a RefMoveSet, or a fixed high mark for a capture.
    /// </summary>
    public sbyte PositionalValue;
    public int Value;
    public bool Promoted;

    public RefMove(byte from, byte to, sbyte positionalVal)
    {
        this.From = from;
        this.To = to;
        this.PositionalValue = positionalVal;
    }

    /// <summary>
    /// The constructor takes three values, so the initializer must carry over the rest.
    /// </summary>
    public virtual RefMove Duplicate() => new RefMove(From, To, PositionalValue) { Captured = Captured, Value = Value, Promoted = Promoted };
}

public class RefCastlingMove : RefMove
{
    public byte RookFrom;
    public byte RookTo;

    public RefCastlingMove(byte from, byte to, sbyte positionalVal, byte secondFrom, byte secondTo)
        : base(from, to, positionalVal)
    {
        this.RookFrom = secondFrom;
        this.RookTo = secondTo;
    }

    public override RefMove Duplicate() =>
        new RefCastlingMove(From, To, PositionalValue, RookFrom, RookTo) { Captured = Captured, Value = Value, Promoted = Promoted };
}

public class RefEnPassantMove : RefMove
{
    /// <summary>
    /// Differs from To, since an en passant capture lands on an empty square.
    /// </summary>
    public byte TakenPawnSquare;

    public RefEnPassantMove(byte from, byte to, sbyte positionalVal, byte attackingSquare)
        : base(from, to, positionalVal)
    {
        this.TakenPawnSquare = attackingSquare;
    }

    public override RefMove Duplicate() =>
        new RefEnPassantMove(From, To, PositionalValue, TakenPawnSquare) { Captured = Captured, Value = Value, Promoted = Promoted };
}
