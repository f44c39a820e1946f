/*
 * Holds a chess position as a flat list of signed piece codes. The constructor stores the squares
 * and calls Build, which sets the row limits, fills a table with the unblocked moves of each piece
 * kind on each square, and derives the castling squares from where kings and rooks stand.
 * FindMoveSetFor picks a set from that table, and RemoveIllegalMoves cuts it down to what the
 * current squares permit. Evaluate, the rights checks and DescribePosition only read, so they rely
 * on counters, flags and en passant fields kept in step with Squares.
 */
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>
/// The board model written plainly from the rules, step by step: string-keyed move sets and
/// list-based generation. It is the oracle the fast board is compared against.
/// </summary>
public partial class RefBoard
{
    /// <summary>
    /// Index 0 is the top-left square, so White advances towards lower indexes. The codes are 1
    /// pawn, 2 rook, 3 knight, 4 bishop, 5 queen and 6 king, negated for Black, with 0 for an empty
    /// square.
    /// </summary>
    public List<sbyte> Squares;
    public List<RefMove> Moves = new();
    public bool WhiteHasCastled, BlackHasCastled;
    public byte NoSquare, Width, Height;
    public bool CastlingAllowed;
    public string[] SquareNames = Array.Empty<string>();
    public byte EnPassantSquare, EnPassantCapturesOn;
    public bool WhiteToMove = true;
    /// <summary>
    /// Zero means the rook still counts for castling. Build stores 255 for a rook that does not
    /// exist, so the tests for zero fail.
    /// </summary>
    public byte WhiteLeftRookMoves, WhiteRightRookMoves, BlackLeftRookMoves, BlackRightRookMoves;
    public byte WhiteKingMoves, BlackKingMoves;
    public List<byte> BlackRooksStart = new(), WhiteRooksStart = new();
    public byte BlackKingStart, WhiteKingStart;
    public List<byte> WhiteLeftCross = new(), WhiteRightCross = new(), BlackLeftCross = new(), BlackRightCross = new();
    public byte WhiteKingLeftTo, WhiteKingRightTo, BlackKingLeftTo, BlackKingRightTo;
    public byte WhiteRookLeftTo, WhiteRookRightTo, BlackRookLeftTo, BlackRookRightTo;
    public byte WhitePromotionBelow, BlackPromotionAbove, PawnDoubleMoveDistance, HalfwaySquare;
    public Dictionary<string, RefMoveSet> MoveSets = new();

    /// <summary>
    /// A given list is kept, not copied, so board and caller share it; null gives a new list filled
    /// from the standard start.
    /// </summary>
    public RefBoard(List<sbyte>? positions, byte w, byte h, bool castling)
    {
        Squares = positions ?? new List<sbyte>(ChessBoard.StandardStart);
        CastlingAllowed = castling;
        // Build reads Squares and sets NoSquare, so it has to run after the one and before the en
        // passant fields are cleared.
        Build(w, h);
        EnPassantSquare = EnPassantCapturesOn = NoSquare;
    }

