/*
 * Holds the numbers for weighing positions, ordering moves and choosing search depth. Material and
 * square values share one scale with a pawn at 1000, so a knight's best square, worth 40, counts
 * for a twenty-fifth of a pawn. The square tables are writable static fields, so replacing one
 * affects every later reader in the process.
 */
namespace Parlor.Games.Chess.Rules;

/// <summary>Evaluation constants and the positional tables (index = square, rank 8 first).</summary>
public static class Evaluation
{
    public const int PawnValue = 1000;
    public const int KnightValue = 3000;
    public const int BishopValue = 3150;
    public const int RookValue = 5000;
    public const int QueenValue = 9000;
    public const int KingValue = 50000;
    public const int BishopPairBonus = 200;
    public const int RookPairBonus = 200;
    public const short LongCastlingRightsBonus = 15;
    public const short ShortCastlingRightsBonus = 22;
    public const sbyte CastledBonus = 85;

    /// <summary>
    /// The largest sbyte, the type of a move's PositionalValue, so no other hint can rank above a
    /// capture.
    /// </summary>
    public const sbyte CaptureOrderWeight = 127;
    public const sbyte KingCaptureOrderWeight = 50;
    public const sbyte LongCastlingOrderWeight = 30;
    public const sbyte ShortCastlingOrderWeight = 30;
    public const sbyte StrongDepthThreshold = 20;

    /// <summary>Depths the chess menu offers, entry i for difficulty i + 1.</summary>
    public static readonly byte[] DifficultyWeakDepths = { 3, 3, 4, 4 };
    /// <summary>
    /// Read with the same index as the weak depths, so both arrays need equal length: difficulty 2
    /// pairs 3 with 4.
    /// </summary>
    public static readonly byte[] DifficultyStrongDepths = { 3, 4, 4, 5 };

    // The tables are swapped for zero-filled ones when the engine meets a board of another size,
    // so they are fields, not constants.
    public static sbyte[] PawnSquares =
    {
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        3, 3, 5, 5, 5, 5, 3, 3,
        -10, 3, 12, 15, 23, 12, 5, -10,
        -10, 0, 15, 15, 22, 12, 7, -10,
        5, 5, 15, 15, 15, 15, 5, 5,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
    };

    /// <summary>
    /// Reads the same from either end, so flipping the ranks changes nothing.
    /// </summary>
    public static sbyte[] KnightSquares =
    {
        0, -5, 0, 0, 0, 0, -5, 0,
        0, 0, 0, 5, 5, 0, 0, 0,
        3, 5, 25, 25, 25, 25, 5, 3,
        0, 15, 25, 40, 40, 25, 15, 0,
        0, 15, 25, 40, 40, 25, 15, 0,
        3, 5, 25, 25, 25, 25, 5, 3,
        0, 0, 0, 5, 5, 0, 0, 0,
        0, -5, 0, 0, 0, 0, -5, 0,
    };

    /// <summary>
    /// Not symmetric by rank: index 59 holds -10 but index 3, on the same file, holds 0.
    /// </summary>
    public static sbyte[] BishopSquares =
    {
        -20, 0, 0, 0, 0, 0, 0, -20,
        0, 22, 5, 5, 5, 5, 22, 0,
        10, 0, 12, 15, 15, 12, 5, 10,
        5, 10, 12, 25, 25, 12, 10, 5,
        5, 10, 12, 25, 25, 12, 10, 5,
        10, 5, 12, 12, 15, 12, 5, 10,
        0, 22, 5, 5, 5, 5, 22, 0,
        -20, 0, 0, -10, 0, -10, 0, -20,
    };

    /// <summary>
    /// Only the two edge ranks carry values.
    /// </summary>
    public static sbyte[] RookSquares =
    {
        0, 5, 15, 18, 18, 15, 5, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 5, 7, 18, 18, 7, 5, 0,
    };

    /// <summary>Only orders queen moves; evaluation gives queens no square bonus.</summary>
    public static sbyte[] QueenSquares =
    {
        0, 0, 0, 0, 1, 0, 0, 0,
        0, 2, 15, 0, 6, 0, 0, 0,
        3, 5, 0, 5, 5, 5, 3, 3,
        12, 0, 0, 0, 0, 0, 0, 15,
        0, 0, 0, 0, 0, 0, 0, 0,
        5, 5, 15, 15, 5, 5, 0, 0,
        0, 0, 12, 12, 5, 0, 0, 0,
        0, 0, 0, 0, 1, 0, 0, 0,
    };
}
