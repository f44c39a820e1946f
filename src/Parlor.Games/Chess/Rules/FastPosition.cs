/*
 * Holds a chess position as one array of signed piece codes, white positive and black negative,
 * with a running score beside it. Load takes the state from a ChessBoard and restarts the undo
 * stack; after that Make pushes an entry and plays a move, and Unmake pops the newest entry and
 * reverses it, so calls must pair in last-in, first-out order. Around each change of squares, Lift
 * takes a piece out of Material and the piece counts while its code still stands there, and Drop
 * adds it once the new code is written. Evaluate joins that running sum with bonuses worked out
 * afresh from the counts, castling counters and castled flags.
 */
namespace Parlor.Games.Chess.Rules;

/// <summary>
/// A copy of a board's play state in flat arrays, for search and counting: make and unmake without
/// allocation, the evaluation kept up to date as pieces move, and move generation into caller buffers.
/// It plays by exactly the board's rules, move for move.
/// </summary>
internal sealed partial class FastPosition
{
    /// <summary>
    /// Keeps what the board after a move no longer shows. Castling counters and castled flags are
    /// absent because Unmake steps or resets them from the move and the restored pieces.
    /// </summary>
    private struct Undo
    {
        public FastMove Move;
        /// <summary>
        /// The code taken, 0 for none. For en passant it is the pawn lifted from the move's Second
        /// square, not the content of the destination.
        /// </summary>
        public sbyte Captured;
        public bool Promoted;
        /// <summary>
        /// This and the next field hold the en passant state from before the move, since that
        /// depended on the move played earlier.
        /// </summary>
        public byte EnPassantSquare;
        public byte EnPassantCapturesOn;
    }

    internal MoveTables Tables = null!;
    internal int Count;
    internal int Width;
    internal byte NoSquare;
    internal sbyte[] Squares = Array.Empty<sbyte>();
    internal bool WhiteTurn;
    internal bool CastlingAllowed;
    internal bool WhiteCastled;
    internal bool BlackCastled;
    /// <summary>
    /// Counts departures from the rook's start square plus captures of a rook there, so zero means
    /// the castling right on that side still stands. A counter rather than a flag lets Unmake
    /// subtract exactly what Make added.
    /// </summary>
    internal byte WhiteLeftRookMoves;
    internal byte WhiteRightRookMoves;
    internal byte BlackLeftRookMoves;
    internal byte BlackRightRookMoves;
    internal byte WhiteKingMoves;
    internal byte BlackKingMoves;
    /// <summary>
    /// Start squares of the castling rooks, left at index 0 and right at index 1. The array may
    /// hold fewer than two, so its length is tested before each index is read.
    /// </summary>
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
    /// <summary>
    /// Exclusive bound: a white pawn promotes when it lands on an index less than this, as white
    /// pawns move towards index 0. BlackPromotionAbove is inclusive, at the other end of the array.
    /// </summary>
    internal int WhitePromotionBelow;
    internal int BlackPromotionAbove;
    internal int DoubleStep;
    internal int Halfway;
    /// <summary>Where a pawn may take en passant now, from the last move played; else <see cref="NoSquare"/>.</summary>
    internal byte EnPassantSquare;
    /// <summary>
    /// Square of the pawn that just made its double step, which is the one to be removed, as
    /// opposed to the empty square it passed over. Both fields are set to NoSquare together.
    /// </summary>
    internal byte EnPassantCapturesOn;

    /// <summary>Material and square bonuses of every piece on the board.</summary>
    internal int Material;
    /// <summary>
    /// Indexed by piece code + 6, so codes -6 to 6 fill slots 0 to 12: white bishops (4) are in
    /// slot 10, black bishops (-4) in slot 2.
    /// </summary>
    private readonly int[] _pieceCounts = new int[13];
    private int[] _contribution = Array.Empty<int>();

