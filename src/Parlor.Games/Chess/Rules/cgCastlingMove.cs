/*
 * Holds castling as one move: the base class carries the king's squares and this one adds the
 * rook's.
 */
namespace Parlor.Games.Chess;

/// <summary>Castling: <c>from</c>/<c>to</c> are the king's squares, the second pair the rook's.</summary>
[Serializable]
public class cgCastlingMove : cgSimpleMove
{
    public byte secondFrom;
    public byte secondTo;

    public cgCastlingMove()
    {
    }

    public cgCastlingMove(byte from, byte to, sbyte positionalVal, byte secondFrom, byte secondTo)
        : base(from, to, positionalVal)
    {
        this.secondFrom = secondFrom;
        this.secondTo = secondTo;
    }

    public override cgSimpleMove duplicate()
    {
        // CopyFieldsTo fills the inherited fields only, so the rook's squares must be copied here
        // or the duplicate would keep zeros.
        var copy = CopyFieldsTo(new cgCastlingMove());
        copy.secondFrom = secondFrom;
        copy.secondTo = secondTo;
        return copy;
    }
}