    private void Build(byte w, byte h)
    {
        Width = w;
        Height = h;
        WhitePromotionBelow = w;
        PawnDoubleMoveDistance = (byte)(2 * w);
        BlackPromotionAbove = (byte)((h - 1) * w);
        HalfwaySquare = (byte)((h / 2) * w);
        // Lies past the last index, 65 on an 8 by 8 board, so it matches no square there. The cast
        // needs h * w + 1 to fit in a byte.
        NoSquare = (byte)(h * w + 1);
        var names = new List<string>();
        // Names follow the index order with the top row first, so on an 8 by 8 board index 0 is a8
        // and 63 is h1. More than 26 columns would run off the alphabet and throw.
        for (int r = h; r >= 1; r--)
            for (int c = 0; c < w; c++)
                names.Add("ABCDEFGHIJKLMNOPQRSTUVWXYZ"[c].ToString().ToLowerInvariant() + r);
        SquareNames = names.ToArray();

        MoveSets = new Dictionary<string, RefMoveSet>();
        var g = new RefMoveGenerator(w, h);
        for (int i = 0; i < w * h; i++)
        {
            // The key is the kind followed by the square, so a queen on 12 is "512". The kind is a
            // single digit with an optional minus, which keeps keys distinct. Pawns need a set per
            // colour because their direction depends on it.
            MoveSets.Add("5" + i, new RefMoveSet(g.Queen(i), (byte)i, 5));
            MoveSets.Add("2" + i, new RefMoveSet(g.Rook(i), (byte)i, 2));
            MoveSets.Add("4" + i, new RefMoveSet(g.Bishop(i), (byte)i, 4));
            MoveSets.Add("3" + i, new RefMoveSet(g.Knight(i), (byte)i, 3));
            MoveSets.Add("6" + i, new RefMoveSet(g.King(i), (byte)i, 6));
            MoveSets.Add("1" + i, new RefMoveSet(g.Pawn(i, true), (byte)i, 1));
            MoveSets.Add("-1" + i, new RefMoveSet(g.Pawn(i, false), (byte)i, -1));
        }

        var whiteRooks = new List<byte>();
        var blackRooks = new List<byte>();
        // Indexes rise, so of two rooks on one row the left one comes first in its list.
        for (int i = 0; i < Squares.Count; i++)
        {
            if (Squares[i] == 2) whiteRooks.Add((byte)i);
            if (Squares[i] == -2) blackRooks.Add((byte)i);
            if (Squares[i] == -6) BlackKingStart = (byte)i;
            if (Squares[i] == 6) WhiteKingStart = (byte)i;
        }
        // Starts from no castling at all; the blocks below open it for the rooks that were found.
        // A side with no rook keeps its flag true and so has no rights.
        WhiteHasCastled = true;
        BlackHasCastled = true;
        WhiteLeftRookMoves = WhiteRightRookMoves = BlackLeftRookMoves = BlackRightRookMoves = 255;
        WhiteRooksStart = whiteRooks;
        BlackRooksStart = blackRooks;
        if (whiteRooks.Count >= 1)
        {
            Castling(WhiteKingStart, whiteRooks[0], out WhiteLeftCross, out WhiteKingLeftTo, out WhiteRookLeftTo);
            WhiteLeftRookMoves = 0;
            WhiteHasCastled = false;
        }
        if (whiteRooks.Count >= 2)
        {
            Castling(WhiteKingStart, whiteRooks[1], out WhiteRightCross, out WhiteKingRightTo, out WhiteRookRightTo);
            WhiteRightRookMoves = 0;
        }
        if (blackRooks.Count >= 1)
        {
            Castling(BlackKingStart, blackRooks[0], out BlackLeftCross, out BlackKingLeftTo, out BlackRookLeftTo);
            BlackLeftRookMoves = 0;
            BlackHasCastled = false;
        }
        if (blackRooks.Count >= 2)
        {
            Castling(BlackKingStart, blackRooks[1], out BlackRightCross, out BlackKingRightTo, out BlackRookRightTo);
            BlackRightRookMoves = 0;
        }
    }

    /// <summary>
    /// Collects the squares strictly between king and rook and derives both landing squares from
    /// their number. King 60 and rook 56 give 59, 58, 57, so k = (3 + 2) / 2 = 2, and they land on
    /// 58 and 59. King 60 and rook 63 give 61, 62, again k = 2, and they land on 62 and 61.
    /// </summary>
    private static void Castling(byte king, byte rook, out List<byte> crossing, out byte kingTo, out byte rookTo)
    {
        crossing = new List<byte>();
        if (king < rook) for (int s = king + 1; s < rook; s++) crossing.Add((byte)s);
        else for (int s = king - 1; s > rook; s--) crossing.Add((byte)s);
        int k = (crossing.Count + 2) / 2;
        if (king < rook)
        {
            kingTo = (byte)(king + k);
            rookTo = (byte)(kingTo - 1);
        }
        else
        {
            kingTo = (byte)(king - k);
            rookTo = (byte)(kingTo + 1);
        }
    }