    /// <summary>
    /// Entries below _ply are live. Those above are leftovers that Make overwrites field by field,
    /// so the array is reused and only grows, by doubling, when a line runs deeper than its length.
    /// </summary>
    private Undo[] _undo = new Undo[64];
    private int _ply;

    public FastPosition(ChessBoard board) => Load(board);

    public void Load(ChessBoard board)
    {
        Tables = MoveTables.For(board.Width, board.Height);
        Count = Tables.Count;
        Width = board.Width;
        NoSquare = board.NoSquare;
        // The arrays are kept when the square count is unchanged, so reloading a board of the same
        // size allocates none of them. The stamp restarts only together with fresh, zeroed mark
        // arrays.
        if (Squares.Length != Count)
        {
            Squares = new sbyte[Count];
            _markAny = new int[Count];
            _markNonPawn = new int[Count];
            _stamp = 0;
        }
        // Squares beyond the end of the board's list are written as empty, which also clears
        // anything left from an earlier Load.
        for (int i = 0; i < Count; i++)
            Squares[i] = i < board.Squares.Count ? board.Squares[i] : (sbyte)0;
        WhiteTurn = board.WhiteToMove;
        CastlingAllowed = board.CastlingAllowed;
        WhiteCastled = board.WhiteHasCastled;
        BlackCastled = board.BlackHasCastled;
        WhiteLeftRookMoves = board.WhiteLeftRookMoves;
        WhiteRightRookMoves = board.WhiteRightRookMoves;
        BlackLeftRookMoves = board.BlackLeftRookMoves;
        BlackRightRookMoves = board.BlackRightRookMoves;
        WhiteKingMoves = board.WhiteKingMoves;
        BlackKingMoves = board.BlackKingMoves;
        WhiteRooks = board.WhiteRooksStart;
        BlackRooks = board.BlackRooksStart;
        WhiteKingStart = board.WhiteKingStart;
        BlackKingStart = board.BlackKingStart;
        WhiteLeftCross = board.WhiteLeftCastleCrossSquares;
        WhiteRightCross = board.WhiteRightCastleCrossSquares;
        BlackLeftCross = board.BlackLeftCastleCrossSquares;
        BlackRightCross = board.BlackRightCastleCrossSquares;
        WhiteKingLeftTo = board.WhiteKingLeftCastleTo;
        WhiteKingRightTo = board.WhiteKingRightCastleTo;
        BlackKingLeftTo = board.BlackKingLeftCastleTo;
        BlackKingRightTo = board.BlackKingRightCastleTo;
        WhiteRookLeftTo = board.WhiteRookLeftCastleTo;
        WhiteRookRightTo = board.WhiteRookRightCastleTo;
        BlackRookLeftTo = board.BlackRookLeftCastleTo;
        BlackRookRightTo = board.BlackRookRightCastleTo;
        WhitePromotionBelow = board.WhitePromotionBelow;
        BlackPromotionAbove = board.BlackPromotionAbove;
        DoubleStep = board.PawnDoubleMoveDistance;
        Halfway = board.HalfwaySquare;
        // Drops the undo history, so Unmake can't go back past the loaded position.
        _ply = 0;

        // En passant is derived from the board's last move. SetEnPassantAfter reads Squares,
        // Width, DoubleStep and Halfway, so those must be loaded first.
        EnPassantSquare = EnPassantCapturesOn = NoSquare;
        if (board.Moves.Count > 0)
        {
            var last = board.Moves[^1];
            if (last.To != NoSquare && last.To < Count)
                SetEnPassantAfter(last.From, last.To);
        }

        // Drop reads the contribution table and adds to the totals, so the table is set and the
        // totals are zeroed before the pieces are summed.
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
        WhiteKingMoves, WhiteLeftRookMoves, WhiteRightRookMoves, WhiteCastled,
        BlackKingMoves, BlackLeftRookMoves, BlackRightRookMoves, BlackCastled);

