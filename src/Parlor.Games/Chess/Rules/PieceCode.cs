namespace Parlor.Games.Chess.Rules;

/// <summary>Signed piece codes of the board: white positive, black negative.</summary>
public static class PieceCode
{
    public const sbyte Empty = 0;
    public const sbyte Pawn = 1;
    public const sbyte Rook = 2;
    public const sbyte Knight = 3;
    public const sbyte Bishop = 4;
    public const sbyte Queen = 5;
    public const sbyte King = 6;
}
