/*
 * Keeps a position as a flat list of signed piece codes, together with the counters and squares
 * that decide castling. The constructor and RebuildRules both go through BuildMoveData, which sets
 * the size limits first, then fetches the move tables and reads the castling data off the current
 * squares. Duplicate builds a board the same way and then overwrites the derived state with the
 * source's, since the current squares alone do not show what has moved. Replay, the describing
 * methods and Evaluate work on that state.
 */
using System.Text;

namespace Parlor.Games.Chess.Rules;

/// <summary>
/// The abstract chess position: squares, the moves played, castling and en passant state and the
/// precomputed move sets. The board scene keeps one, the engine searches a duplicate of it and the
/// game record replays moves into one.
/// </summary>
[Serializable]
public partial class ChessBoard
{
    /// <summary>
    /// Index 0 is a8 and index 63 is h1. Positive codes are White's and negative ones Black's: 1
    /// pawn, 2 rook, 3 knight, 4 bishop, 5 queen, 6 king.
    /// </summary>
    public static readonly IReadOnlyList<sbyte> StandardStart = new sbyte[]
    {
        -2, -3, -4, -5, -6, -4, -3, -2,
        -1, -1, -1, -1, -1, -1, -1, -1,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0,
        1, 1, 1, 1, 1, 1, 1, 1,
        2, 3, 4, 5, 6, 4, 3, 2,
    };

    public List<sbyte> Squares;
    public List<ChessMove> Moves = new();
    /// <summary>
    /// Rises with each Play and is not lowered by TakeBack, which counts itself in TakeBackCount;
    /// the moves now standing are Moves.Count.
    /// </summary>
    public int MoveCount;
    public int TakeBackCount;
    public bool WhiteHasCastled;
    public bool BlackHasCastled;
    /// <summary>
    /// Height times width plus one, 65 on a standard board, so it lies beyond the squares. A byte
    /// holds it only for boards of up to 254 squares.
    /// </summary>
    public byte NoSquare;
    public byte Width;
    public byte Height;
    public bool CastlingAllowed;
    public string[] SquareNames = Array.Empty<string>();

    internal byte EnPassantSquare;
    internal byte EnPassantCapturesOn;
    /// <summary>
    /// Zero means the rook has not left its start square, and 255 that there was no such rook when
    /// the rules were built. Left is the rook with the lower index, not the one on a player's left
    /// hand.
    /// </summary>
    internal byte WhiteLeftRookMoves;
    internal byte WhiteRightRookMoves;
    internal byte BlackLeftRookMoves;
    internal byte BlackRightRookMoves;
    internal byte WhiteKingMoves;
    internal byte BlackKingMoves;
    internal byte[] BlackRooksStart = Array.Empty<byte>();
    internal byte[] WhiteRooksStart = Array.Empty<byte>();
    internal byte BlackKingStart;
    internal byte WhiteKingStart;
    internal byte[] WhiteLeftCastleCrossSquares = Array.Empty<byte>();
    internal byte[] WhiteRightCastleCrossSquares = Array.Empty<byte>();
    internal byte[] BlackLeftCastleCrossSquares = Array.Empty<byte>();
    internal byte[] BlackRightCastleCrossSquares = Array.Empty<byte>();
    internal byte WhiteKingLeftCastleTo;
    internal byte WhiteKingRightCastleTo;
    internal byte BlackKingLeftCastleTo;
    internal byte BlackKingRightCastleTo;
    internal byte WhiteRookLeftCastleTo;
    internal byte WhiteRookRightCastleTo;
    internal byte BlackRookLeftCastleTo;
    internal byte BlackRookRightCastleTo;
    /// <summary>
    /// White promotes on squares below this one, which is itself excluded, whereas
    /// BlackPromotionAbove is the first square on which Black promotes.
    /// </summary>
    internal byte WhitePromotionBelow;
    internal byte BlackPromotionAbove;
    internal byte PawnDoubleMoveDistance;
    internal byte HalfwaySquare;
    /// <summary>
    /// Left out when the board is serialized; RebuildRules fills it again.
    /// </summary>
    [NonSerialized]
    internal Dictionary<string, MoveSet> MoveSets = new();

    [NonSerialized]
    private MoveTables? _tables;
    [NonSerialized]
    private FastPosition? _position;
    [NonSerialized]
    private FastMove[]? _generated;

    public bool WhiteToMove { get; internal set; } = true;

