namespace Parlor.Games.Tests.Chess.Reference;

public partial class RefBoard
{
    private bool IsWhite(sbyte code) => code > 0;

    public List<RefMove> findLegalMoves(bool asWhite)
    {
        var own = new List<RefMove>();
        var enemy = new List<RefMove>();

        _enPassantSquare = illegalCellIndex;
        _enPassantCapturesOn = illegalCellIndex;
        if (moves.Count > 0)
        {
            var last = moves[moves.Count - 1];
            if (last.to != illegalCellIndex && last.to < squares.Count && (squares[last.to] == 1 || squares[last.to] == -1)
                && Math.Abs(last.from - last.to) == _pawnDoubleMoveDistance)
            {
                _enPassantSquare = (byte)(last.from + (last.from < _halfwaySquare ? boardWidth : -boardWidth));
                _enPassantCapturesOn = last.to;
            }
        }

        for (int i = 0; i < squares.Count; i++)
        {
            if (squares[i] == 0) continue;
            var list = RemoveIllegalMoves(FindMoveSetFor(squares[i], i));
            if (IsWhite(squares[i]) == asWhite) own.AddRange(list);
            else enemy.AddRange(list);
        }

        bool longOk = false, shortOk = false;
        byte kingMoves = asWhite ? _whiteKingMoves : _blackKingMoves;
        var rooks = asWhite ? _whiteRooksStart : _blackRooksStart;
        bool castled = asWhite ? whiteHasCastled : blackHasCastled;
        sbyte rookCode = (sbyte)(asWhite ? 2 : -2);
        var longCross = asWhite ? _wLeftCross : _bLeftCross;
        var shortCross = asWhite ? _wRightCross : _bRightCross;
        // The king may not stand on, cross or land on an attacked square; the rook may pass one.
        byte kingStart = asWhite ? _whiteKingStart : _blackKingStart;
        int longReach = Math.Abs((asWhite ? _wKingLeftTo : _bKingLeftTo) - kingStart);
        int shortReach = Math.Abs((asWhite ? _wKingRightTo : _bKingRightTo) - kingStart);
        var longPath = longCross.Where(s => Math.Abs(s - kingStart) <= longReach).ToList();
        var shortPath = shortCross.Where(s => Math.Abs(s - kingStart) <= shortReach).ToList();
        if (kingMoves == 0)
        {
            longOk = (asWhite ? _whiteLeftRookMoves : _blackLeftRookMoves) == 0 && !castled && castlingAllowed
                && rooks.Count > 0 && squares[rooks[0]] == rookCode;
            shortOk = (asWhite ? _whiteRightRookMoves : _blackRightRookMoves) == 0 && !castled && castlingAllowed
                && rooks.Count > 1 && squares[rooks[1]] == rookCode;
            if (longOk) foreach (var s in longCross) if (squares[s] != 0) longOk = false;
            if (shortOk) foreach (var s in shortCross) if (squares[s] != 0) shortOk = false;
        }

        bool inCheck = false;
        foreach (var m in enemy)
        {
            sbyte target = squares[m.to];
            sbyte attacker = squares[m.from];
            if (target == 6 || target == -6)
            {
                inCheck = true;
                longOk = false;
                shortOk = false;
            }
            else if (target != 0 && (Math.Abs(attacker) == 2 || Math.Abs(attacker) == 4 || Math.Abs(attacker) == 5))
            {
                var ray = GetFullRayFor(m.from, m.to);
                int count = 0;
                int kingAt = -1;
                for (int k = 0; k < ray.Count; k++)
                {
                    sbyte q = squares[ray[k]];
                    if (q == 0) continue;
                    if (IsWhite(q) == IsWhite(attacker)) break;
                    if (q == 6 || q == -6) { kingAt = k; break; }
                    count++;
                }
                if (kingAt >= 0 && count == 1)
                {
                    var cut = ray.GetRange(0, kingAt);
                    own.RemoveAll(o => cut.Contains(o.from) && !cut.Contains(o.to) && o.to != m.from);
                }
            }
            // A pawn's step forward attacks nothing; its diagonals come below.
            if (Math.Abs(attacker) == 1) continue;
            if (shortOk && shortPath.Contains(m.to)) shortOk = false;
            if (longOk && longPath.Contains(m.to)) longOk = false;
        }

        // Passing a square an enemy pawn attacks is not allowed either.
        for (int i = 0; i < squares.Count; i++)
        {
            sbyte q = squares[i];
            if ((q != 1 && q != -1) || IsWhite(q) == asWhite) continue;
            var set = FindMoveSetFor(q, i);
            int sep = set.moves.IndexOf(-2);
            for (int k = sep + 1; k < set.moves.Count; k++)
            {
                if (shortPath.Contains((byte)set.moves[k])) shortOk = false;
                if (longPath.Contains((byte)set.moves[k])) longOk = false;
            }
        }

        if (longOk)
            own.Add(new RefCastlingMove(asWhite ? _whiteKingStart : _blackKingStart, asWhite ? _wKingLeftTo : _bKingLeftTo, 30,
                rooks[0], asWhite ? _wRookLeftTo : _bRookLeftTo));
        if (shortOk)
            own.Add(new RefCastlingMove(asWhite ? _whiteKingStart : _blackKingStart, asWhite ? _wKingRightTo : _bKingRightTo, 30,
                rooks[1], asWhite ? _wRookRightTo : _bRookRightTo));

        own = own.OrderBy(m => m.positionalVal).ToList();
        own.Reverse();

        for (int i = own.Count - 1; i >= 0; i--)
        {
            var m = own[i];
            if (Math.Abs(squares[m.from]) != 6) continue;
            foreach (var e in enemy)
            {
                if (Math.Abs(squares[e.from]) != 1 && e.to == m.to)
                {
                    own.RemoveAt(i);
                    break;
                }
            }
        }

        if (own.Count == 0) own.Add(new RefMove(illegalCellIndex, illegalCellIndex, 0));

        if (inCheck)
        {
            var checkers = enemy.Where(e => squares[e.to] == 6 || squares[e.to] == -6).ToList();
            if (checkers.Count == 1)
            {
                var block = GetBlockAttackSquares(checkers[0]);
                for (int i = own.Count - 1; i >= 0; i--)
                {
                    var m = own[i];
                    bool marker = m.from == illegalCellIndex;
                    bool takesCheckerEnPassant = m is RefEnPassantMove e && e.attackingSquare == checkers[0].from;
                    if (!marker && !block.Contains(m.to) && Math.Abs(squares[m.from]) != 6 && !takesCheckerEnPassant) own.RemoveAt(i);
                }
            }
            else
            {
                for (int i = own.Count - 1; i >= 0; i--)
                {
                    var m = own[i];
                    bool marker = m.from == illegalCellIndex;
                    if (!marker && Math.Abs(squares[m.from]) != 6) own.RemoveAt(i);
                }
            }
            if (own.Count == 0) own.Add(new RefMove(illegalCellIndex, illegalCellIndex, 0));
        }
        return own;
    }

