namespace Parlor.Games.Chess;

internal sealed partial class FastPosition
{
    private FastMove[] _perftBuffer = Array.Empty<FastMove>();

    internal static bool IsKing(sbyte code) => code == 6 || code == -6;

    /// <summary>
    /// The strictly legal moves of one side (the board's findStrictLegalMoves): the legal moves less the
    /// marker and less king moves onto a square the reply could reach. Uses buffer up to
    /// start + 2 * <see cref="MoveRoom"/>; may return 0.
    /// </summary>
    public int GenerateStrict(bool white, FastMove[] buffer, int start)
    {
        int n = GenerateLegal(white, buffer, start);
        int scratch = start + n;
        int kept = start;
        for (int i = start; i < scratch; i++)
        {
            FastMove m = buffer[i];
            if (m.Kind == FastMoveKind.NoMove || m.To == Illegal)
                continue;
            if (m.From < Count && IsKing(Sq[m.From]) && ReplyReaches(m, buffer, scratch))
                continue;
            buffer[kept++] = m;
        }
        return kept - start;
    }

    private bool ReplyReaches(in FastMove m, FastMove[] buffer, int scratch)
    {
        Make(m);
        int replies = GenerateLegal(WhiteTurn, buffer, scratch);
        bool reaches = false;
        for (int j = scratch; j < scratch + replies; j++)
        {
            if (buffer[j].To == m.To)
            {
                reaches = true;
                break;
            }
        }
        Unmake();
        return reaches;
    }

    /// <summary>The board's isChecked: a move of the other side's legal list lands on a king.</summary>
    public bool IsChecked(bool asWhite, FastMove[] buffer, int start)
    {
        int n = GenerateLegal(!asWhite, buffer, start);
        for (int i = start; i < start + n; i++)
        {
            if (buffer[i].Kind != FastMoveKind.NoMove && buffer[i].To < Count && IsKing(Sq[buffer[i].To]))
                return true;
        }
        return false;
    }

    /// <summary>Strictly legal lines of the given length from here, the side to move starting.</summary>
    public long Perft(int depth)
    {
        int needed = (depth + 1) * 2 * MoveRoom;
        if (_perftBuffer.Length < needed)
            _perftBuffer = new FastMove[needed];
        return depth <= 0 ? 1 : PerftFrom(depth, 0);
    }

    private long PerftFrom(int depth, int start)
    {
        int n = GenerateStrict(WhiteTurn, _perftBuffer, start);
        if (depth == 1)
            return n;
        long total = 0;
        for (int i = start; i < start + n; i++)
        {
            Make(_perftBuffer[i]);
            total += PerftFrom(depth - 1, start + n);
            Unmake();
        }
        return total;
    }
}
