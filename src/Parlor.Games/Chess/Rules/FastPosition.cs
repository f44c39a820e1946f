namespace Parlor.Games.Chess;

/// <summary>
/// A copy of a board's play state in flat arrays, for search and counting: make and unmake without
/// allocation, the evaluation kept up to date as pieces move, and move generation into caller buffers.
/// It plays by exactly the board's rules, move for move.
/// </summary>
internal sealed partial class FastPosition
{
    private struct Undo
    {
        public FastMove Move;
        public sbyte Captured;
        public bool Queened;
        public byte EpSquare;
        public byte EpCapturesOn;
    }

    internal MoveTables Tables = null!;
    internal int Count;
    internal int Width;
    internal byte Illegal;
    internal sbyte[] Sq = Array.Empty<sbyte>();
    internal bool WhiteTurn;
    internal bool CastlingAllowed;
    internal bool WhiteCastled;
    internal bool BlackCastled;
    internal byte WhiteLeftRook;
    internal byte WhiteRightRook;
    internal byte BlackLeftRook;
    internal byte BlackRightRook;
    internal byte WhiteKingMoves;
    internal byte BlackKingMoves;
    internal byte[] WhiteRooks = Array.Empty<byte>();
    internal byte[] BlackRooks = Array.Empty<byte>();
    internal byte WhiteKingStart;
    internal byte BlackKingStart;
    internal byte[] WhiteLeftCross = Array.Empty<byte>();
    internal byte[] WhiteRightCross = Array.Empty<byte>();
    internal byte[] BlackLeftCross = Array.Empty<byte>();
    internal byte[] BlackRightCross = Array.Empty<byte>();
    internal byte WhiteKingLeftTo;
    internal byte WhiteKingRightTo;
    internal byte BlackKingLeftTo;
    internal byte BlackKingRightTo;
    internal byte WhiteRookLeftTo;
    internal byte WhiteRookRightTo;
    internal byte BlackRookLeftTo;
    internal byte BlackRookRightTo;
    internal int WhitePromotionBelow;
    internal int BlackPromotionAbove;
    internal int DoubleStep;
    internal int Halfway;
    /// <summary>Where a pawn may take en passant now, from the last move played; else <see cref="Illegal"/>.</summary>
    internal byte EpSquare;
    internal byte EpCapturesOn;

    /// <summary>Material and square bonuses of every piece on the board.</summary>
    internal int Material;
    private readonly int[] _pieceCounts = new int[13];
    private int[] _contribution = Array.Empty<int>();

    private Undo[] _undo = new Undo[64];
    private int _ply;

    public FastPosition(cgBoard board) => Load(board);

    public void Load(cgBoard board)
    {
        Tables = MoveTables.For(board.boardWidth, board.boardHeight);
        Count = Tables.Count;
        Width = board.boardWidth;
        Illegal = board.illegalCellIndex;
        if (Sq.Length != Count)
        {
            Sq = new sbyte[Count];
            _markAny = new int[Count];
            _markNonPawn = new int[Count];
            _stamp = 0;
        }
        for (int i = 0; i < Count; i++)
            Sq[i] = i < board.squares.Count ? board.squares[i] : (sbyte)0;
        WhiteTurn = board._whiteTurnToMove;
        CastlingAllowed = board.castlingAllowed;
        WhiteCastled = board.whiteHasCastled;
        BlackCastled = board.blackHasCastled;
        WhiteLeftRook = board._whiteLeftRookMoves;
        WhiteRightRook = board._whiteRightRookMoves;
        BlackLeftRook = board._blackLeftRookMoves;
        BlackRightRook = board._blackRightRookMoves;
        WhiteKingMoves = board._whiteKingMoves;
        BlackKingMoves = board._blackKingMoves;
        WhiteRooks = board._whiteRooksStart;
        BlackRooks = board._blackRooksStart;
        WhiteKingStart = board._whiteKingStart;
        BlackKingStart = board._blackKingStart;
        WhiteLeftCross = board._whiteLeftCastleCrossSquares;
        WhiteRightCross = board._whiteRightCastleCrossSquares;
        BlackLeftCross = board._blackLeftCastleCrossSquares;
        BlackRightCross = board._blackRightCastleCrossSquares;
        WhiteKingLeftTo = board._whiteKingLeftCastleTo;
        WhiteKingRightTo = board._whiteKingRightCastleTo;
        BlackKingLeftTo = board._blackKingLeftCastleTo;
        BlackKingRightTo = board._blackKingRightCastleTo;
        WhiteRookLeftTo = board._whiteRookLeftCastleTo;
        WhiteRookRightTo = board._whiteRookRightCastleTo;
        BlackRookLeftTo = board._blackRookLeftCastleTo;
        BlackRookRightTo = board._blackRookRightCastleTo;
        WhitePromotionBelow = board._whitePromotionBelow;
        BlackPromotionAbove = board._blackPromotionAbove;
        DoubleStep = board._pawnDoubleMoveDistance;
        Halfway = board._halfwaySquare;
        _ply = 0;

        EpSquare = EpCapturesOn = Illegal;
        if (board.moves.Count > 0)
        {
            var last = board.moves[^1];
            if (last.to != Illegal && last.to < Count)
                SetEnPassantAfter(last.from, last.to);
        }

        _contribution = Tables.Contribution;
        Material = 0;
        Array.Clear(_pieceCounts);
        for (int i = 0; i < Count; i++)
            Drop(i);
    }

