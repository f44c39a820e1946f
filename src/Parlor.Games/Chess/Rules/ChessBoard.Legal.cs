namespace Parlor.Games.Chess.Rules;

public partial class ChessBoard
{
    /// <summary>
    /// The candidate moves of one side, highest positional value first. Never empty: a side without moves gets the
    /// no-move marker (from = to = <see cref="NoSquare"/>). King safety is checked only as far as the
    /// rules of this list go: pins, answers to a check, king steps onto squares that pieces other than pawns
    /// reach. <see cref="FindLegalMoves"/> also refuses every other move that leaves the king attacked.
    /// </summary>
    public List<ChessMove> FindCandidateMoves(bool asWhite)
    {
        var position = LoadPosition();
        EnPassantSquare = position.EnPassantSquare;
        EnPassantCapturesOn = position.EnPassantCapturesOn;
        if (_generated is null || _generated.Length < position.MoveRoom)
            _generated = new FastMove[position.MoveRoom];
        var buffer = _generated;
        int n = position.GenerateCandidates(asWhite, buffer, 0);
        SortByPositionalValue(buffer, n);
        var list = new List<ChessMove>(n);
        for (int i = 0; i < n; i++)
            list.Add(buffer[i].Kind == FastMoveKind.NoMove ? new ChessMove(NoSquare, NoSquare, 0) : buffer[i].ToChessMove());
        return list;
    }

    /// <summary>The candidate moves less those <see cref="IsLegal"/> refuses: exactly the moves chess allows.</summary>
    public List<ChessMove> FindLegalMoves(bool asWhite)
    {
        var list = FindCandidateMoves(asWhite);
        var position = _position!;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var m = list[i];
            if (m.To == NoSquare || !position.LeavesKingSafe(FastMove.Of(m)))
                list.RemoveAt(i);
        }
        return list;
    }

    /// <summary>False for the no-move marker and for a move after which the mover's king stands attacked.</summary>
    public bool IsLegal(ChessMove m)
    {
        if (m.To == NoSquare)
            return false;
        return LoadPosition().LeavesKingSafe(FastMove.Of(m));
    }

    /// <summary>Whether a king of that colour stands attacked, by a pinned piece too.</summary>
    public bool IsInCheck(bool asWhite) => LoadPosition().KingAttacked(asWhite);

    internal FastPosition LoadPosition()
    {
        if (_position is null)
            _position = new FastPosition(this);
        else
            _position.Load(this);
        return _position;
    }

    // Stable, so the list reads in a fixed order; the ties themselves carry no meaning.
    private static void SortByPositionalValue(FastMove[] buffer, int n)
    {
        for (int i = 1; i < n; i++)
        {
            FastMove m = buffer[i];
            int j = i - 1;
            while (j >= 0 && buffer[j].PositionalValue < m.PositionalValue)
            {
                buffer[j + 1] = buffer[j];
                j--;
            }
            buffer[j + 1] = m;
        }
    }
}