    /// <summary>The part of the evaluation that is not a sum over pieces: pairs, castling rights, castled.</summary>
    internal static int StateBonus(int whiteBishops, int blackBishops, int whiteRooks, int blackRooks,
        byte whiteKing, byte whiteLeft, byte whiteRight, bool whiteCastled,
        byte blackKing, byte blackLeft, byte blackRight, bool blackCastled)
    {
        // White's bonuses add and black's subtract. If white has two bishops and an unmoved king
        // and rooks, while black has one bishop, one rook and has castled, the score is
        // BishopPairBonus + RookPairBonus + LongCastlingRightsBonus + ShortCastlingRightsBonus -
        // CastledBonus.
        int score = 0;
        if (whiteBishops >= 2)
            score += Evaluation.BishopPairBonus;
        if (blackBishops >= 2)
            score -= Evaluation.BishopPairBonus;
        if (blackRooks >= 2)
            score -= Evaluation.RookPairBonus;
        if (whiteRooks >= 2)
            score += Evaluation.RookPairBonus;
        if (whiteKing == 0 && whiteLeft == 0 && !whiteCastled)
            score += Evaluation.LongCastlingRightsBonus;
        if (blackKing == 0 && blackLeft == 0 && !blackCastled)
            score -= Evaluation.LongCastlingRightsBonus;
        if (whiteKing == 0 && whiteRight == 0 && !whiteCastled)
            score += Evaluation.ShortCastlingRightsBonus;
        if (blackKing == 0 && blackRight == 0 && !blackCastled)
            score -= Evaluation.ShortCastlingRightsBonus;
        if (blackCastled)
            score -= Evaluation.CastledBonus;
        if (whiteCastled)
            score += Evaluation.CastledBonus;
        return score;
    }

    private void Lift(int sq)
    {
        int code = Squares[sq];
        if (code != 0)
        {
            // The table has one run of Count entries per code: on 64 squares, code -5 on square 3
            // reads entry (-5 + 6) * 64 + 3 = 67.
            Material -= _contribution[(code + 6) * Count + sq];
            _pieceCounts[code + 6]--;
        }
    }

    private void Drop(int sq)
    {
        int code = Squares[sq];
        if (code != 0)
        {
            Material += _contribution[(code + 6) * Count + sq];
            _pieceCounts[code + 6]++;
        }
    }

    /// <summary>
    /// Must run after the move is on the board, since it looks at the piece now on the destination.
    /// The passed square lies one row on from the start: with Width 8, DoubleStep 16 and Halfway
    /// 32, a pawn going 12 to 28 gives 20, and one going 52 to 36 gives 44.
    /// </summary>
    private void SetEnPassantAfter(int from, int to)
    {
        int code = Squares[to];
        if ((code == 1 || code == -1) && Math.Abs(from - to) == DoubleStep)
        {
            EnPassantSquare = (byte)(from + (from < Halfway ? Width : -Width));
            EnPassantCapturesOn = (byte)to;
        }
        else
        {
            EnPassantSquare = EnPassantCapturesOn = NoSquare;
        }
    }

