using Parlor.Games.Chess;

namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>
/// The board model written plainly from the rules, step by step: string-keyed move sets and
/// list-based generation. It is the oracle the fast board is compared against.
/// </summary>
public partial class RefBoard
{
    public List<sbyte> squares;
    public List<RefMove> moves = new();
    public bool whiteHasCastled, blackHasCastled;
    public byte illegalCellIndex, boardWidth, boardHeight;
    public bool castlingAllowed;
    public string[] SquareNames = Array.Empty<string>();
    public byte _enPassantSquare, _enPassantCapturesOn;
    public bool _whiteTurnToMove = true;
    public byte _whiteLeftRookMoves, _whiteRightRookMoves, _blackLeftRookMoves, _blackRightRookMoves;
    public byte _whiteKingMoves, _blackKingMoves;
    public List<byte> _blackRooksStart = new(), _whiteRooksStart = new();
    public byte _blackKingStart, _whiteKingStart;
    public List<byte> _wLeftCross = new(), _wRightCross = new(), _bLeftCross = new(), _bRightCross = new();
    public byte _wKingLeftTo, _wKingRightTo, _bKingLeftTo, _bKingRightTo;
    public byte _wRookLeftTo, _wRookRightTo, _bRookLeftTo, _bRookRightTo;
    public byte _whitePromotionBelow, _blackPromotionAbove, _pawnDoubleMoveDistance, _halfwaySquare;
    public Dictionary<string, RefMoveSet> _allHypotheticalMoves = new();

    public RefBoard(List<sbyte>? positions, byte w, byte h, bool castling)
    {
        squares = positions ?? new List<sbyte>(cgBoard.defaultStartPosition);
        castlingAllowed = castling;
        Build(w, h);
        _enPassantSquare = _enPassantCapturesOn = illegalCellIndex;
    }

    private void Build(byte w, byte h)
    {
        boardWidth = w;
        boardHeight = h;
        _whitePromotionBelow = w;
        _pawnDoubleMoveDistance = (byte)(2 * w);
        _blackPromotionAbove = (byte)((h - 1) * w);
        _halfwaySquare = (byte)((h / 2) * w);
        illegalCellIndex = (byte)(h * w + 1);
        var names = new List<string>();
        for (int r = h; r >= 1; r--)
            for (int c = 0; c < w; c++)
                names.Add("ABCDEFGHIJKLMNOPQRSTUVWXYZ"[c].ToString().ToLowerInvariant() + r);
        SquareNames = names.ToArray();

        _allHypotheticalMoves = new Dictionary<string, RefMoveSet>();
        var g = new RefMoveGenerator(w, h);
        for (int i = 0; i < w * h; i++)
        {
            _allHypotheticalMoves.Add("5" + i, new RefMoveSet(g.Queen(i), (byte)i, 5));
            _allHypotheticalMoves.Add("2" + i, new RefMoveSet(g.Rook(i), (byte)i, 2));
            _allHypotheticalMoves.Add("4" + i, new RefMoveSet(g.Bishop(i), (byte)i, 4));
            _allHypotheticalMoves.Add("3" + i, new RefMoveSet(g.Knight(i), (byte)i, 3));
            _allHypotheticalMoves.Add("6" + i, new RefMoveSet(g.King(i), (byte)i, 6));
            _allHypotheticalMoves.Add("1" + i, new RefMoveSet(g.Pawn(i, true), (byte)i, 1));
            _allHypotheticalMoves.Add("-1" + i, new RefMoveSet(g.Pawn(i, false), (byte)i, -1));
        }

        var whiteRooks = new List<byte>();
        var blackRooks = new List<byte>();
        for (int i = 0; i < squares.Count; i++)
        {
            if (squares[i] == 2) whiteRooks.Add((byte)i);
            if (squares[i] == -2) blackRooks.Add((byte)i);
            if (squares[i] == -6) _blackKingStart = (byte)i;
            if (squares[i] == 6) _whiteKingStart = (byte)i;
        }
        whiteHasCastled = true;
        blackHasCastled = true;
        _whiteLeftRookMoves = _whiteRightRookMoves = _blackLeftRookMoves = _blackRightRookMoves = 255;
        _whiteRooksStart = whiteRooks;
        _blackRooksStart = blackRooks;
        if (whiteRooks.Count >= 1)
        {
            Castling(_whiteKingStart, whiteRooks[0], out _wLeftCross, out _wKingLeftTo, out _wRookLeftTo);
            _whiteLeftRookMoves = 0;
            whiteHasCastled = false;
        }
        if (whiteRooks.Count >= 2)
        {
            Castling(_whiteKingStart, whiteRooks[1], out _wRightCross, out _wKingRightTo, out _wRookRightTo);
            _whiteRightRookMoves = 0;
        }
        if (blackRooks.Count >= 1)
        {
            Castling(_blackKingStart, blackRooks[0], out _bLeftCross, out _bKingLeftTo, out _bRookLeftTo);
            _blackLeftRookMoves = 0;
            blackHasCastled = false;
        }
        if (blackRooks.Count >= 2)
        {
            Castling(_blackKingStart, blackRooks[1], out _bRightCross, out _bKingRightTo, out _bRookRightTo);
            _blackRightRookMoves = 0;
        }
    }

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

    public RefMoveSet FindMoveSetFor(sbyte piece, int index) => _allHypotheticalMoves[(piece < -1 ? -piece : piece).ToString() + index];

