/*
 * Plays and takes back moves on the squares in place, keeping the counters that castling rights
 * depend on in step. move writes what it took and whether it promoted into the move object itself,
 * and revert reads them from there, so the objects in the moves list must stay the ones that were
 * played. Moves come off strictly in reverse order. Any change to one of the two methods needs its
 * mirror in the other.
 */
namespace Parlor.Games.Chess;

public partial class cgBoard
{
    /// <summary>Plays a move. A move to no square is recorded but changes nothing, not even the side to move.</summary>
    public void move(cgSimpleMove m)
    {
        moves.Add(m);
        moveCount++;
        // Recorded before this return, so that revert has an entry to remove for a pass as well.
        if (m.to == illegalCellIndex || m.to >= squares.Count || m.from >= squares.Count)
            return;

        // The rook is read first because the king may land on its square. With king on 60 and rook
        // on 61 they swap places: the king overwrites 61, the rook goes to 60, and 61 is not
        // cleared since it no longer holds a rook.
        if (m is cgCastlingMove castling)
        {
            sbyte rook = squares[castling.secondFrom];
            squares[m.to] = squares[m.from];
            squares[m.from] = 0;
            squares[castling.secondTo] = rook;
            if (Math.Abs(squares[castling.secondFrom]) == PieceCode.Rook)
                squares[castling.secondFrom] = 0;
            SetCastled(rook, true);
        }
        else
        {
            m.capturedType = squares[m.to];
            squares[m.to] = squares[m.from];
            squares[m.from] = 0;
        }

        if (m is cgEnPassantMove enPassant)
        {
            // The destination was empty, so the 0 stored above is replaced by the pawn actually
            // taken, which stands on another square.
            m.capturedType = squares[enPassant.attackingSquare];
            squares[enPassant.attackingSquare] = 0;
        }

        // Promotion is to a queen only; the flag tells revert to put a pawn back.
        if (m.to < _whitePromotionBelow && squares[m.to] == PieceCode.Pawn)
        {
            m.queened = true;
            squares[m.to] = PieceCode.Queen;
        }
        else if (m.to >= _blackPromotionAbove && squares[m.to] == -PieceCode.Pawn)
        {
            m.queened = true;
            squares[m.to] = -PieceCode.Queen;
        }

        // Read after promotion. Rooks are counted by the start square they leave, and returning
        // does not lower the count, so a right once lost comes back only through revert.
        sbyte arrived = squares[m.to];
        if (arrived == -PieceCode.Rook && _blackRooksStart.Length > 0 && m.from == _blackRooksStart[0])
            _blackLeftRookMoves++;
        else if (_blackRooksStart.Length > 1 && arrived == -PieceCode.Rook && m.from == _blackRooksStart[1])
            _blackRightRookMoves++;
        if (arrived == PieceCode.Rook && _whiteRooksStart.Length > 0 && m.from == _whiteRooksStart[0])
            _whiteLeftRookMoves++;
        else if (_whiteRooksStart.Length > 1 && arrived == PieceCode.Rook && m.from == _whiteRooksStart[1])
            _whiteRightRookMoves++;
        if (arrived == PieceCode.King)
            _whiteKingMoves++;
        else if (arrived == -PieceCode.King)
            _blackKingMoves++;
        // Castling is left out because its branch does not set capturedType.
        if (m is not cgCastlingMove && Math.Abs(m.capturedType) == PieceCode.Rook)
            CountRookTaken(m.capturedType, m.to, 1);

        _whiteTurnToMove = !_whiteTurnToMove;
    }