    /// <summary>Plays a move by the board's rules.</summary>
    public void Make(in FastMove m)
    {
        if (_ply == _undo.Length)
            Array.Resize(ref _undo, _undo.Length * 2);
        // Taken after the resize, so the reference points into the array that is kept.
        ref Undo undo = ref _undo[_ply++];
        undo.Move = m;
        undo.EnPassantSquare = EnPassantSquare;
        undo.EnPassantCapturesOn = EnPassantCapturesOn;
        undo.Captured = 0;
        undo.Promoted = false;
        int from = m.From, to = m.To;
        // A move without usable squares still uses an undo entry and clears en passant, but leaves
        // the pieces and the turn alone. Unmake repeats this same test, and the two must stay
        // alike.
        if (m.Kind == FastMoveKind.NoMove || to == NoSquare || to >= Count || from >= Count)
        {
            EnPassantSquare = EnPassantCapturesOn = NoSquare;
            return;
        }

        if (m.Kind == FastMoveKind.Castling)
        {
            MakeCastling(m);
        }
        else
        {
            // Both squares are lifted before either is overwritten, because Lift finds the piece
            // to subtract by reading the square.
            Lift(from);
            Lift(to);
            undo.Captured = Squares[to];
            Squares[to] = Squares[from];
            Squares[from] = 0;
            if (m.Kind == FastMoveKind.EnPassant)
            {
                Lift(m.Second);
                undo.Captured = Squares[m.Second];
                Squares[m.Second] = 0;
            }
            // The pawn becomes a queen before Drop, so the queen is what gets counted; its pawn
            // value already left with the Lift of the start square.
            if (to < WhitePromotionBelow && Squares[to] == 1)
            {
                undo.Promoted = true;
                Squares[to] = 5;
            }
            else if (to >= BlackPromotionAbove && Squares[to] == -1)
            {
                undo.Promoted = true;
                Squares[to] = -5;
            }
            Drop(to);
        }

        // Read after the move, so a promoted pawn shows as 5 or -5 and touches no counter. In
        // castling this is the king's destination, so the king's counter rises and the rook's does
        // not.
        sbyte arrived = Squares[to];
        if (arrived == -2 && BlackRooks.Length > 0 && from == BlackRooks[0])
            BlackLeftRookMoves++;
        else if (BlackRooks.Length > 1 && arrived == -2 && from == BlackRooks[1])
            BlackRightRookMoves++;
        if (arrived == 2 && WhiteRooks.Length > 0 && from == WhiteRooks[0])
            WhiteLeftRookMoves++;
        else if (WhiteRooks.Length > 1 && arrived == 2 && from == WhiteRooks[1])
            WhiteRightRookMoves++;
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
        // Needs a matching Make: with _ply at 0 the index becomes -1 and the access throws.
        ref Undo undo = ref _undo[--_ply];
        ref FastMove m = ref undo.Move;
        EnPassantSquare = undo.EnPassantSquare;
        EnPassantCapturesOn = undo.EnPassantCapturesOn;
        int from = m.From, to = m.To;
        if (m.Kind == FastMoveKind.NoMove || to == NoSquare || to >= Count || from >= Count)
            return;

        if (m.Kind == FastMoveKind.Castling)
        {
            UnmakeCastling(m);
        }
        else
        {
            // After an ordinary move, only the destination still holds a piece that the move
            // touched, so one Lift is enough before the squares are rewritten.
            Lift(to);
            Squares[from] = Squares[to];
            Squares[to] = undo.Captured;
            if (m.Kind == FastMoveKind.EnPassant)
            {
                Squares[m.Second] = undo.Captured;
                Squares[to] = 0;
                Drop(m.Second);
            }
            // Works out the pawn's colour from its start square: black promotes at high indexes,
            // so a start above Halfway was a black pawn. This precedes Drop so that the pawn, not
            // the queen, is added back.
            if (undo.Promoted)
                Squares[from] = from > Halfway ? (sbyte)-1 : (sbyte)1;
            Drop(from);
            Drop(to);
        }

        // The piece is back on its start square, so these tests match those in Make and undo the
        // same increment.
        sbyte back = Squares[from];
        if (back == -2 && BlackRooks.Length > 0 && from == BlackRooks[0])
            BlackLeftRookMoves--;
        else if (back == -2 && BlackRooks.Length > 1 && from == BlackRooks[1])
            BlackRightRookMoves--;
        else if (back == 2 && WhiteRooks.Length > 0 && from == WhiteRooks[0])
            WhiteLeftRookMoves--;
        else if (back == 2 && WhiteRooks.Length > 1 && from == WhiteRooks[1])
            WhiteRightRookMoves--;
        if (back == 6)
            WhiteKingMoves--;
        else if (back == -6)
            BlackKingMoves--;
        if (undo.Captured == 2 || undo.Captured == -2)
            CountRookTaken(undo.Captured, to, -1);

        WhiteTurn = !WhiteTurn;
    }