    /// <summary>
    /// Codes below -1 are negated because both colours share those sets, while -1 keeps its sign
    /// for the black pawn. Piece 0 has no set and throws KeyNotFoundException.
    /// </summary>
    public RefMoveSet FindMoveSetFor(sbyte piece, int index) => MoveSets[(piece < -1 ? -piece : piece).ToString() + index];

    /// <summary>
    /// Filters by occupancy alone and does not test whether the mover's own king is left attacked.
    /// It closes a ray at the first piece met, so each ray must list its nearest square first.
    /// </summary>
    public List<RefMove> RemoveIllegalMoves(RefMoveSet set)
    {
        var result = new List<RefMove>();
        sbyte p = Squares[set.From];
        bool rayOpen = true, quietAllowed = true;
        bool captureAllowed = !(set.Kind == 1 || set.Kind == -1);
        for (int i = 0; i < set.Targets.Count; i++)
        {
            int t = set.Targets[i];
            // Knight and king targets are single jumps without separators, so a blocked one must
            // not shut out the next.
            if (set.Kind == 3 || set.Kind == 6) rayOpen = true;
            if (t == -1) { rayOpen = true; continue; }
            // What follows are a pawn's diagonals, where an occupied square ahead no longer
            // matters and an empty target is not enough.
            if (t == -2) { quietAllowed = false; captureAllowed = true; continue; }
            if (!rayOpen && quietAllowed) continue;
            sbyte q = Squares[t];
            if (q == 0 && quietAllowed)
            {
                result.Add(new RefMove(set.From, (byte)t, set.PositionalValues[i]));
                continue;
            }
            if (q != 0 && (q > 0) != (p > 0))
            {
                if (captureAllowed)
                {
                    // Both 127 and the 50 for taking a king exceed the 20 above which RefEngine
                    // picks its strong depth.
                    var m = new RefMove(set.From, (byte)t, 127);
                    if (q == 6 || q == -6) m.PositionalValue = 50;
                    result.Add(m);
                }
                rayOpen = false;
                if (!captureAllowed) captureAllowed = false;
                continue;
            }
            if (!quietAllowed && q == 0 && captureAllowed && t == EnPassantSquare)
                result.Add(new RefEnPassantMove(set.From, (byte)t, 127, EnPassantCapturesOn));
            else if (q != 0 && (q > 0) == (p > 0))
                rayOpen = false;
        }
        return result;
    }

    /// <summary>
    /// Adds for White and subtracts for Black, so a positive score favours White. Queens and kings
    /// count by material only, without a square table.
    /// </summary>
    public int Evaluate()
    {
        int score = 0, wb = 0, bb = 0, wr = 0, br = 0;
        for (int i = 0; i < Squares.Count; i++)
        {
            switch (Squares[i])
            {
                case 1: score += 1000 + Evaluation.PawnSquares[i]; break;
                case 3: score += 3000 + Evaluation.KnightSquares[i]; break;
                case 4: score += 3150 + Evaluation.BishopSquares[i]; wb++; break;
                case 2: score += 5000 + Evaluation.RookSquares[i]; wr++; break;
                case 5: score += 9000; break;
                case 6: score += 50000; break;
                case -1: score -= 1000 + Evaluation.PawnSquares[i]; break;
                case -3: score -= 3000 + Evaluation.KnightSquares[i]; break;
                case -4: score -= 3150 + Evaluation.BishopSquares[i]; bb++; break;
                case -2: score -= 5000 + Evaluation.RookSquares[i]; br++; break;
                case -5: score -= 9000; break;
                case -6: score -= 50000; break;
            }
        }
        if (wb >= 2) score += 200;
        if (bb >= 2) score -= 200;
        if (br >= 2) score -= 200;
        if (wr >= 2) score += 200;
        // Rights require the castled flag to be false, so they never add to the 85 below. A side
        // with both rights holds 15 + 22 = 37 and gains 48 once its flag is set.
        if (WhiteKingMoves == 0 && WhiteLeftRookMoves == 0 && !WhiteHasCastled) score += 15;
        if (BlackKingMoves == 0 && BlackLeftRookMoves == 0 && !BlackHasCastled) score -= 15;
        if (WhiteKingMoves == 0 && WhiteRightRookMoves == 0 && !WhiteHasCastled) score += 22;
        if (BlackKingMoves == 0 && BlackRightRookMoves == 0 && !BlackHasCastled) score -= 22;
        if (BlackHasCastled) score -= 85;
        if (WhiteHasCastled) score += 85;
        return score;
    }