    private List<byte> GetFullRayFor(byte attacker, byte through)
    {
        var set = FindMoveSetFor(squares[attacker], attacker);
        var ray = new List<byte>();
        foreach (var t in set.moves)
        {
            if (t == -1)
            {
                if (ray.Contains(through)) return ray;
                ray = new List<byte>();
                continue;
            }
            ray.Add((byte)t);
        }
        return ray.Contains(through) ? ray : new List<byte>();
    }

    private List<byte> GetBlockAttackSquares(RefMove checker)
    {
        var result = new List<byte> { checker.from };
        int kind = Math.Abs(squares[checker.from]);
        if (kind == 2 || kind == 4 || kind == 5)
        {
            foreach (var s in GetFullRayFor(checker.from, checker.to))
            {
                if (s == checker.to) break;
                result.Add(s);
            }
        }
        return result;
    }

    public List<RefMove> findStrictLegalMoves(bool asWhite)
    {
        var list = findLegalMoves(asWhite);
        for (int i = list.Count - 1; i >= 0; i--)
            if (!verifyLegality(list[i])) list.RemoveAt(i);
        return list;
    }

    /// <summary>The plain test: play the move and see whether any enemy piece could then take the mover's king.</summary>
    public bool verifyLegality(RefMove m)
    {
        if (m.to == illegalCellIndex) return false;
        if (m.from >= squares.Count || squares[m.from] == 0) return true;
        bool white = squares[m.from] > 0;
        move(m);
        bool attacked = KingAttacked(white);
        revert();
        return !attacked;
    }

    public bool isChecked(bool asWhite) => KingAttacked(asWhite);

    private bool KingAttacked(bool white)
    {
        sbyte king = (sbyte)(white ? 6 : -6);
        for (int i = 0; i < squares.Count; i++)
        {
            if (squares[i] == 0 || IsWhite(squares[i]) == white) continue;
            if (RemoveIllegalMoves(FindMoveSetFor(squares[i], i)).Any(m => squares[m.to] == king)) return true;
        }
        return false;
    }

