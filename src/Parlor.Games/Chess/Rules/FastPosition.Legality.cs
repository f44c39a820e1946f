namespace Parlor.Games.Chess.Rules;

internal sealed partial class FastPosition
{
    private FastMove[] _perftBuffer = Array.Empty<FastMove>();

    internal static bool IsKing(sbyte code) => code == 6 || code == -6;

    /// <summary>
    /// The legal moves of one side (the board's FindLegalMoves): the candidate moves less the marker
    /// and less the moves after which the mover's king stands attacked. A side with one king has
    /// them worked out from its king; any other the long way. Uses buffer up to start +
    /// <see cref="MoveRoom"/>; may return 0.
    /// </summary>
    public int GenerateLegal(bool white, FastMove[] buffer, int start)
    {
        sbyte king = white ? (sbyte)6 : (sbyte)-6;
        if (_pieceCounts[king + 6] == 1)
            return GenerateLegalFromKing(white, Array.IndexOf(Squares, king), buffer, start);
        return GenerateLegalByFilter(white, buffer, start);
    }

    /// <summary>
    /// The same moves found the long way, for any number of kings: the candidate list, filtered. Only
    /// king moves and en passant need the test: the candidate list already keeps every other move off its pins
    /// and to the answers of a check.
    /// </summary>
    internal int GenerateLegalByFilter(bool white, FastMove[] buffer, int start)
    {
        int n = GenerateCandidates(white, buffer, start);
        int end = start + n;
        int kept = start;
        for (int i = start; i < end; i++)
        {
            FastMove m = buffer[i];
            if (m.Kind == FastMoveKind.NoMove || m.To == NoSquare)
                continue;
            if ((m.Kind == FastMoveKind.EnPassant || IsKing(Squares[m.From])) && !LeavesKingSafe(m))
                continue;
            buffer[kept++] = m;
        }
        return kept - start;
    }

    /// <summary>Whether, after the move, no king of the mover's colour stands attacked.</summary>
    internal bool LeavesKingSafe(in FastMove m)
    {
        if (m.From >= Count || Squares[m.From] == 0)
            return true;
        bool white = Squares[m.From] > 0;
        Make(m);
        bool safe = !KingAttacked(white);
        Unmake();
        return safe;
    }

    /// <summary>The board's IsInCheck: whether a king of that colour stands attacked, pinned attackers included.</summary>
    internal bool KingAttacked(bool white)
    {
        sbyte king = white ? (sbyte)6 : (sbyte)-6;
        // Most boards have one king, so its count says when the scan may stop.
        int left = _pieceCounts[king + 6];
        for (int s = 0; left > 0 && s < Count; s++)
        {
            if (Squares[s] != king)
                continue;
            if (Attacked(s, !white))
                return true;
            left--;
        }
        return false;
    }

    /// <summary>Whether a piece of the given colour attacks the square (could take a piece standing there).</summary>
    internal bool Attacked(int square, bool byWhite)
    {
        var t = Tables;
        sbyte[] sq = Squares;
        int count = Count;
        int sign = byWhite ? 1 : -1;
        sbyte knight = (sbyte)(3 * sign), king = (sbyte)(6 * sign), pawn = (sbyte)sign;
        sbyte rook = (sbyte)(2 * sign), bishop = (sbyte)(4 * sign), queen = (sbyte)(5 * sign);

        for (int i = t.StepFirst[square], end = t.StepFirst[square + 1]; i < end; i++)
        {
            if (sq[t.StepTargets[i]] == knight)
                return true;
        }
        for (int i = t.StepFirst[count + square], end = t.StepFirst[count + square + 1]; i < end; i++)
        {
            if (sq[t.StepTargets[i]] == king)
                return true;
        }
        // A pawn attacks this square from where a pawn of the other colour standing here would take.
        int slot = byWhite ? 1 : 0;
        for (int i = t.PawnCaptureFirst[slot * count + square], end = t.PawnCaptureFirst[slot * count + square + 1]; i < end; i++)
        {
            if (sq[t.PawnCapture[i]] == pawn)
                return true;
        }
        return RayHits(0, square, rook, queen) || RayHits(1, square, bishop, queen);
    }

    private bool RayHits(int slot, int square, sbyte slider, sbyte queen)
    {
        var t = Tables;
        sbyte[] sq = Squares;
        for (int r = t.SliderRayFirst[slot * Count + square], rEnd = t.SliderRayFirst[slot * Count + square + 1]; r < rEnd; r++)
        {
            for (int i = t.RayStart[r], end = t.RayStart[r + 1]; i < end; i++)
            {
                sbyte q = sq[t.RayTargets[i]];
                if (q == 0)
                    continue;
                if (q == slider || q == queen)
                    return true;
                break;
            }
        }
        return false;
    }

    /// <summary>Strictly legal lines of the given length from here, the side to move starting.</summary>
    public long Perft(int depth)
    {
        long none = 0;
        EnsurePerftRoom(depth);
        return depth <= 0 ? 1 : PerftFrom(depth, 0, false, ref none);
    }

    /// <summary>The same count, with the number of moves in the whole tree that promoted a pawn.</summary>
    public long Perft(int depth, out long promotions)
    {
        promotions = 0;
        EnsurePerftRoom(depth);
        return depth <= 0 ? 1 : PerftFrom(depth, 0, true, ref promotions);
    }

    private void EnsurePerftRoom(int depth)
    {
        int needed = (depth + 1) * MoveRoom;
        if (_perftBuffer.Length < needed)
            _perftBuffer = new FastMove[needed];
    }

    /// <summary>How many moves <see cref="GenerateLegal"/> would write; uses the same room in the buffer.</summary>
    internal int CountLegal(bool white, FastMove[] buffer, int start)
    {
        sbyte king = white ? (sbyte)6 : (sbyte)-6;
        if (_pieceCounts[king + 6] == 1)
            return CountLegalFromKing(white, Array.IndexOf(Squares, king), buffer, start);
        return GenerateLegalByFilter(white, buffer, start);
    }

    private long PerftFrom(int depth, int start, bool countPromotions, ref long promotions)
    {
        // The last ply is only counted.
        if (depth == 1 && !countPromotions)
            return CountLegal(WhiteTurn, _perftBuffer, start);
        int n = GenerateLegal(WhiteTurn, _perftBuffer, start);
        if (countPromotions)
        {
            for (int i = start; i < start + n; i++)
            {
                if (Promotes(_perftBuffer[i]))
                    promotions++;
            }
        }
        if (depth == 1)
            return n;
        long total = 0;
        for (int i = start; i < start + n; i++)
        {
            Make(_perftBuffer[i]);
            total += PerftFrom(depth - 1, start + n, countPromotions, ref promotions);
            Unmake();
        }
        return total;
    }

    private bool Promotes(in FastMove m) => m.Kind == FastMoveKind.Simple
        && (Squares[m.From] == 1 && m.To < WhitePromotionBelow || Squares[m.From] == -1 && m.To >= BlackPromotionAbove);
}