    internal int Ply => _ply;

    internal int PieceCount(sbyte code) => _pieceCounts[code + 6];

    public int Evaluate() => Material + StateBonus(
        _pieceCounts[4 + 6], _pieceCounts[-4 + 6], _pieceCounts[2 + 6], _pieceCounts[-2 + 6],
        WhiteKingMoves, WhiteLeftRook, WhiteRightRook, WhiteCastled,
        BlackKingMoves, BlackLeftRook, BlackRightRook, BlackCastled);

    /// <summary>The part of the evaluation that is not a sum over pieces: pairs, castling rights, castled.</summary>
    internal static int StateBonus(int whiteBishops, int blackBishops, int whiteRooks, int blackRooks,
        byte whiteKing, byte whiteLeft, byte whiteRight, bool whiteCastled,
        byte blackKing, byte blackLeft, byte blackRight, bool blackCastled)
    {
        int score = 0;
        if (whiteBishops >= 2)
            score += cgValueModifiers.Value_BishopPairBonus;
        if (blackBishops >= 2)
            score -= cgValueModifiers.Value_BishopPairBonus;
        if (blackRooks >= 2)
            score -= cgValueModifiers.Value_RookPairBonus;
        if (whiteRooks >= 2)
            score += cgValueModifiers.Value_RookPairBonus;
        if (whiteKing == 0 && whiteLeft == 0 && !whiteCastled)
            score += cgValueModifiers.Value_CastlingLongRights;
        if (blackKing == 0 && blackLeft == 0 && !blackCastled)
            score -= cgValueModifiers.Value_CastlingLongRights;
        if (whiteKing == 0 && whiteRight == 0 && !whiteCastled)
            score += cgValueModifiers.Value_CastlingShortRights;
        if (blackKing == 0 && blackRight == 0 && !blackCastled)
            score -= cgValueModifiers.Value_CastlingShortRights;
        if (blackCastled)
            score -= cgValueModifiers.Value_Castle;
        if (whiteCastled)
            score += cgValueModifiers.Value_Castle;
        return score;
    }

    private void Lift(int sq)
    {
        int code = Sq[sq];
        if (code != 0)
        {
            Material -= _contribution[(code + 6) * Count + sq];
            _pieceCounts[code + 6]--;
        }
    }

    private void Drop(int sq)
    {
        int code = Sq[sq];
        if (code != 0)
        {
            Material += _contribution[(code + 6) * Count + sq];
            _pieceCounts[code + 6]++;
        }
    }

    private void SetEnPassantAfter(int from, int to)
    {
        int code = Sq[to];
        if ((code == 1 || code == -1) && Math.Abs(from - to) == DoubleStep)
        {
            EpSquare = (byte)(from + (from < Halfway ? Width : -Width));
            EpCapturesOn = (byte)to;
        }
        else
        {
            EpSquare = EpCapturesOn = Illegal;
        }
    }

    /// <summary>Plays a move by the board's rules.</summary>
    public void Make(in FastMove m)
    {
        if (_ply == _undo.Length)
            Array.Resize(ref _undo, _undo.Length * 2);
        ref Undo undo = ref _undo[_ply++];
        undo.Move = m;
        undo.EpSquare = EpSquare;
        undo.EpCapturesOn = EpCapturesOn;
        undo.Captured = 0;
        undo.Queened = false;
        int from = m.From, to = m.To;
        if (m.Kind == FastMoveKind.NoMove || to == Illegal || to >= Count || from >= Count)
        {
            EpSquare = EpCapturesOn = Illegal;
            return;
        }

        if (m.Kind == FastMoveKind.Castling)
        {
            MakeCastling(m);
        }
        else
        {
            Lift(from);
            Lift(to);
            undo.Captured = Sq[to];
            Sq[to] = Sq[from];
            Sq[from] = 0;
            if (m.Kind == FastMoveKind.EnPassant)
            {
                Lift(m.Second);
                undo.Captured = Sq[m.Second];
                Sq[m.Second] = 0;
            }
            if (to < WhitePromotionBelow && Sq[to] == 1)
            {
                undo.Queened = true;
                Sq[to] = 5;
            }
            else if (to >= BlackPromotionAbove && Sq[to] == -1)
            {
                undo.Queened = true;
                Sq[to] = -5;
            }
            Drop(to);
        }

        sbyte arrived = Sq[to];
        if (arrived == -2 && BlackRooks.Length > 0 && from == BlackRooks[0])
            BlackLeftRook++;
        else if (BlackRooks.Length > 1 && arrived == -2 && from == BlackRooks[1])
            BlackRightRook++;
        if (arrived == 2 && WhiteRooks.Length > 0 && from == WhiteRooks[0])
            WhiteLeftRook++;
        else if (WhiteRooks.Length > 1 && arrived == 2 && from == WhiteRooks[1])
            WhiteRightRook++;
        if (arrived == 6)
            WhiteKingMoves++;
        else if (arrived == -6)
            BlackKingMoves++;
        if (undo.Captured == 2 || undo.Captured == -2)
            CountRookTaken(undo.Captured, to, 1);

        WhiteTurn = !WhiteTurn;
        SetEnPassantAfter(from, to);
    }