    public List<RefMove> RemoveIllegalMoves(RefMoveSet set)
    {
        var result = new List<RefMove>();
        sbyte p = squares[set.from];
        bool rayOpen = true, quietAllowed = true;
        bool captureAllowed = !(set.type == 1 || set.type == -1);
        for (int i = 0; i < set.moves.Count; i++)
        {
            int t = set.moves[i];
            if (set.type == 3 || set.type == 6) rayOpen = true;
            if (t == -1) { rayOpen = true; continue; }
            if (t == -2) { quietAllowed = false; captureAllowed = true; continue; }
            if (!rayOpen && quietAllowed) continue;
            sbyte q = squares[t];
            if (q == 0 && quietAllowed)
            {
                result.Add(new RefMove(set.from, (byte)t, set.positionalValues[i]));
                continue;
            }
            if (q != 0 && (q > 0) != (p > 0))
            {
                if (captureAllowed)
                {
                    var m = new RefMove(set.from, (byte)t, 127);
                    if (q == 6 || q == -6) m.positionalVal = 50;
                    result.Add(m);
                }
                rayOpen = false;
                if (!captureAllowed) captureAllowed = false;
                continue;
            }
            if (!quietAllowed && q == 0 && captureAllowed && t == _enPassantSquare)
                result.Add(new RefEnPassantMove(set.from, (byte)t, 127, _enPassantCapturesOn));
            else if (q != 0 && (q > 0) == (p > 0))
                rayOpen = false;
        }
        return result;
    }

    public int Evaluate()
    {
        int score = 0, wb = 0, bb = 0, wr = 0, br = 0;
        for (int i = 0; i < squares.Count; i++)
        {
            switch (squares[i])
            {
                case 1: score += 1000 + cgValueModifiers.Positions_Pawn[i]; break;
                case 3: score += 3000 + cgValueModifiers.Positions_Knight[i]; break;
                case 4: score += 3150 + cgValueModifiers.Positions_Bishop[i]; wb++; break;
                case 2: score += 5000 + cgValueModifiers.Positions_Rook[i]; wr++; break;
                case 5: score += 9000; break;
                case 6: score += 50000; break;
                case -1: score -= 1000 + cgValueModifiers.Positions_Pawn[i]; break;
                case -3: score -= 3000 + cgValueModifiers.Positions_Knight[i]; break;
                case -4: score -= 3150 + cgValueModifiers.Positions_Bishop[i]; bb++; break;
                case -2: score -= 5000 + cgValueModifiers.Positions_Rook[i]; br++; break;
                case -5: score -= 9000; break;
                case -6: score -= 50000; break;
            }
        }
        if (wb >= 2) score += 200;
        if (bb >= 2) score -= 200;
        if (br >= 2) score -= 200;
        if (wr >= 2) score += 200;
        if (_whiteKingMoves == 0 && _whiteLeftRookMoves == 0 && !whiteHasCastled) score += 15;
        if (_blackKingMoves == 0 && _blackLeftRookMoves == 0 && !blackHasCastled) score -= 15;
        if (_whiteKingMoves == 0 && _whiteRightRookMoves == 0 && !whiteHasCastled) score += 22;
        if (_blackKingMoves == 0 && _blackRightRookMoves == 0 && !blackHasCastled) score -= 22;
        if (blackHasCastled) score -= 85;
        if (whiteHasCastled) score += 85;
        return score;
    }

    public bool LongRights(bool white) => white
        ? _whiteKingMoves == 0 && _whiteLeftRookMoves == 0 && !whiteHasCastled
        : _blackKingMoves == 0 && _blackLeftRookMoves == 0 && !blackHasCastled;

    public bool ShortRights(bool white) => white
        ? _whiteKingMoves == 0 && _whiteRightRookMoves == 0 && !whiteHasCastled
        : _blackKingMoves == 0 && _blackRightRookMoves == 0 && !blackHasCastled;

    public string boardToString()
    {
        string s = "";
        foreach (var c in squares) s += c.ToString();
        s += _enPassantSquare.ToString();
        s += ShortRights(true).ToString() + LongRights(true) + ShortRights(false) + LongRights(false);
        return s;
    }

    public RefBoard duplicate()
    {
        var b = new RefBoard(new List<sbyte>(squares), boardWidth, boardHeight, castlingAllowed);
        foreach (var m in moves) b.moves.Add(m.duplicate());
        b._enPassantSquare = _enPassantSquare;
        b._enPassantCapturesOn = _enPassantCapturesOn;
        b._whiteTurnToMove = _whiteTurnToMove;
        b._whiteLeftRookMoves = _whiteLeftRookMoves;
        b._whiteRightRookMoves = _whiteRightRookMoves;
        b._blackLeftRookMoves = _blackLeftRookMoves;
        b._blackRightRookMoves = _blackRightRookMoves;
        b._whiteKingMoves = _whiteKingMoves;
        b._blackKingMoves = _blackKingMoves;
        b._whiteRooksStart = new List<byte>(_whiteRooksStart);
        b._blackRooksStart = new List<byte>(_blackRooksStart);
        b._whiteKingStart = _whiteKingStart;
        b._blackKingStart = _blackKingStart;
        b._wLeftCross = new List<byte>(_wLeftCross);
        b._wRightCross = new List<byte>(_wRightCross);
        b._bLeftCross = new List<byte>(_bLeftCross);
        b._bRightCross = new List<byte>(_bRightCross);
        b._wKingLeftTo = _wKingLeftTo; b._wKingRightTo = _wKingRightTo;
        b._bKingLeftTo = _bKingLeftTo; b._bKingRightTo = _bKingRightTo;
        b._wRookLeftTo = _wRookLeftTo; b._wRookRightTo = _wRookRightTo;
        b._bRookLeftTo = _bRookLeftTo; b._bRookRightTo = _bRookRightTo;
        return b;
    }
}
