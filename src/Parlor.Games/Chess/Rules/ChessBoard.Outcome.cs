namespace Parlor.Games.Chess.Rules;

public partial class ChessBoard
{
    /// <summary>Whether the game is over for the side to move, and how: mate and stalemate before the draw for want of material.</summary>
    public GameOutcome OutcomeFor(bool whiteToMove)
    {
        int legal = FindCandidateMoves(whiteToMove).Count(IsLegal);
        if (legal == 0)
            return IsInCheck(whiteToMove) ? GameOutcome.Checkmate : GameOutcome.Stalemate;
        return InsufficientMaterial.CannotMate(Squares) ? GameOutcome.InsufficientMaterial : GameOutcome.Undecided;
    }

    /// <summary>
    /// The move of one side that a piece carried from one square to another plays: the last candidate
    /// from <paramref name="from"/> that lands on <paramref name="to"/>, or a castling whose rook stands
    /// there (a king put down on its own rook). Null when there is none.
    /// </summary>
    public ChessMove? CandidateMoveTo(bool white, int from, int to)
    {
        ChessMove? found = null;
        foreach (var m in FindCandidateMoves(white))
        {
            if (m.From != from)
                continue;
            bool hits = m is CastlingMove c ? c.RookFrom == to : m.To == to;
            if (hits)
                found = m;
        }
        return found;
    }
}