    /// <summary>Takes back the last move made, by the board's rules for taking back.</summary>
    public void Unmake()
    {
        ref Undo undo = ref _undo[--_ply];
        ref FastMove m = ref undo.Move;
        EpSquare = undo.EpSquare;
        EpCapturesOn = undo.EpCapturesOn;
        int from = m.From, to = m.To;
        if (m.Kind == FastMoveKind.NoMove || to == Illegal || to >= Count || from >= Count)
            return;

        if (m.Kind == FastMoveKind.Castling)
        {
            UnmakeCastling(m);
        }
        else
        {
            Lift(to);
            Sq[from] = Sq[to];
            Sq[to] = undo.Captured;
            if (m.Kind == FastMoveKind.EnPassant)
            {
                Sq[m.Second] = undo.Captured;
                Sq[to] = 0;
                Drop(m.Second);
            }
            if (undo.Queened)
                Sq[from] = from > Halfway ? (sbyte)-1 : (sbyte)1;
            Drop(from);
            Drop(to);
        }

        sbyte back = Sq[from];
        if (back == -2 && BlackRooks.Length > 0 && from == BlackRooks[0])
            BlackLeftRook--;
        else if (back == -2 && BlackRooks.Length > 1 && from == BlackRooks[1])
            BlackRightRook--;
        else if (back == 2 && WhiteRooks.Length > 0 && from == WhiteRooks[0])
            WhiteLeftRook--;
        else if (back == 2 && WhiteRooks.Length > 1 && from == WhiteRooks[1])
            WhiteRightRook--;
        if (back == 6)
            WhiteKingMoves--;
        else if (back == -6)
            BlackKingMoves--;
        if (undo.Captured == 2 || undo.Captured == -2)
            CountRookTaken(undo.Captured, to, -1);

        WhiteTurn = !WhiteTurn;
    }

    // A rook taken on its start square takes its castling with it, as if it had moved away; taking
    // the capture back gives the right back.
    private void CountRookTaken(sbyte rook, int square, int step)
    {
        int slot = RookStartSlot(rook > 0 ? WhiteRooks : BlackRooks, square);
        if (slot == 0 && rook > 0)
            WhiteLeftRook = (byte)(WhiteLeftRook + step);
        else if (slot == 0)
            BlackLeftRook = (byte)(BlackLeftRook + step);
        else if (slot == 1 && rook > 0)
            WhiteRightRook = (byte)(WhiteRightRook + step);
        else if (slot == 1)
            BlackRightRook = (byte)(BlackRightRook + step);
    }

    /// <summary>Which of a side's two castling rooks starts on the square: 0 (left), 1 (right), or -1.</summary>
    internal static int RookStartSlot(byte[] starts, int square) =>
        starts.Length > 0 && square == starts[0] ? 0 : starts.Length > 1 && square == starts[1] ? 1 : -1;

    private void MakeCastling(in FastMove m)
    {
        LiftAll(m.From, m.To, m.Second, m.SecondTo);
        sbyte rook = Sq[m.Second];
        Sq[m.To] = Sq[m.From];
        Sq[m.From] = 0;
        Sq[m.SecondTo] = rook;
        if (Sq[m.Second] == 2 || Sq[m.Second] == -2)
            Sq[m.Second] = 0;
        SetCastled(rook, true);
        DropAll(m.From, m.To, m.Second, m.SecondTo);
    }

    private void UnmakeCastling(in FastMove m)
    {
        LiftAll(m.From, m.To, m.Second, m.SecondTo);
        sbyte rook = Sq[m.SecondTo];
        Sq[m.From] = Sq[m.To];
        if (m.To != m.From)
            Sq[m.To] = 0;
        Sq[m.Second] = rook;
        if (Sq[m.SecondTo] == 2 || Sq[m.SecondTo] == -2)
            Sq[m.SecondTo] = 0;
        SetCastled(rook, false);
        DropAll(m.From, m.To, m.Second, m.SecondTo);
    }

    private void SetCastled(sbyte rook, bool castled)
    {
        if (rook > 0)
            WhiteCastled = castled;
        else if (rook < 0)
            BlackCastled = castled;
    }

    // Castling squares may coincide on odd boards; each distinct square is counted once.
    private void LiftAll(int a, int b, int c, int d)
    {
        Lift(a);
        if (b != a)
            Lift(b);
        if (c != a && c != b)
            Lift(c);
        if (d != a && d != b && d != c)
            Lift(d);
    }

    private void DropAll(int a, int b, int c, int d)
    {
        Drop(a);
        if (b != a)
            Drop(b);
        if (c != a && c != b)
            Drop(c);
        if (d != a && d != b && d != c)
            Drop(d);
    }
}
