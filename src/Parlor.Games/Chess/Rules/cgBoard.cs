/*
 * Keeps the state of a game and everything derived from its board size and starting squares.
 * Construction runs _generateAllPossibleMoves, which sets the size rules, fetches the shared
 * MoveTables and works out castling from where kings and rooks stand. After that, findLegalMoves
 * lists moves, move and revert change the squares and counters, and Evaluate scores the result.
 * duplicate builds a second board from the current squares and then overwrites the derived
 * castling data with the source's, so that a position in mid-game keeps its real start squares.
 */
using System.Text;

namespace Parlor.Games.Chess;

/// <summary>
/// The abstract chess position: squares, the moves played, castling and en passant state and the
/// precomputed move sets. The board scene keeps one, the engine searches a duplicate of it and the
/// game record replays moves into one.
/// </summary>
[Serializable]
public partial class cgBoard
{
    /// <summary>
    /// Row by row from black's back rank: square 0 is a8 and 63 is h1, so white pawns move towards
    /// lower numbers.
    /// </summary>
    public static readonly IReadOnlyList<sbyte> defaultStartPosition = new sbyte[]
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

    /// <summary>
    /// Signed piece codes, indexed by row * boardWidth + column.
    /// </summary>
    public List<sbyte> squares;
    public List<cgSimpleMove> moves = new();
    public int moveCount;
    public int revertCount;
    public bool whiteHasCastled;
    public bool blackHasCastled;
    /// <summary>
    /// Stands for no square: one past the square count, 65 on 8 x 8. It marks a pass and an unset
    /// en passant square.
    /// </summary>
    public byte illegalCellIndex;
    public byte boardWidth;
    public byte boardHeight;
    public bool castlingAllowed;
    public string[] SquareNames = Array.Empty<string>();

    /// <summary>
    /// Both en passant fields are refreshed by findLegalMoves from the loaded position; move and
    /// revert leave them alone.
    /// </summary>
    internal byte _enPassantSquare;
    internal byte _enPassantCapturesOn;
    internal bool _whiteTurnToMove = true;
    /// <summary>
    /// Counts of moves from the start square, or of the rook being taken there. Zero keeps the
    /// right to castle; 255 marks a rook that was absent when the castling data was built.
    /// </summary>
    internal byte _whiteLeftRookMoves;
    internal byte _whiteRightRookMoves;
    internal byte _blackLeftRookMoves;
    internal byte _blackRightRookMoves;
    internal byte _whiteKingMoves;
    internal byte _blackKingMoves;
    /// <summary>
    /// Rook squares in index order at set-up: entry 0 is the left rook, entry 1 the right.
    /// </summary>
    internal byte[] _blackRooksStart = Array.Empty<byte>();
    internal byte[] _whiteRooksStart = Array.Empty<byte>();
    internal byte _blackKingStart;
    internal byte _whiteKingStart;
    /// <summary>
    /// The squares between king and rook, listed from the king outward.
    /// </summary>
    internal byte[] _whiteLeftCastleCrossSquares = Array.Empty<byte>();
    internal byte[] _whiteRightCastleCrossSquares = Array.Empty<byte>();
    internal byte[] _blackLeftCastleCrossSquares = Array.Empty<byte>();
    internal byte[] _blackRightCastleCrossSquares = Array.Empty<byte>();
    internal byte _whiteKingLeftCastleTo;
    internal byte _whiteKingRightCastleTo;
    internal byte _blackKingLeftCastleTo;
    internal byte _blackKingRightCastleTo;
    internal byte _whiteRookLeftCastleTo;
    internal byte _whiteRookRightCastleTo;
    internal byte _blackRookLeftCastleTo;
    internal byte _blackRookRightCastleTo;
    internal byte _whitePromotionBelow;
    internal byte _blackPromotionAbove;
    internal byte _pawnDoubleMoveDistance;
    internal byte _halfwaySquare;
    /// <summary>
    /// Left out of serialisation, like the three fields below; a board loaded from storage needs
    /// findAllMoves before its move sets can be used.
    /// </summary>
    [NonSerialized]
    internal Dictionary<string, cgMoveSet> _allHypotheticalMoves = new();

    [NonSerialized]
    private MoveTables? _tables;
    /// <summary>
    /// Working position, created on first use and reloaded from this board on each later
    /// LoadPosition, which saves building a new one per call.
    /// </summary>
    [NonSerialized]
    private FastPosition? _position;
    [NonSerialized]
    private FastMove[]? _generated;

    public bool whiteTurnToMove => _whiteTurnToMove;

