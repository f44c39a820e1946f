/*
 * Selects how a FastMove's Second and SecondTo squares are read.
 */
namespace Parlor.Games.Chess.Rules;

internal enum FastMoveKind : byte
{
    Simple,
    Castling,
    EnPassant,
    NoMove,
}
