namespace Parlor.Games.Chess;

internal enum FastMoveKind : byte
{
    Simple,
    Castling,
    EnPassant,
    NoMove,
}

/// <summary>A move as the hot path keeps it: a value in a caller-owned buffer, no allocation.</summary>
internal struct FastMove
{
    public byte From;
    public byte To;
    /// <summary>Castling: the rook's start. En passant: the square of the pawn taken.</summary>
    public byte Second;
    /// <summary>Castling: the rook's destination.</summary>
    public byte SecondTo;
    public FastMoveKind Kind;
    public sbyte Pv;
    /// <summary>Ordering key used by the search.</summary>
    public int Score;

    public static FastMove Of(cgSimpleMove m) => m switch
    {
        cgCastlingMove c => new FastMove { From = c.from, To = c.to, Second = c.secondFrom, SecondTo = c.secondTo, Kind = FastMoveKind.Castling, Pv = c.positionalVal },
        cgEnPassantMove e => new FastMove { From = e.from, To = e.to, Second = e.attackingSquare, Kind = FastMoveKind.EnPassant, Pv = e.positionalVal },
        _ => new FastMove { From = m.from, To = m.to, Kind = FastMoveKind.Simple, Pv = m.positionalVal },
    };

    public cgSimpleMove ToMove() => Kind switch
    {
        FastMoveKind.Castling => new cgCastlingMove(From, To, Pv, Second, SecondTo),
        FastMoveKind.EnPassant => new cgEnPassantMove(From, To, Pv, Second),
        _ => new cgSimpleMove(From, To, Pv),
    };
}
