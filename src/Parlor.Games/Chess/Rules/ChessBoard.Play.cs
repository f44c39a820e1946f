/*
 * Applies moves to the board's shared squares and counters and undoes them in reverse order. Play
 * writes what it removed, and whether a pawn was promoted, into the move object itself, and
 * TakeBack reads both back, so that object must stay unchanged in Moves until it is undone.
 * TakeBack works only on the last entry of Moves and finds the same counters through the move's
 * start square.
 */
namespace Parlor.Games.Chess.Rules;

public partial class ChessBoard
{
    /// <summary>Plays a move. A move to no square is recorded but changes nothing, not even the side to move.</summary>
    public void Play(ChessMove m)
    {
        // The move is stored before the square check, so a pass also leaves an entry for TakeBack
        // to remove.
        Moves.Add(m);
        MoveCount++;
        if (m.To == NoSquare || m.To >= Squares.Count || m.From >= Squares.Count)
            return;

        if (m is CastlingMove castling)
        {
            // The rook is read first because the king may land on its square. With king on 61 and
            // rook on 62 the king goes to 62 and the rook to 61; square 62 then holds the king, so
            // the check below leaves it alone.
            sbyte rook = Squares[castling.RookFrom];
            Squares[m.To] = Squares[m.From];
            Squares[m.From] = 0;
            Squares[castling.RookTo] = rook;
            if (Math.Abs(Squares[castling.RookFrom]) == PieceCode.Rook)
                Squares[castling.RookFrom] = 0;
            SetCastled(rook, true);
        }
        else
        {
            m.Captured = Squares[m.To];
            Squares[m.To] = Squares[m.From];
            Squares[m.From] = 0;
        }

        if (m is EnPassantMove enPassant)
        {
            // The destination was empty, so the value stored above is replaced by the pawn that
            // really disappears.
            m.Captured = Squares[enPassant.TakenPawnSquare];
            Squares[enPassant.TakenPawnSquare] = 0;
        }

        if (m.To < WhitePromotionBelow && Squares[m.To] == PieceCode.Pawn)
        {
            m.Promoted = true;
            Squares[m.To] = PieceCode.Queen;
        }
        else if (m.To >= BlackPromotionAbove && Squares[m.To] == -PieceCode.Pawn)
        {
            m.Promoted = true;
            Squares[m.To] = -PieceCode.Queen;
        }

        // Counters go by the piece that arrived and the square it left. After castling that piece
        // is the king, so only the king's counter rises here.
        sbyte arrived = Squares[m.To];
        if (arrived == -PieceCode.Rook && BlackRooksStart.Length > 0 && m.From == BlackRooksStart[0])
            BlackLeftRookMoves++;
        else if (BlackRooksStart.Length > 1 && arrived == -PieceCode.Rook && m.From == BlackRooksStart[1])
            BlackRightRookMoves++;
        if (arrived == PieceCode.Rook && WhiteRooksStart.Length > 0 && m.From == WhiteRooksStart[0])
            WhiteLeftRookMoves++;
        else if (WhiteRooksStart.Length > 1 && arrived == PieceCode.Rook && m.From == WhiteRooksStart[1])
            WhiteRightRookMoves++;
        if (arrived == PieceCode.King)
            WhiteKingMoves++;
        else if (arrived == -PieceCode.King)
            BlackKingMoves++;
        if (m is not CastlingMove && Math.Abs(m.Captured) == PieceCode.Rook)
            CountRookTaken(m.Captured, m.To, 1);

        WhiteToMove = !WhiteToMove;
    }

    /// <summary>Takes back the last move played; the exact inverse of <see cref="Play"/>.</summary>
    public void TakeBack()
    {
        if (Moves.Count == 0)
            return;
        TakeBackCount++;
        var m = Moves[^1];
        if (m.To == NoSquare || m.To >= Squares.Count || m.From >= Squares.Count)
        {
            Moves.RemoveAt(Moves.Count - 1);
            return;
        }

        if (m is CastlingMove castling)
        {
            // The rook is picked up before the king returns, since its square may be the king's
            // start. With king from 61 to 62 and rook from 63 to 61, square 61 holds the king
            // again by the last check and is not cleared.
            sbyte rook = Squares[castling.RookTo];
            Squares[m.From] = Squares[m.To];
            if (m.To != m.From)
                Squares[m.To] = 0;
            Squares[castling.RookFrom] = rook;
            if (Math.Abs(Squares[castling.RookTo]) == PieceCode.Rook)
                Squares[castling.RookTo] = 0;
            SetCastled(rook, false);
        }
        else
        {
            Squares[m.From] = Squares[m.To];
            Squares[m.To] = m.Captured;
            if (m is EnPassantMove enPassant)
            {
                Squares[enPassant.TakenPawnSquare] = m.Captured;
                Squares[m.To] = 0;
            }
        }

        // The start square tells the colour: on an 8 by 8 board White promotes from 8 to 15 and
        // Black from 48 to 55, on either side of 32.
        if (m.Promoted)
            Squares[m.From] = m.From > HalfwaySquare ? (sbyte)-PieceCode.Pawn : PieceCode.Pawn;

        // Read after the pieces are back, so it names the same mover that Play counted.
        sbyte back = Squares[m.From];
        if (back == -PieceCode.Rook && BlackRooksStart.Length > 0 && m.From == BlackRooksStart[0])
            BlackLeftRookMoves--;
        else if (back == -PieceCode.Rook && BlackRooksStart.Length > 1 && m.From == BlackRooksStart[1])
            BlackRightRookMoves--;
        else if (back == PieceCode.Rook && WhiteRooksStart.Length > 0 && m.From == WhiteRooksStart[0])
            WhiteLeftRookMoves--;
        else if (back == PieceCode.Rook && WhiteRooksStart.Length > 1 && m.From == WhiteRooksStart[1])
            WhiteRightRookMoves--;
        if (back == PieceCode.King)
            WhiteKingMoves--;
        else if (back == -PieceCode.King)
            BlackKingMoves--;
        if (m is not CastlingMove && Math.Abs(m.Captured) == PieceCode.Rook)
            CountRookTaken(m.Captured, m.To, -1);

        Moves.RemoveAt(Moves.Count - 1);
        WhiteToMove = !WhiteToMove;
    }

    /// <summary>Takes back every move played.</summary>
    public ChessBoard TakeBackAll()
    {
        // Ends because each TakeBack removes one entry, passes included.
        while (Moves.Count > 0)
            TakeBack();
        return this;
    }

    private void CountRookTaken(sbyte rook, int square, int step) => FastPosition.CountRookTaken(rook, square, step,
        WhiteRooksStart, BlackRooksStart, ref WhiteLeftRookMoves, ref WhiteRightRookMoves, ref BlackLeftRookMoves, ref BlackRightRookMoves);

    // The side that castled is the colour of its rook, not the side to move: after a pass (the
    // no-move marker) in a search the two differ, and revert must clear the flag move set.
    private void SetCastled(sbyte rook, bool castled)
    {
        if (rook > 0)
            WhiteHasCastled = castled;
        else if (rook < 0)
            BlackHasCastled = castled;
    }
}