    private void CountRookTaken(sbyte rook, int square, int step) => CountRookTaken(rook, square, step, WhiteRooks, BlackRooks,
        ref WhiteLeftRookMoves, ref WhiteRightRookMoves, ref BlackLeftRookMoves, ref BlackRightRookMoves);

    /// <summary>
    /// A rook taken on its start square takes its castling with it, as if it had moved away
    /// (<paramref name="step"/> 1); taking the capture back (-1) gives the right back.
    /// </summary>
    internal static void CountRookTaken(sbyte rook, int square, int step, byte[] whiteRooks, byte[] blackRooks,
        ref byte whiteLeft, ref byte whiteRight, ref byte blackLeft, ref byte blackRight)
    {
        // A slot of -1 means the rook was taken elsewhere and no counter changes. A black rook
        // (-2) taken on blackRooks[1] gives slot 1 and steps blackRight, ending black's short
        // castling bonus if it still applied.
        int slot = RookStartSlot(rook > 0 ? whiteRooks : blackRooks, square);
        if (slot == 0 && rook > 0)
            whiteLeft = (byte)(whiteLeft + step);
        else if (slot == 0)
            blackLeft = (byte)(blackLeft + step);
        else if (slot == 1 && rook > 0)
            whiteRight = (byte)(whiteRight + step);
        else if (slot == 1)
            blackRight = (byte)(blackRight + step);
    }

    /// <summary>Which of a side's two castling rooks starts on the square: 0 (left), 1 (right), or -1.</summary>
    internal static int RookStartSlot(byte[] starts, int square) =>
        starts.Length > 0 && square == starts[0] ? 0 : starts.Length > 1 && square == starts[1] ? 1 : -1;

    private void MakeCastling(in FastMove m)
    {
        LiftAll(m.From, m.To, m.Second, m.SecondTo);
        // Saved first because the king may land on the rook's own square and overwrite it.
        sbyte rook = Squares[m.Second];
        Squares[m.To] = Squares[m.From];
        Squares[m.From] = 0;
        Squares[m.SecondTo] = rook;
        // Cleared only if a rook code is still there; a king that has just landed on this square
        // must stay.
        if (Squares[m.Second] == 2 || Squares[m.Second] == -2)
            Squares[m.Second] = 0;
        SetCastled(rook, true);
        DropAll(m.From, m.To, m.Second, m.SecondTo);
    }

    private void UnmakeCastling(in FastMove m)
    {
        LiftAll(m.From, m.To, m.Second, m.SecondTo);
        // Saved before the king goes home, since the rook may be standing on the king's start
        // square. The later test for a rook code then spares the king there.
        sbyte rook = Squares[m.SecondTo];
        Squares[m.From] = Squares[m.To];
        if (m.To != m.From)
            Squares[m.To] = 0;
        Squares[m.Second] = rook;
        if (Squares[m.SecondTo] == 2 || Squares[m.SecondTo] == -2)
            Squares[m.SecondTo] = 0;
        SetCastled(rook, false);
        DropAll(m.From, m.To, m.Second, m.SecondTo);
    }

    private void SetCastled(sbyte rook, bool castled)
    {
        // The rook's sign tells the side; a code of 0 changes neither flag.
        if (rook > 0)
            WhiteCastled = castled;
        else if (rook < 0)
            BlackCastled = castled;
    }

    // Castling squares may coincide on odd boards; each distinct square is counted once.
    private void LiftAll(int a, int b, int c, int d)
    {
        // With squares 4, 6, 6, 5 the third is skipped; lifting 6 twice would subtract its piece
        // twice and leave Material wrong from then on.
        Lift(a);
        if (b != a)
            Lift(b);
        if (c != a && c != b)
            Lift(c);
        if (d != a && d != b && d != c)
            Lift(d);
    }

    /// <summary>
    /// Takes the same four squares as the LiftAll before it, so whatever was subtracted is balanced
    /// by what now stands there, empty squares adding nothing.
    /// </summary>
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