    /// <summary>Takes back the last move played; the exact inverse of <see cref="move"/>.</summary>
    public void revert()
    {
        if (moves.Count == 0)
            return;
        // moveCount is not lowered on taking back; this counter rises instead, for passes too.
        revertCount++;
        var m = moves[^1];
        if (m.to == illegalCellIndex || m.to >= squares.Count || m.from >= squares.Count)
        {
            moves.RemoveAt(moves.Count - 1);
            return;
        }

        // The king's landing square is cleared before the rook returns, since both may be the same
        // square. The rook's landing square is cleared only if it still holds a rook, as the king
        // may be back on it.
        if (m is cgCastlingMove castling)
        {
            sbyte rook = squares[castling.secondTo];
            squares[m.from] = squares[m.to];
            if (m.to != m.from)
                squares[m.to] = 0;
            squares[castling.secondFrom] = rook;
            if (Math.Abs(squares[castling.secondTo]) == PieceCode.Rook)
                squares[castling.secondTo] = 0;
            SetCastled(rook, false);
        }
        else
        {
            squares[m.from] = squares[m.to];
            squares[m.to] = m.capturedType;
            if (m is cgEnPassantMove enPassant)
            {
                // The general step above put the pawn on the destination; it belongs on its own
                // square, and the destination becomes empty again.
                squares[enPassant.attackingSquare] = m.capturedType;
                squares[m.to] = 0;
            }
        }

        // The pawn's colour follows from the half it promoted from: on 8 x 8 a black pawn leaves
        // 48..55, above 32, and a white one 8..15.
        if (m.queened)
            squares[m.from] = m.from > _halfwaySquare ? (sbyte)-PieceCode.Pawn : PieceCode.Pawn;

        sbyte back = squares[m.from];
        if (back == -PieceCode.Rook && _blackRooksStart.Length > 0 && m.from == _blackRooksStart[0])
            _blackLeftRookMoves--;
        else if (back == -PieceCode.Rook && _blackRooksStart.Length > 1 && m.from == _blackRooksStart[1])
            _blackRightRookMoves--;
        else if (back == PieceCode.Rook && _whiteRooksStart.Length > 0 && m.from == _whiteRooksStart[0])
            _whiteLeftRookMoves--;
        else if (back == PieceCode.Rook && _whiteRooksStart.Length > 1 && m.from == _whiteRooksStart[1])
            _whiteRightRookMoves--;
        if (back == PieceCode.King)
            _whiteKingMoves--;
        else if (back == -PieceCode.King)
            _blackKingMoves--;
        if (m is not cgCastlingMove && Math.Abs(m.capturedType) == PieceCode.Rook)
            CountRookTaken(m.capturedType, m.to, -1);

        moves.RemoveAt(moves.Count - 1);
        _whiteTurnToMove = !_whiteTurnToMove;
    }

    /// <summary>Takes back every move played.</summary>
    public cgBoard revertToStart()
    {
        // Ends because each revert removes exactly one entry, passes included.
        while (moves.Count > 0)
            revert();
        return this;
    }

    // A rook taken on its start square takes its castling with it, as if it had moved away; taking
    // the capture back gives the right back.
    private void CountRookTaken(sbyte rook, int square, int step)
    {
        // Slot 0 is the left rook and 1 the right; any other result means the rook was not taken
        // on a start square it is tracked by, and nothing is counted.
        int slot = FastPosition.RookStartSlot(rook > 0 ? _whiteRooksStart : _blackRooksStart, square);
        if (slot == 0 && rook > 0)
            _whiteLeftRookMoves = (byte)(_whiteLeftRookMoves + step);
        else if (slot == 0)
            _blackLeftRookMoves = (byte)(_blackLeftRookMoves + step);
        else if (slot == 1 && rook > 0)
            _whiteRightRookMoves = (byte)(_whiteRightRookMoves + step);
        else if (slot == 1)
            _blackRightRookMoves = (byte)(_blackRightRookMoves + step);
    }

    // The side that castled is the colour of its rook, not the side to move: after a pass (the
    // no-move marker) in a search the two differ, and revert must clear the flag move set.
    private void SetCastled(sbyte rook, bool castled)
    {
        if (rook > 0)
            whiteHasCastled = castled;
        else if (rook < 0)
            blackHasCastled = castled;
    }
}