    /// <param name="allHypotheticalMoves">Ignored: the board always builds its own move sets.</param>
    public cgBoard(List<sbyte>? positions = null, byte boardWidth = 8, byte boardHeight = 8, bool castlingAllowed = true,
        Dictionary<string, cgMoveSet>? allHypotheticalMoves = null)
    {
        // A given list is kept, not copied, so moves played here change the caller's list;
        // duplicate passes a copy for that reason.
        squares = positions ?? new List<sbyte>(defaultStartPosition);
        this.castlingAllowed = castlingAllowed;
        _generateAllPossibleMoves(boardWidth, boardHeight);
        // Has to follow the call above, which gives illegalCellIndex its value.
        _enPassantSquare = _enPassantCapturesOn = illegalCellIndex;
    }

    /// <summary>Rebuilds rules, move sets and castling data for the current squares, as after loading a stored board.</summary>
    public void findAllMoves() => _generateAllPossibleMoves(boardWidth, boardHeight);

    /// <summary>
    /// On 8 x 8 this gives promotion below 8 for white and from 56 up for black, a double step of
    /// 16, a halfway square of 32 and an illegal index of 65. The results are stored in bytes, so
    /// height * width + 1 must not exceed 255.
    /// </summary>
    private void _createRules(byte width, byte height)
    {
        _whitePromotionBelow = width;
        _pawnDoubleMoveDistance = (byte)(2 * width);
        _blackPromotionAbove = (byte)((height - 1) * width);
        _halfwaySquare = (byte)(height / 2 * width);
        illegalCellIndex = (byte)(height * width + 1);
        const string letters = "abcdefghijklmnopqrstuvwxyz";
        SquareNames = new string[width * height];
        int index = 0;
        // Ranks count down as the index rises, matching the square order: index 0 is "a8" and 56
        // is "a1" on 8 x 8.
        for (int rank = height; rank >= 1; rank--)
        {
            for (int column = 0; column < width; column++)
                SquareNames[index++] = letters[column % letters.Length] + rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Treats the squares as they stand now as the start position: the rooks found here become the
    /// ones that may castle. The rules come first since they set the sizes and limits used
    /// elsewhere.
    /// </summary>
    private void _generateAllPossibleMoves(byte width, byte height)
    {
        boardWidth = width;
        boardHeight = height;
        _createRules(width, height);
        _tables = MoveTables.For(width, height);
        _allHypotheticalMoves = _tables.MoveSets;
        // Dropped because it may have been set up for another size or other tables; LoadPosition
        // makes a new one.
        _position = null;

        var whiteRooks = new List<byte>();
        var blackRooks = new List<byte>();
        // The scan order decides which rook is left: in the standard set-up white's are 56, then
        // 63. A lone rook takes the left slot wherever it stands, and rooks beyond the second get
        // no castling data.
        for (int i = 0; i < squares.Count; i++)
        {
            switch (squares[i])
            {
                case 2: whiteRooks.Add((byte)i); break;
                case -2: blackRooks.Add((byte)i); break;
                case 6: _whiteKingStart = (byte)i; break;
                case -6: _blackKingStart = (byte)i; break;
            }
        }
        // Starts from no rights at all, then opens them for each rook found, so a side without
        // rooks cannot castle.
        whiteHasCastled = blackHasCastled = true;
        _whiteLeftRookMoves = _whiteRightRookMoves = _blackLeftRookMoves = _blackRightRookMoves = 255;
        _whiteRooksStart = whiteRooks.ToArray();
        _blackRooksStart = blackRooks.ToArray();
        if (whiteRooks.Count >= 1)
        {
            (_whiteLeftCastleCrossSquares, _whiteKingLeftCastleTo, _whiteRookLeftCastleTo) = _findCastlingSquares(_whiteKingStart, whiteRooks[0]);
            _whiteLeftRookMoves = 0;
            whiteHasCastled = false;
        }
        if (whiteRooks.Count >= 2)
        {
            (_whiteRightCastleCrossSquares, _whiteKingRightCastleTo, _whiteRookRightCastleTo) = _findCastlingSquares(_whiteKingStart, whiteRooks[1]);
            _whiteRightRookMoves = 0;
        }
        if (blackRooks.Count >= 1)
        {
            (_blackLeftCastleCrossSquares, _blackKingLeftCastleTo, _blackRookLeftCastleTo) = _findCastlingSquares(_blackKingStart, blackRooks[0]);
            _blackLeftRookMoves = 0;
            blackHasCastled = false;
        }
        if (blackRooks.Count >= 2)
        {
            (_blackRightCastleCrossSquares, _blackKingRightCastleTo, _blackRookRightCastleTo) = _findCastlingSquares(_blackKingStart, blackRooks[1]);
            _blackRightRookMoves = 0;
        }
    }

    /// <summary>Squares strictly between king and rook (from the king outward) and where each of them lands.</summary>
    private static (byte[] crossing, byte kingTo, byte rookTo) _findCastlingSquares(byte king, byte rook)
    {
        // A rook next to the king gives an empty list, which is valid.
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
        // The king goes half the distance, rounded up for an even gap count only through integer
        // division, and the rook lands beside it on the inner side. King 60 and rook 63 have 2
        // squares between, k = 2: king to 62, rook to 61. King 60 and rook 56 have 3, k = 5 / 2 =
        // 2: king to 58, rook to 59.
        int k = (crossing.Count + 2) / 2;
        byte kingTo = king < rook ? (byte)(king + k) : (byte)(king - k);
        byte rookTo = king < rook ? (byte)(kingTo - 1) : (byte)(kingTo + 1);
        return (crossing.ToArray(), kingTo, rookTo);
    }

    /// <summary>
    /// Only pawns have a set per colour, so -1 keeps its sign and other negative codes lose it: -3
    /// on square 12 looks up "312". An empty square's code 0 has no entry and throws.
    /// </summary>
    internal cgMoveSet _findMoveSetFor(sbyte piece, int index)
    {
        int kind = piece < -1 ? -piece : piece;
        return _allHypotheticalMoves[kind.ToString(System.Globalization.CultureInfo.InvariantCulture) + index.ToString(System.Globalization.CultureInfo.InvariantCulture)];
    }

    /// <summary>
    /// Long means the left rook, slot 0. This tells only whether the right still exists; whether
    /// the squares between are empty or castlingAllowed is set is not tested here.
    /// </summary>
    public bool longCastlingRights(bool white) => white
        ? _whiteKingMoves == 0 && _whiteLeftRookMoves == 0 && !whiteHasCastled
        : _blackKingMoves == 0 && _blackLeftRookMoves == 0 && !blackHasCastled;

    /// <summary>
    /// The same test for the right rook, slot 1, whose counter stays 255 when the side was set up
    /// with fewer than two rooks.
    /// </summary>
    public bool shortCastlingRights(bool white) => white
        ? _whiteKingMoves == 0 && _whiteRightRookMoves == 0 && !whiteHasCastled
        : _blackKingMoves == 0 && _blackRightRookMoves == 0 && !blackHasCastled;

    /// <summary>
    /// The moves are duplicated one by one because move and revert use fields of the move objects.
    /// setDuplicateValues must come after construction, which would otherwise take a rook's present
    /// square for its start square. moveCount and revertCount begin at 0 in the copy.
    /// </summary>
    public cgBoard duplicate()
    {
        var copy = new cgBoard(new List<sbyte>(squares), boardWidth, boardHeight, castlingAllowed, null);
        foreach (var m in moves)
            copy.moves.Add(m.duplicate());
        copy.setDuplicateValues(this);
        return copy;
    }

    /// <summary>Copies the play state of <paramref name="source"/>; the castled flags stay as construction left them.</summary>
    public void setDuplicateValues(cgBoard source)
    {
        _enPassantSquare = source._enPassantSquare;
        _enPassantCapturesOn = source._enPassantCapturesOn;
        _whiteTurnToMove = source._whiteTurnToMove;
        _whiteLeftRookMoves = source._whiteLeftRookMoves;
        _whiteRightRookMoves = source._whiteRightRookMoves;
        _blackLeftRookMoves = source._blackLeftRookMoves;
        _blackRightRookMoves = source._blackRightRookMoves;
        _whiteKingMoves = source._whiteKingMoves;
        _blackKingMoves = source._blackKingMoves;
        // Arrays are cloned so that the two boards share none of them.
        _whiteRooksStart = (byte[])source._whiteRooksStart.Clone();
        _blackRooksStart = (byte[])source._blackRooksStart.Clone();
        _whiteKingStart = source._whiteKingStart;
        _blackKingStart = source._blackKingStart;
        _whiteLeftCastleCrossSquares = (byte[])source._whiteLeftCastleCrossSquares.Clone();
        _whiteRightCastleCrossSquares = (byte[])source._whiteRightCastleCrossSquares.Clone();
        _blackLeftCastleCrossSquares = (byte[])source._blackLeftCastleCrossSquares.Clone();
        _blackRightCastleCrossSquares = (byte[])source._blackRightCastleCrossSquares.Clone();
        _whiteKingLeftCastleTo = source._whiteKingLeftCastleTo;
        _whiteKingRightCastleTo = source._whiteKingRightCastleTo;
        _blackKingLeftCastleTo = source._blackKingLeftCastleTo;
        _blackKingRightCastleTo = source._blackKingRightCastleTo;
        _whiteRookLeftCastleTo = source._whiteRookLeftCastleTo;
        _whiteRookRightCastleTo = source._whiteRookRightCastleTo;
        _blackRookLeftCastleTo = source._blackRookLeftCastleTo;
        _blackRookRightCastleTo = source._blackRookRightCastleTo;
    }

    /// <summary>Replays a record: each of its moves is matched by origin and destination against the legal moves.</summary>
    public void LoadGame(cgNotation notation)
    {
        // findLegalMoves returns a new list each time, so playing a move inside the loop does not
        // disturb the enumeration.
        foreach (var recorded in notation.moves)
        {
            bool matched = false;
            foreach (var legal in findLegalMoves(_whiteTurnToMove))
            {
                if (legal.from == recorded.from && legal.to == recorded.to)
                {
                    // Plays the generated move, not the recorded one, because its type tells move
                    // to shift the rook in castling or remove the pawn taken en passant.
                    move(legal);
                    matched = true;
                }
            }
            // A move that matches nothing is still played as recorded, so the move list keeps the
            // length of the record.
            if (!matched)
                move(recorded);
        }
    }

    /// <summary>Index of a square name such as "a1"; 0 for a name the board does not know.</summary>
    public int IndexFromCellName(string name)
    {
        int index = Array.IndexOf(SquareNames, name);
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// Shows the codes on the squares as they are now, so call it before the move is played if the
    /// mover should appear at its origin.
    /// </summary>
    public string moveToString(cgSimpleMove m)
    {
        if (m is cgCastlingMove c)
        {
            return "(castling) " + c.from + "(" + CodeAt(c.from) + ") -> " + c.to + " (" + CodeAt(c.to) + ")  "
                + c.secondFrom + "(" + CodeAt(c.secondFrom) + ") -> " + c.secondTo + "(" + CodeAt(c.secondTo) + ")";
        }
        if (m.from >= illegalCellIndex)
            return "invalid move";
        string text = "(" + CodeAt(m.from) + ") " + m.from + "->" + m.to;
        if (CodeAt(m.to) != 0)
            text += "(" + CodeAt(m.to) + ")";
        return text;
    }

    /// <summary>
    /// The codes without gaps, then the en passant square, then the rights in the order white
    /// short, white long, black short, black long. The side to move is not part of the text.
    /// </summary>
    public string boardToString()
    {
        var text = new StringBuilder(squares.Count * 2 + 32);
        foreach (sbyte code in squares)
            text.Append(code.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Append(_enPassantSquare.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Append(shortCastlingRights(true)).Append(longCastlingRights(true));
        text.Append(shortCastlingRights(false)).Append(longCastlingRights(false));
        return text.ToString();
    }

    /// <summary>Score of the position, positive when good for white.</summary>
    public int Evaluate()
    {
        // Asked for afresh on each call, not taken from _tables, so that evaluation tables swapped
        // since construction are picked up.
        int[] contribution = MoveTables.For(boardWidth, boardHeight).Contribution;
        int count = squares.Count;
        int score = 0, whiteBishops = 0, blackBishops = 0, whiteRooks = 0, blackRooks = 0;
        for (int i = 0; i < count; i++)
        {
            sbyte code = squares[i];
            if (code == 0)
                continue;
            // The contribution is already signed by colour. A white bishop on 58 reads entry (4 +
            // 6) * 64 + 58 = 698, which needs squares.Count to equal width times height.
            score += contribution[(code + 6) * count + i];
            switch (code)
            {
                case 4: whiteBishops++; break;
                case -4: blackBishops++; break;
                case 2: whiteRooks++; break;
                case -2: blackRooks++; break;
            }
        }
        // What depends on more than one square, or on castling state, is added here from the
        // counts gathered in the loop and the move counters.
        return score + FastPosition.StateBonus(whiteBishops, blackBishops, whiteRooks, blackRooks,
            _whiteKingMoves, _whiteLeftRookMoves, _whiteRightRookMoves, whiteHasCastled,
            _blackKingMoves, _blackLeftRookMoves, _blackRightRookMoves, blackHasCastled);
    }

    /// <summary>
    /// Gives 0 outside the board, so moveToString can describe a move whose destination is no
    /// square.
    /// </summary>
    private int CodeAt(int index) => index >= 0 && index < squares.Count ? squares[index] : 0;
}