    /// <summary>
    /// Reads only counters and the flag; pieces in between, attacks and CastlingAllowed play no
    /// part.
    /// </summary>
    public bool LongRights(bool white) => white
        ? WhiteKingMoves == 0 && WhiteLeftRookMoves == 0 && !WhiteHasCastled
        : BlackKingMoves == 0 && BlackLeftRookMoves == 0 && !BlackHasCastled;

    public bool ShortRights(bool white) => white
        ? WhiteKingMoves == 0 && WhiteRightRookMoves == 0 && !WhiteHasCastled
        : BlackKingMoves == 0 && BlackRightRookMoves == 0 && !BlackHasCastled;

    /// <summary>
    /// Rights are written in the order White short, White long, Black short, Black long. The side
    /// to move is left out, so positions that differ only in that give the same text.
    /// </summary>
    public string DescribePosition()
    {
        string s = "";
        foreach (var c in Squares) s += c.ToString();
        s += EnPassantSquare.ToString();
        s += ShortRights(true).ToString() + LongRights(true) + ShortRights(false) + LongRights(false);
        return s;
    }

    public RefBoard Duplicate()
    {
        // The constructor derives castling data from the present squares, where king and rooks may
        // already have moved, so the start, crossing and landing squares are overwritten below
        // with this board's own.
        var b = new RefBoard(new List<sbyte>(Squares), Width, Height, CastlingAllowed);
        foreach (var m in Moves) b.Moves.Add(m.Duplicate());
        b.EnPassantSquare = EnPassantSquare;
        b.EnPassantCapturesOn = EnPassantCapturesOn;
        b.WhiteToMove = WhiteToMove;
        b.WhiteLeftRookMoves = WhiteLeftRookMoves;
        b.WhiteRightRookMoves = WhiteRightRookMoves;
        b.BlackLeftRookMoves = BlackLeftRookMoves;
        b.BlackRightRookMoves = BlackRightRookMoves;
        b.WhiteKingMoves = WhiteKingMoves;
        b.BlackKingMoves = BlackKingMoves;
        b.WhiteRooksStart = new List<byte>(WhiteRooksStart);
        b.BlackRooksStart = new List<byte>(BlackRooksStart);
        b.WhiteKingStart = WhiteKingStart;
        b.BlackKingStart = BlackKingStart;
        b.WhiteLeftCross = new List<byte>(WhiteLeftCross);
        b.WhiteRightCross = new List<byte>(WhiteRightCross);
        b.BlackLeftCross = new List<byte>(BlackLeftCross);
        b.BlackRightCross = new List<byte>(BlackRightCross);
        b.WhiteKingLeftTo = WhiteKingLeftTo; b.WhiteKingRightTo = WhiteKingRightTo;
        b.BlackKingLeftTo = BlackKingLeftTo; b.BlackKingRightTo = BlackKingRightTo;
        b.WhiteRookLeftTo = WhiteRookLeftTo; b.WhiteRookRightTo = WhiteRookRightTo;
        b.BlackRookLeftTo = BlackRookLeftTo; b.BlackRookRightTo = BlackRookRightTo;
        return b;
    }
}
