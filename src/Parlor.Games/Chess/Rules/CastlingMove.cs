/*
 * Adds the rook's squares to a king move, so one object describes the whole of castling, and keeps
 * that type when duplicated through the base class.
 */
namespace Parlor.Games.Chess.Rules;

/// <summary>Castling: <c>from</c>/<c>to</c> are the king's squares, the second pair the rook's.</summary>
[Serializable]
public class CastlingMove : ChessMove
{
    public byte RookFrom;
    public byte RookTo;

    public CastlingMove()
    {
    }

    public CastlingMove(byte from, byte to, sbyte positionalVal, byte secondFrom, byte secondTo)
        : base(from, to, positionalVal)
    {
        this.RookFrom = secondFrom;
        this.RookTo = secondTo;
    }

    public override ChessMove Duplicate()
    {
        // A field added to this class must be copied here too.
        var copy = CopyFieldsTo(new CastlingMove());
        copy.RookFrom = RookFrom;
        copy.RookTo = RookTo;
        return copy;
    }
}