    public void move(RefMove m)
    {
        moves.Add(m);
        if (m.to == illegalCellIndex || m.to >= squares.Count) return;
        if (m is RefCastlingMove c)
        {
            sbyte rook = squares[c.secondFrom];
            squares[c.to] = squares[c.from];
            squares[c.from] = 0;
            squares[c.secondTo] = rook;
            if (Math.Abs(squares[c.secondFrom]) == 2) squares[c.secondFrom] = 0;
            if (rook > 0) whiteHasCastled = true;
            if (rook < 0) blackHasCastled = true;
        }
        else
        {
            m.capturedType = squares[m.to];
            squares[m.to] = squares[m.from];
            squares[m.from] = 0;
        }
        if (m is RefEnPassantMove e)
        {
            m.capturedType = squares[e.attackingSquare];
            squares[e.attackingSquare] = 0;
        }
        if (m.to < _whitePromotionBelow && squares[m.to] == 1)
        {
            m.queened = true;
            squares[m.to] = 5;
        }
        else if (m.to >= _blackPromotionAbove && squares[m.to] == -1)
        {
            m.queened = true;
            squares[m.to] = -5;
        }
        if (squares[m.to] == -2 && _blackRooksStart.Count > 0 && m.from == _blackRooksStart[0]) _blackLeftRookMoves++;
        else if (_blackRooksStart.Count >= 2 && squares[m.to] == -2 && m.from == _blackRooksStart[1]) _blackRightRookMoves++;
        if (squares[m.to] == 2 && _whiteRooksStart.Count > 0 && m.from == _whiteRooksStart[0]) _whiteLeftRookMoves++;
        else if (_whiteRooksStart.Count >= 2 && squares[m.to] == 2 && m.from == _whiteRooksStart[1]) _whiteRightRookMoves++;
        if (squares[m.to] == 6) _whiteKingMoves++;
        if (squares[m.to] == -6) _blackKingMoves++;
        if (!(m is RefCastlingMove)) RookTaken(m, 1);
        _whiteTurnToMove = !_whiteTurnToMove;
    }

    public void revert()
    {
        if (moves.Count == 0) return;
        var m = moves[moves.Count - 1];
        if (m.to == illegalCellIndex || m.to >= squares.Count)
        {
            moves.RemoveAt(moves.Count - 1);
            return;
        }
        if (m is RefCastlingMove c)
        {
            sbyte rook = squares[c.secondTo];
            squares[c.from] = squares[c.to];
            if (c.to != c.from) squares[c.to] = 0;
            squares[c.secondFrom] = rook;
            if (Math.Abs(squares[c.secondTo]) == 2) squares[c.secondTo] = 0;
            if (rook > 0) whiteHasCastled = false;
            if (rook < 0) blackHasCastled = false;
        }
        else
        {
            squares[m.from] = squares[m.to];
            squares[m.to] = m.capturedType;
            if (m is RefEnPassantMove e)
            {
                squares[e.attackingSquare] = m.capturedType;
                squares[m.to] = 0;
            }
        }
        if (m.queened) squares[m.from] = (sbyte)(m.from > _halfwaySquare ? -1 : 1);
        sbyte p = squares[m.from];
        if (p == -2 && _blackRooksStart.Count > 0 && m.from == _blackRooksStart[0]) _blackLeftRookMoves--;
        else if (p == -2 && _blackRooksStart.Count >= 2 && m.from == _blackRooksStart[1]) _blackRightRookMoves--;
        else if (p == 2 && _whiteRooksStart.Count > 0 && m.from == _whiteRooksStart[0]) _whiteLeftRookMoves--;
        else if (p == 2 && _whiteRooksStart.Count >= 2 && m.from == _whiteRooksStart[1]) _whiteRightRookMoves--;
        if (p == 6) _whiteKingMoves--;
        if (p == -6) _blackKingMoves--;
        if (!(m is RefCastlingMove)) RookTaken(m, -1);
        moves.RemoveAt(moves.Count - 1);
        _whiteTurnToMove = !_whiteTurnToMove;
    }

    // A rook taken on its own start square: that side's castling with it is gone, until the capture is taken back.
    private void RookTaken(RefMove m, int step)
    {
        if (m.capturedType == -2 && _blackRooksStart.Count > 0 && m.to == _blackRooksStart[0]) _blackLeftRookMoves = (byte)(_blackLeftRookMoves + step);
        else if (m.capturedType == -2 && _blackRooksStart.Count >= 2 && m.to == _blackRooksStart[1]) _blackRightRookMoves = (byte)(_blackRightRookMoves + step);
        if (m.capturedType == 2 && _whiteRooksStart.Count > 0 && m.to == _whiteRooksStart[0]) _whiteLeftRookMoves = (byte)(_whiteLeftRookMoves + step);
        else if (m.capturedType == 2 && _whiteRooksStart.Count >= 2 && m.to == _whiteRooksStart[1]) _whiteRightRookMoves = (byte)(_whiteRightRookMoves + step);
    }
}
