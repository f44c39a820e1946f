namespace Parlor.Games.Chess;

public partial class cgBoard
{
    /// <summary>
    /// The moves of one side, highest positional value first. Never empty: a side without moves gets the
    /// no-move marker (from = to = <see cref="illegalCellIndex"/>). King safety is checked only as far as the
    /// rules of this list go; <see cref="findStrictLegalMoves"/> also refuses king steps into a reply.
    /// </summary>
    public List<cgSimpleMove> findLegalMoves(bool asWhite)
    {
        var position = LoadPosition();
        _enPassantSquare = position.EpSquare;
        _enPassantCapturesOn = position.EpCapturesOn;
        if (_generated is null || _generated.Length < position.MoveRoom)
            _generated = new FastMove[position.MoveRoom];
        var buffer = _generated;
        int n = position.GenerateLegal(asWhite, buffer, 0);
        SortByPositionalValue(buffer, n);
        var list = new List<cgSimpleMove>(n);
        for (int i = 0; i < n; i++)
            list.Add(buffer[i].Kind == FastMoveKind.NoMove ? new cgSimpleMove(illegalCellIndex, illegalCellIndex, 0) : buffer[i].ToMove());
        return list;
    }

    /// <summary>The legal moves less those <see cref="verifyLegality"/> refuses; may be empty.</summary>
    public List<cgSimpleMove> findStrictLegalMoves(bool asWhite)
    {
        var list = findLegalMoves(asWhite);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!verifyLegality(list[i]))
                list.RemoveAt(i);
        }
        return list;
    }

    /// <summary>False for the no-move marker and for a king move onto a square the reply reaches.</summary>
    public bool verifyLegality(cgSimpleMove m)
    {
        if (m.to == illegalCellIndex)
            return false;
        if (m.from < squares.Count && FastPosition.IsKing(squares[m.from]))
        {
            move(m);
            bool reached = false;
            foreach (var reply in findLegalMoves(_whiteTurnToMove))
            {
                if (reply.to == m.to)
                {
                    reached = true;
                    break;
                }
            }
            revert();
            if (reached)
                return false;
        }
        return true;
    }

    /// <summary>Whether a move in the other side's legal list lands on a king.</summary>
    public bool isChecked(bool asWhite)
    {
        foreach (var m in findLegalMoves(!asWhite))
        {
            if (m.to != illegalCellIndex && m.to < squares.Count && FastPosition.IsKing(squares[m.to]))
                return true;
        }
        return false;
    }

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
            while (j >= 0 && buffer[j].Pv < m.Pv)
            {
                buffer[j + 1] = buffer[j];
                j--;
            }
            buffer[j + 1] = m;
        }
    }
}
