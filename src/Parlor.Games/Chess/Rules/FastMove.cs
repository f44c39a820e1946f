namespace Parlor.Games.Chess.Rules;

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
    public sbyte PositionalValue;
    /// <summary>Ordering key used by the search.</summary>
    public int Score;

    public static FastMove Of(ChessMove m) => m switch
    {
        CastlingMove c => new FastMove { From = c.From, To = c.To, Second = c.RookFrom, SecondTo = c.RookTo, Kind = FastMoveKind.Castling, PositionalValue = c.PositionalValue },
        EnPassantMove e => new FastMove { From = e.From, To = e.To, Second = e.TakenPawnSquare, Kind = FastMoveKind.EnPassant, PositionalValue = e.PositionalValue },
        _ => new FastMove { From = m.From, To = m.To, Kind = FastMoveKind.Simple, PositionalValue = m.PositionalValue },
    };

    public ChessMove ToChessMove() => Kind switch
    {
        FastMoveKind.Castling => new CastlingMove(From, To, PositionalValue, Second, SecondTo),
        FastMoveKind.EnPassant => new EnPassantMove(From, To, PositionalValue, Second),
        _ => new ChessMove(From, To, PositionalValue),
    };
}
