namespace Parlor.Games.Chess.Rules;

internal sealed partial class FastPosition
{
    /// <summary>
    /// Room a caller must leave in a buffer for one generation: at most 20 moves land on one square
    /// (eight rays, eight knights, four pawn steps), plus two castlings or the marker.
    /// </summary>
    internal int MoveRoom => 20 * Count + 4;

    private struct Pin
    {
        public int Pinned;
        public int Attacker;
        public int RayBegin;
        public int KingAt;
    }

    // Squares the enemy attacks (castling) and those its pieces other than pawns reach (king steps),
    // marked with a stamp per generation so nothing has to be cleared.
    private int[] _markAny = Array.Empty<int>();
    private int[] _markNonPawn = Array.Empty<int>();
    private int _stamp;
    private readonly Pin[] _pins = new Pin[16];

    /// <summary>
    /// Writes the candidate moves of one side (the board's FindCandidateMoves, in no particular order) into
    /// buffer[start ..] and returns their count, never 0: a side without moves gets the no-move marker.
    /// </summary>
    public int GenerateCandidates(bool white, FastMove[] buffer, int start)
    {
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_markAny);
            Array.Clear(_markNonPawn);
            _stamp = 0;
        }
        int stamp = ++_stamp;
        var t = Tables;
        sbyte[] sq = Squares;
        int count = Count;
        int n = start;
        int checks = 0, checkFrom = -1, checkRayBegin = -1, checkKingAt = -1;
        int pins = 0;
        sbyte ownKing = white ? (sbyte)6 : (sbyte)-6;

        for (int s = 0; s < count; s++)
        {
            sbyte p = sq[s];
            if (p == 0)
                continue;
            bool pieceWhite = p > 0;
            int kind = pieceWhite ? p : -p;
            if (pieceWhite == white)
            {
                n = kind switch
                {
                    1 => OwnPawn(s, pieceWhite, buffer, n),
                    3 => OwnSteps(s, 0, pieceWhite, buffer, n),
                    6 => OwnSteps(s, 1, pieceWhite, buffer, n),
                    _ => OwnRays(s, kind == 2 ? 0 : kind == 4 ? 1 : 2, pieceWhite, buffer, n),
                };
                continue;
            }

            // An enemy piece: where it could go, whom it checks and what it pins.
            if (kind == 1)
            {
                int slot = pieceWhite ? 0 : 1;
                // A pawn's step forward attacks nothing, but its diagonals do, even onto an empty square.
                for (int i = t.PawnCaptureFirst[slot * count + s], end = t.PawnCaptureFirst[slot * count + s + 1]; i < end; i++)
                {
                    int target = t.PawnCapture[i];
                    _markAny[target] = stamp;
                    if (sq[target] == ownKing)
                    {
                        checks++;
                        checkFrom = s;
                        checkRayBegin = -1;
                    }
                }
            }
            else if (kind == 3 || kind == 6)
            {
                int slot = kind == 3 ? 0 : 1;
                for (int i = t.StepFirst[slot * count + s], end = t.StepFirst[slot * count + s + 1]; i < end; i++)
                {
                    int target = t.StepTargets[i];
                    sbyte q = sq[target];
                    if (q != 0 && (q > 0) == pieceWhite)
                        continue;
                    _markAny[target] = stamp;
                    _markNonPawn[target] = stamp;
                    if (q == ownKing)
                    {
                        checks++;
                        checkFrom = s;
                        checkRayBegin = -1;
                    }
                }
            }
            else
            {
                int slot = kind == 2 ? 0 : kind == 4 ? 1 : 2;
                for (int r = t.SliderRayFirst[slot * count + s], rEnd = t.SliderRayFirst[slot * count + s + 1]; r < rEnd; r++)
                {
                    int begin = t.RayStart[r], end = t.RayStart[r + 1];
                    for (int i = begin; i < end; i++)
                    {
                        int target = t.RayTargets[i];
                        sbyte q = sq[target];
                        if (q == 0)
                        {
                            _markAny[target] = stamp;
                            _markNonPawn[target] = stamp;
                            continue;
                        }
                        if ((q > 0) == pieceWhite)
                            break;
                        _markAny[target] = stamp;
                        _markNonPawn[target] = stamp;
                        if (q == ownKing)
                        {
                            checks++;
                            checkFrom = s;
                            checkRayBegin = begin;
                            checkKingAt = i;
                        }
                        else
                        {
                            int kingAt = FindPinnedKing(i + 1, end, pieceWhite, ownKing);
                            if (kingAt >= 0 && pins < _pins.Length)
                                _pins[pins++] = new Pin { Pinned = target, Attacker = s, RayBegin = begin, KingAt = kingAt };
                        }
                        break;
                    }
                }
            }
        }

        for (int k = 0; k < pins; k++)
            n = ApplyPin(_pins[k], buffer, start, n);

        if (checks == 0)
            n = AddCastling(white, stamp, buffer, n);

        // King steps onto squares an enemy piece other than a pawn reaches, and, in check, everything
        // that neither moves the king nor takes or blocks a lone checker.
        int kept = start;
        for (int i = start; i < n; i++)
        {
            ref FastMove m = ref buffer[i];
            bool kingMove = sq[m.From] == 6 || sq[m.From] == -6;
            if (kingMove && _markNonPawn[m.To] == stamp)
                continue;
            if (checks > 0 && !kingMove && (checks > 1 || !BlocksCheck(m.To, checkFrom, checkRayBegin, checkKingAt))
                && !(checks == 1 && m.Kind == FastMoveKind.EnPassant && m.Second == checkFrom))
                continue;
            if (kept != i)
                buffer[kept] = m;
            kept++;
        }
        n = kept;

        if (n == start)
            buffer[n++] = new FastMove { From = NoSquare, To = NoSquare, Kind = FastMoveKind.NoMove };
        return n - start;
    }

    // The ray beyond the first piece hit: the index of the defending king when it is the next piece
    // on the ray (so that first piece alone stands between), else -1.
    private int FindPinnedKing(int from, int end, bool attackerWhite, sbyte defendingKing)
    {
        var t = Tables;
        for (int j = from; j < end; j++)
        {
            sbyte q = Squares[t.RayTargets[j]];
            if (q == 0)
                continue;
            return q == defendingKing ? j : -1;
        }
        return -1;
    }

    private int ApplyPin(in Pin pin, FastMove[] buffer, int start, int n)
    {
        var t = Tables;
        int kept = start;
        for (int i = start; i < n; i++)
        {
            ref FastMove m = ref buffer[i];
            if (m.From == pin.Pinned && m.To != pin.Attacker && !OnRay(m.To, pin.RayBegin, pin.KingAt, t))
                continue;
            if (kept != i)
                buffer[kept] = m;
            kept++;
        }
        return kept;
    }

    private static bool OnRay(int square, int begin, int end, MoveTables t)
    {
        for (int j = begin; j < end; j++)
        {
            if (t.RayTargets[j] == square)
                return true;
        }
        return false;
    }

    private bool BlocksCheck(int square, int checker, int rayBegin, int kingAt) =>
        square == checker || (rayBegin >= 0 && OnRay(square, rayBegin, kingAt, Tables));

    /// <summary>
    /// The castlings of a side that is not in check. <paramref name="stamp"/> names the generation whose
    /// marks tell the squares the enemy attacks; 0 tests each square the king crosses directly.
    /// </summary>
    private int AddCastling(bool white, int stamp, FastMove[] buffer, int n)
    {
        if (!CastlingAllowed || (white ? WhiteKingMoves : BlackKingMoves) != 0 || (white ? WhiteCastled : BlackCastled))
            return n;
        byte[] rooks = white ? WhiteRooks : BlackRooks;
        sbyte rook = white ? (sbyte)2 : (sbyte)-2;
        byte kingStart = white ? WhiteKingStart : BlackKingStart;
        if ((white ? WhiteLeftRookMoves : BlackLeftRookMoves) == 0 && rooks.Length > 0 && Squares[rooks[0]] == rook
            && CrossingFree(white ? WhiteLeftCross : BlackLeftCross, kingStart, white ? WhiteKingLeftTo : BlackKingLeftTo, white, stamp))
        {
            buffer[n++] = new FastMove
            {
                From = kingStart, To = white ? WhiteKingLeftTo : BlackKingLeftTo, Kind = FastMoveKind.Castling,
                PositionalValue = Evaluation.LongCastlingOrderWeight, Second = rooks[0], SecondTo = white ? WhiteRookLeftTo : BlackRookLeftTo,
            };
        }
        if ((white ? WhiteRightRookMoves : BlackRightRookMoves) == 0 && rooks.Length > 1 && Squares[rooks[1]] == rook
            && CrossingFree(white ? WhiteRightCross : BlackRightCross, kingStart, white ? WhiteKingRightTo : BlackKingRightTo, white, stamp))
        {
            buffer[n++] = new FastMove
            {
                From = kingStart, To = white ? WhiteKingRightTo : BlackKingRightTo, Kind = FastMoveKind.Castling,
                PositionalValue = Evaluation.ShortCastlingOrderWeight, Second = rooks[1], SecondTo = white ? WhiteRookRightTo : BlackRookRightTo,
            };
        }
        return n;
    }

    // Every square between king and rook must be empty; only those the king crosses or lands on must
    // also be out of the enemy's reach (the rook may pass an attacked square, as b1 in long castling).
    private bool CrossingFree(byte[] crossing, int king, int kingTo, bool white, int stamp)
    {
        int kingPath = Math.Abs(kingTo - king);
        foreach (byte s in crossing)
        {
            if (Squares[s] != 0)
                return false;
            if (Math.Abs(s - king) <= kingPath && (stamp > 0 ? _markAny[s] == stamp : Attacked(s, !white)))
                return false;
        }
        return true;
    }

    private int OwnPawn(int s, bool white, FastMove[] buffer, int n)
    {
        var t = Tables;
        sbyte[] sq = Squares;
        int slot = white ? 0 : 1;
        int index = slot * Count + s;
        for (int i = t.PawnForwardFirst[index], end = t.PawnForwardFirst[index + 1]; i < end; i++)
        {
            int target = t.PawnForward[i];
            if (sq[target] != 0)
                break;
            buffer[n++] = new FastMove { From = (byte)s, To = (byte)target, PositionalValue = t.PawnForwardPositionalValues[i] };
        }
        for (int i = t.PawnCaptureFirst[index], end = t.PawnCaptureFirst[index + 1]; i < end; i++)
        {
            int target = t.PawnCapture[i];
            sbyte q = sq[target];
            if (q != 0)
            {
                if ((q > 0) != white)
                    buffer[n++] = Capture(s, target, q);
            }
            else if (target == EnPassantSquare)
            {
                buffer[n++] = new FastMove
                {
                    From = (byte)s, To = (byte)target, Second = EnPassantCapturesOn, Kind = FastMoveKind.EnPassant,
                    PositionalValue = Evaluation.CaptureOrderWeight,
                };
            }
        }
        return n;
    }

    private int OwnSteps(int s, int slot, bool white, FastMove[] buffer, int n)
    {
        var t = Tables;
        sbyte[] sq = Squares;
        int index = slot * Count + s;
        for (int i = t.StepFirst[index], end = t.StepFirst[index + 1]; i < end; i++)
        {
            int target = t.StepTargets[i];
            sbyte q = sq[target];
            if (q == 0)
                buffer[n++] = new FastMove { From = (byte)s, To = (byte)target, PositionalValue = t.StepPositionalValues[i] };
            else if ((q > 0) != white)
                buffer[n++] = Capture(s, target, q);
        }
        return n;
    }

    private int OwnRays(int s, int slot, bool white, FastMove[] buffer, int n)
    {
        var t = Tables;
        sbyte[] sq = Squares;
        int index = slot * Count + s;
        for (int r = t.SliderRayFirst[index], rEnd = t.SliderRayFirst[index + 1]; r < rEnd; r++)
        {
            for (int i = t.RayStart[r], end = t.RayStart[r + 1]; i < end; i++)
            {
                int target = t.RayTargets[i];
                sbyte q = sq[target];
                if (q == 0)
                {
                    buffer[n++] = new FastMove { From = (byte)s, To = (byte)target, PositionalValue = t.RayPositionalValues[i] };
                    continue;
                }
                if ((q > 0) != white)
                    buffer[n++] = Capture(s, target, q);
                break;
            }
        }
        return n;
    }

    private static FastMove Capture(int from, int to, sbyte victim) => new()
    {
        From = (byte)from,
        To = (byte)to,
        PositionalValue = victim == 6 || victim == -6 ? Evaluation.KingCaptureOrderWeight : Evaluation.CaptureOrderWeight,
    };
}