    /// <param name="allHypotheticalMoves">Ignored: the board always builds its own move sets.</param>
    public ChessBoard(List<sbyte>? positions = null, byte boardWidth = 8, byte boardHeight = 8, bool castlingAllowed = true,
        Dictionary<string, MoveSet>? allHypotheticalMoves = null)
    {
        // A list passed in is kept, not copied, so Play changes the caller's list. Without one the
        // board gets its own copy of the standard start.
        Squares = positions ?? new List<sbyte>(StandardStart);
        this.CastlingAllowed = castlingAllowed;
        BuildMoveData(boardWidth, boardHeight);
        // Must follow BuildMoveData, which gives NoSquare its value; before that it is 0, a real
        // square.
        EnPassantSquare = EnPassantCapturesOn = NoSquare;
    }

    /// <summary>Rebuilds rules, move sets and castling data for the current squares, as after loading a stored board.</summary>
    public void RebuildRules() => BuildMoveData(Width, Height);

    /// <summary>
    /// For 8 by 8 this gives promotion below 8 for White and from 56 for Black, a double step of 16
    /// and halfway at 32.
    /// </summary>
    private void CreateRules(byte width, byte height)
    {
        WhitePromotionBelow = width;
        PawnDoubleMoveDistance = (byte)(2 * width);
        BlackPromotionAbove = (byte)((height - 1) * width);
        HalfwaySquare = (byte)(height / 2 * width);
        NoSquare = (byte)(height * width + 1);
        const string letters = "abcdefghijklmnopqrstuvwxyz";
        SquareNames = new string[width * height];
        int index = 0;
        // Ranks count down because index 0 is the top left square, so the names run from "a8" to
        // "h1". Past 26 columns the letters start again.
        for (int rank = height; rank >= 1; rank--)
        {
            for (int column = 0; column < width; column++)
                SquareNames[index++] = letters[column % letters.Length] + rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Takes the current squares as the starting position: rook and king starts are read anew, and
    /// the rook counters and castled flags are reset. Moves and the side to move are left alone.
    /// </summary>
    private void BuildMoveData(byte width, byte height)
    {
        Width = width;
        Height = height;
        CreateRules(width, height);
        _tables = MoveTables.For(width, height);
        MoveSets = _tables.MoveSets;
        // Dropped because it may have been made with other tables or another board size.
        _position = null;

        var whiteRooks = new List<byte>();
        var blackRooks = new List<byte>();
        // The scan runs upwards, so the first rook of each list has the lowest index: 56 before 63
        // for White at the start. Any third rook is listed but gets no castling data.
        for (int i = 0; i < Squares.Count; i++)
        {
            switch (Squares[i])
            {
                case 2: whiteRooks.Add((byte)i); break;
                case -2: blackRooks.Add((byte)i); break;
                case 6: WhiteKingStart = (byte)i; break;
                case -6: BlackKingStart = (byte)i; break;
            }
        }
        // Start from no rights for either side; each rook found below opens its own wing. The 255
        // keeps a missing rook from passing the test for zero moves.
        WhiteHasCastled = BlackHasCastled = true;
        WhiteLeftRookMoves = WhiteRightRookMoves = BlackLeftRookMoves = BlackRightRookMoves = 255;
        WhiteRooksStart = whiteRooks.ToArray();
        BlackRooksStart = blackRooks.ToArray();
        // A lone rook is taken as the left one, whichever side of the king it stands on.
        if (whiteRooks.Count >= 1)
        {
            (WhiteLeftCastleCrossSquares, WhiteKingLeftCastleTo, WhiteRookLeftCastleTo) = FindCastlingSquares(WhiteKingStart, whiteRooks[0]);
            WhiteLeftRookMoves = 0;
            WhiteHasCastled = false;
        }
        if (whiteRooks.Count >= 2)
        {
            (WhiteRightCastleCrossSquares, WhiteKingRightCastleTo, WhiteRookRightCastleTo) = FindCastlingSquares(WhiteKingStart, whiteRooks[1]);
            WhiteRightRookMoves = 0;
        }
        if (blackRooks.Count >= 1)
        {
            (BlackLeftCastleCrossSquares, BlackKingLeftCastleTo, BlackRookLeftCastleTo) = FindCastlingSquares(BlackKingStart, blackRooks[0]);
            BlackLeftRookMoves = 0;
            BlackHasCastled = false;
        }
        if (blackRooks.Count >= 2)
        {
            (BlackRightCastleCrossSquares, BlackKingRightCastleTo, BlackRookRightCastleTo) = FindCastlingSquares(BlackKingStart, blackRooks[1]);
            BlackRightRookMoves = 0;
        }
    }

    /// <summary>Squares strictly between king and rook (from the king outward) and where each of them lands.</summary>
    private static (byte[] crossing, byte kingTo, byte rookTo) FindCastlingSquares(byte king, byte rook)
    {
        var crossing = new List<byte>();
        if (king < rook)
        {
            for (int s = king + 1; s < rook; s++)
                crossing.Add((byte)s);
        }
        else
        {
            for (int s = king - 1; s > rook; s--)
                crossing.Add((byte)s);
        }
        // The king goes half the distance to the rook, rounded down after adding one, and the rook
        // lands next to it on the inner side. King 60 and rook 63 have two squares between, so k
        // is 2, the king lands on 62 and the rook on 61. With rook 56 there are three between, k
        // is again 2, and they land on 58 and 59.
        int k = (crossing.Count + 2) / 2;
        byte kingTo = king < rook ? (byte)(king + k) : (byte)(king - k);
        byte rookTo = king < rook ? (byte)(kingTo - 1) : (byte)(kingTo + 1);
        return (crossing.ToArray(), kingTo, rookTo);
    }

    internal MoveSet MoveSetFor(sbyte piece, int index)
    {
        // Both colours share a move set except pawns, which move in opposite directions, so -1
        // keeps its sign. A black knight on 5 uses key "35", a black pawn on 12 key "-112". A key
        // that is missing makes the lookup throw.
        int kind = piece < -1 ? -piece : piece;
        return MoveSets[kind.ToString(System.Globalization.CultureInfo.InvariantCulture) + index.ToString(System.Globalization.CultureInfo.InvariantCulture)];
    }

    /// <summary>
    /// Only the history is tested: king and left rook unmoved and the side not yet castled. Whether
    /// the squares between are empty or attacked is not looked at here.
    /// </summary>
    public bool HasLongCastlingRights(bool white) => white
        ? WhiteKingMoves == 0 && WhiteLeftRookMoves == 0 && !WhiteHasCastled
        : BlackKingMoves == 0 && BlackLeftRookMoves == 0 && !BlackHasCastled;

    /// <summary>
    /// Needs a second rook at the start, since the right counter stays at 255 without one.
    /// </summary>
    public bool HasShortCastlingRights(bool white) => white
        ? WhiteKingMoves == 0 && WhiteRightRookMoves == 0 && !WhiteHasCastled
        : BlackKingMoves == 0 && BlackRightRookMoves == 0 && !BlackHasCastled;

    public ChessBoard Duplicate()
    {
        // The squares go into a new list and each move is duplicated, because Play and TakeBack
        // write to the squares and Play writes to the move. The copy's MoveCount and TakeBackCount
        // start at zero.
        var copy = new ChessBoard(new List<sbyte>(Squares), Width, Height, CastlingAllowed, null);
        foreach (var m in Moves)
            copy.Moves.Add(m.Duplicate());
        copy.CopyPlayStateFrom(this);
        return copy;
    }

    /// <summary>Copies the play state of <paramref name="source"/>; the castled flags stay as construction left them.</summary>
    public void CopyPlayStateFrom(ChessBoard source)
    {
        EnPassantSquare = source.EnPassantSquare;
        EnPassantCapturesOn = source.EnPassantCapturesOn;
        WhiteToMove = source.WhiteToMove;
        // These replace the zeros the constructor set from the current squares, so a rook that
        // left and came back still counts as moved.
        WhiteLeftRookMoves = source.WhiteLeftRookMoves;
        WhiteRightRookMoves = source.WhiteRightRookMoves;
        BlackLeftRookMoves = source.BlackLeftRookMoves;
        BlackRightRookMoves = source.BlackRightRookMoves;
        WhiteKingMoves = source.WhiteKingMoves;
        BlackKingMoves = source.BlackKingMoves;
        // Arrays are cloned so that the two boards share none of them.
        WhiteRooksStart = (byte[])source.WhiteRooksStart.Clone();
        BlackRooksStart = (byte[])source.BlackRooksStart.Clone();
        WhiteKingStart = source.WhiteKingStart;
        BlackKingStart = source.BlackKingStart;
        WhiteLeftCastleCrossSquares = (byte[])source.WhiteLeftCastleCrossSquares.Clone();
        WhiteRightCastleCrossSquares = (byte[])source.WhiteRightCastleCrossSquares.Clone();
        BlackLeftCastleCrossSquares = (byte[])source.BlackLeftCastleCrossSquares.Clone();
        BlackRightCastleCrossSquares = (byte[])source.BlackRightCastleCrossSquares.Clone();
        WhiteKingLeftCastleTo = source.WhiteKingLeftCastleTo;
        WhiteKingRightCastleTo = source.WhiteKingRightCastleTo;
        BlackKingLeftCastleTo = source.BlackKingLeftCastleTo;
        BlackKingRightCastleTo = source.BlackKingRightCastleTo;
        WhiteRookLeftCastleTo = source.WhiteRookLeftCastleTo;
        WhiteRookRightCastleTo = source.WhiteRookRightCastleTo;
        BlackRookLeftCastleTo = source.BlackRookLeftCastleTo;
        BlackRookRightCastleTo = source.BlackRookRightCastleTo;
    }

    /// <summary>Replays a record: each of its moves is matched by origin and destination against the candidate moves.</summary>
    public void Replay(GameRecord notation)
    {
        foreach (var recorded in notation.Moves)
        {
            bool matched = false;
            // The candidate is played instead of the recorded move because it may be a castling or
            // en passant move, for which Play also handles a second square.
            foreach (var legal in FindCandidateMoves(WhiteToMove))
            {
                if (legal.From == recorded.From && legal.To == recorded.To)
                {
                    Play(legal);
                    matched = true;
                }
            }
            // Anything without a candidate is played as recorded, and that same object enters
            // Moves.
            if (!matched)
                Play(recorded);
        }
    }

    /// <summary>Index of a square name such as "a1"; 0 for a name the board does not know.</summary>
    public int IndexOfSquare(string name)
    {
        // Case counts, so "A1" is unknown. Since 0 is also the top left square, the result alone
        // does not tell an unknown name from that one.
        int index = Array.IndexOf(SquareNames, name);
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// Reads the codes from the board as it stands, so call it before the move is played. A white
    /// pawn from 52 taking a black one on 43 gives "(1) 52-&gt;43(-1)".
    /// </summary>
    public string DescribeMove(ChessMove m)
    {
        if (m is CastlingMove c)
        {
            return "(castling) " + c.From + "(" + CodeAt(c.From) + ") -> " + c.To + " (" + CodeAt(c.To) + ")  "
                + c.RookFrom + "(" + CodeAt(c.RookFrom) + ") -> " + c.RookTo + "(" + CodeAt(c.RookTo) + ")";
        }
        if (m.From >= NoSquare)
            return "invalid move";
        string text = "(" + CodeAt(m.From) + ") " + m.From + "->" + m.To;
        if (CodeAt(m.To) != 0)
            text += "(" + CodeAt(m.To) + ")";
        return text;
    }

    /// <summary>
    /// Joins codes, en passant square and the four castling rights without separators. The side to
    /// move is not part of the text, so positions that differ only in that read the same.
    /// </summary>
    public string DescribePosition()
    {
        var text = new StringBuilder(Squares.Count * 2 + 32);
        foreach (sbyte code in Squares)
            text.Append(code.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Append(EnPassantSquare.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Append(HasShortCastlingRights(true)).Append(HasLongCastlingRights(true));
        text.Append(HasShortCastlingRights(false)).Append(HasLongCastlingRights(false));
        return text.ToString();
    }

    /// <summary>Score of the position, positive when good for white.</summary>
    public int Evaluate()
    {
        int[] contribution = MoveTables.For(Width, Height).Contribution;
        int count = Squares.Count;
        int score = 0, whiteBishops = 0, blackBishops = 0, whiteRooks = 0, blackRooks = 0;
        for (int i = 0; i < count; i++)
        {
            sbyte code = Squares[i];
            if (code == 0)
                continue;
            // The table has one block of squares for each code from -6 to 6, shifted by 6 to start
            // at 0. A white pawn on 52 reads entry 7 * 64 + 52 = 500.
            score += contribution[(code + 6) * count + i];
            switch (code)
            {
                case 4: whiteBishops++; break;
                case -4: blackBishops++; break;
                case 2: whiteRooks++; break;
                case -2: blackRooks++; break;
            }
        }
        // Piece pairs and castling state cannot be read off a single square, so they are added
        // once at the end.
        return score + FastPosition.StateBonus(whiteBishops, blackBishops, whiteRooks, blackRooks,
            WhiteKingMoves, WhiteLeftRookMoves, WhiteRightRookMoves, WhiteHasCastled,
            BlackKingMoves, BlackLeftRookMoves, BlackRightRookMoves, BlackHasCastled);
    }

    /// <summary>
    /// Reads 0, like an empty square, for an index off the board, so describing a pass does not
    /// throw.
    /// </summary>
    private int CodeAt(int index) => index >= 0 && index < Squares.Count ? Squares[index] : 0;
}
