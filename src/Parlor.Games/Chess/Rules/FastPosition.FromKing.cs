using System.Numerics;
using System.Runtime.CompilerServices;

namespace Parlor.Games.Chess.Rules;

internal sealed partial class FastPosition
{
    // Squares that take or block the one check, marked with the generation's stamp.
    private int[] _markBlock = Array.Empty<int>();
    private int[] _markPinned = Array.Empty<int>();
    private readonly Pin[] _kingPins = new Pin[8];

    /// <summary>
    /// The strictly legal moves of a side with exactly one king, worked out from that king: what checks
    /// it and what is pinned to it are found along its own rays, a king step is kept when no enemy
    /// piece reaches the square with the king gone from its own, and en passant and castling are
    /// played and taken back to be sure. The same moves as filtering the candidate list, without looking
    /// at every enemy piece.
    /// </summary>
    private int GenerateLegalFromKing(bool white, int king, FastMove[] buffer, int start)
    {
        if (_markBlock.Length != Count)
        {
            _markBlock = new int[Count];
            _markPinned = new int[Count];
        }
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_markAny);
            Array.Clear(_markNonPawn);
            Array.Clear(_markBlock);
            Array.Clear(_markPinned);
            _stamp = 0;
        }
        int stamp = ++_stamp;
        int pins = FindChecksAndPins(white, king, stamp, ulong.MaxValue, out int checks);
        var sq = Squares;
        int count = Count;
        int n = start;

        if (checks < 2)
        {
            for (int s = 0; s < count; s++)
            {
                sbyte p = sq[s];
                if (p == 0 || (p > 0) != white || s == king)
                    continue;
                int kind = p > 0 ? p : -p;
                int first = n;
                n = kind switch
                {
                    1 => OwnPawn(s, white, buffer, n),
                    3 => OwnSteps(s, 0, white, buffer, n),
                    6 => OwnSteps(s, 1, white, buffer, n),
                    _ => OwnRays(s, kind == 2 ? 0 : kind == 4 ? 1 : 2, white, buffer, n),
                };
                if (checks == 0 && _markPinned[s] != stamp)
                    continue;
                // Pinned, or in check: keep what stays on the pin's line and answers the check.
                int kept = first;
                for (int i = first; i < n; i++)
                {
                    FastMove m = buffer[i];
                    if (m.Kind != FastMoveKind.EnPassant)
                    {
                        if (checks > 0 && _markBlock[m.To] != stamp)
                            continue;
                        if (_markPinned[s] == stamp && !OnPinLine(s, m.To, pins))
                            continue;
                    }
                    buffer[kept++] = m;
                }
                n = kept;
            }
        }

        n = OwnKingSteps(king, white, buffer, n);
        if (checks == 0)
            n = AddCastling(white, 0, buffer, n);

        // En passant and castling move two pieces: play them to be sure of the king.
        int done = start;
        for (int i = start; i < n; i++)
        {
            FastMove m = buffer[i];
            if (m.Kind != FastMoveKind.Simple && !LeavesKingSafe(m))
                continue;
            buffer[done++] = m;
        }
        return done - start;
    }

    /// <summary>
    /// How many strictly legal moves a side with exactly one king has: the same as generating them, but
    /// the moves of pieces that are free to go anywhere are counted without being written.
    /// </summary>
    private int CountLegalFromKing(bool white, int king, FastMove[] buffer, int start)
    {
        if (_markBlock.Length != Count || _stamp == int.MaxValue)
            return GenerateLegalFromKing(white, king, buffer, start);
        int stamp = _stamp + 1;
        ulong own = 0, enemy = ulong.MaxValue;
        if (Tables.HasMasks)
        {
            enemy = 0;
            for (int block = 0; block < Count; block += 8)
            {
                own |= Gather(OwnSquares(white, block)) << block;
                enemy |= Gather(OwnSquares(!white, block)) << block;
            }
        }
        // The check and pin marks are made here under the stamp that the generation would take.
        int pins = FindChecksAndPins(white, king, stamp, enemy, out int checks);
        if (checks > 0)
            return GenerateLegalFromKing(white, king, buffer, start);
        _stamp = stamp;
        int moves = Tables.HasMasks
            ? CountPieceMovesByMasks(white, king, stamp, pins, own, enemy, buffer, start)
            : CountPieceMoves(white, king, stamp, pins, buffer, start);
        moves += OwnKingSteps(king, white, buffer, start) - start;
        int castlings = AddCastling(white, 0, buffer, start);
        for (int i = start; i < castlings; i++)
        {
            if (LeavesKingSafe(buffer[i]))
                moves++;
        }
        return moves;
    }

    // The moves of the pieces other than the king, square by square along the move lists.
    private int CountPieceMoves(bool white, int king, int stamp, int pins, FastMove[] buffer, int start)
    {
        var t = Tables;
        var sq = Squares;
        int count = Count;
        int moves = 0;
        for (int block = 0; block < count; block += 8)
        for (ulong own = OwnSquares(white, block); own != 0; own &= own - 1)
        {
            int s = block + (BitOperations.TrailingZeroCount(own) >> 3);
            sbyte p = sq[s];
            if (s == king)
                continue;
            int kind = p > 0 ? p : -p;
            if (_markPinned[s] == stamp)
            {
                moves += CountPinned(s, kind, white, pins, buffer, start);
                continue;
            }
            if (kind == 1)
            {
                int index = (white ? 0 : count) + s;
                for (int i = t.PawnForwardFirst[index], end = t.PawnForwardFirst[index + 1]; i < end && sq[t.PawnForward[i]] == 0; i++)
                    moves++;
                for (int i = t.PawnCaptureFirst[index], end = t.PawnCaptureFirst[index + 1]; i < end; i++)
                {
                    int target = t.PawnCapture[i];
                    sbyte q = sq[target];
                    if (q != 0 ? (q > 0) != white : target == EnPassantSquare && LeavesKingSafe(new FastMove
                        {
                            From = (byte)s, To = (byte)target, Second = EnPassantCapturesOn, Kind = FastMoveKind.EnPassant,
                        }))
                        moves++;
                }
            }
            else if (kind == 3)
            {
                for (int i = t.StepFirst[s], end = t.StepFirst[s + 1]; i < end; i++)
                {
                    sbyte q = sq[t.StepTargets[i]];
                    if (q == 0 || (q > 0) != white)
                        moves++;
                }
            }
            else
            {
                int index = (kind == 2 ? 0 : kind == 4 ? count : 2 * count) + s;
                for (int r = t.SliderRayFirst[index], rEnd = t.SliderRayFirst[index + 1]; r < rEnd; r++)
                {
                    for (int i = t.RayStart[r], end = t.RayStart[r + 1]; i < end; i++)
                    {
                        sbyte q = sq[t.RayTargets[i]];
                        if (q == 0)
                        {
                            moves++;
                            continue;
                        }
                        if ((q > 0) != white)
                            moves++;
                        break;
                    }
                }
            }
        }

        return moves;
    }

    // The same count with a bit per square: a piece's targets less its own side's squares, a ray cut
    // at the first piece it meets.
    private int CountPieceMovesByMasks(bool white, int king, int stamp, int pins, ulong own, ulong enemy, FastMove[] buffer, int start)
    {
        var t = Tables;
        var sq = Squares;
        int count = Count;
        ulong occupied = own | enemy, free = ~own;
        int moves = 0;
        for (ulong pieces = own & ~(1UL << king); pieces != 0; pieces &= pieces - 1)
        {
            int s = BitOperations.TrailingZeroCount(pieces);
            sbyte p = sq[s];
            int kind = p > 0 ? p : -p;
            if (_markPinned[s] == stamp)
            {
                moves += CountPinned(s, kind, white, pins, buffer, start);
                continue;
            }
            if (kind == 1)
            {
                int index = (white ? 0 : count) + s;
                for (int i = t.PawnForwardFirst[index], end = t.PawnForwardFirst[index + 1]; i < end && sq[t.PawnForward[i]] == 0; i++)
                    moves++;
                ulong takes = t.PawnCaptureMask[index];
                moves += BitOperations.PopCount(takes & enemy);
                if (EnPassantSquare < count && (takes & (1UL << EnPassantSquare)) != 0 && sq[EnPassantSquare] == 0 && LeavesKingSafe(new FastMove
                    {
                        From = (byte)s, To = EnPassantSquare, Second = EnPassantCapturesOn, Kind = FastMoveKind.EnPassant,
                    }))
                    moves++;
            }
            else if (kind == 3)
            {
                moves += BitOperations.PopCount(t.StepMask[s] & free);
            }
            else
            {
                int index = (kind == 2 ? 0 : kind == 4 ? count : 2 * count) + s;
                for (int r = t.SliderRayFirst[index], rEnd = t.SliderRayFirst[index + 1]; r < rEnd; r++)
                {
                    ulong ray = t.RayMask[r];
                    ulong blockers = ray & occupied;
                    if (blockers != 0)
                    {
                        // Keep the squares up to the first piece met, that piece's own square included.
                        if (t.RayRises[r])
                            ray &= (2UL << BitOperations.TrailingZeroCount(blockers)) - 1;
                        else
                            ray &= ~((1UL << (63 - BitOperations.LeadingZeroCount(blockers))) - 1);
                    }
                    moves += BitOperations.PopCount(ray & free);
                }
            }
        }
        return moves;
    }

    // The top bits of the eight bytes, gathered into the low eight bits.
    private static ulong Gather(ulong tops) => ((tops >> 7) * 0x0102040810204080UL) >> 56;

    // A pinned piece's moves, written out and kept where they stay on the pin's line.
    private int CountPinned(int s, int kind, bool white, int pins, FastMove[] buffer, int start)
    {
        int n = kind switch
        {
            1 => OwnPawn(s, white, buffer, start),
            3 => OwnSteps(s, 0, white, buffer, start),
            _ => OwnRays(s, kind == 2 ? 0 : kind == 4 ? 1 : 2, white, buffer, start),
        };
        int moves = 0;
        for (int i = start; i < n; i++)
        {
            FastMove m = buffer[i];
            if (m.Kind == FastMoveKind.EnPassant ? LeavesKingSafe(m) : OnPinLine(s, m.To, pins))
                moves++;
        }
        return moves;
    }

    /// <summary>
    /// The squares from block to block + 7 that hold a piece of this colour, as the top bit of one byte
    /// each: the board is read eight squares at a time, so empty stretches cost next to nothing.
    /// </summary>
    private ulong OwnSquares(bool white, int block)
    {
        const ulong Tops = 0x8080808080808080, Lows = 0x7F7F7F7F7F7F7F7F;
        ulong x;
        if (block + 8 <= Count && BitConverter.IsLittleEndian)
        {
            x = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<sbyte, byte>(ref Squares[block]));
        }
        else
        {
            x = 0;
            for (int i = 0; i < 8 && block + i < Count; i++)
                x |= (ulong)(byte)Squares[block + i] << (8 * i);
        }
        // Black pieces are negative: their top bit is set. White ones are the other bytes that are not 0.
        ulong black = x & Tops;
        if (!white)
            return black;
        ulong nonZero = (((x & Lows) + Lows) | x) & Tops;
        return nonZero & ~black;
    }

    // The pieces that check the king and the own pieces pinned to it, looked for from the king: along
    // its rook and bishop rays, and where a knight, pawn or king would stand to reach it.
    /// <param name="enemy">The enemy's squares as bits, where the board has masks; else all bits set.</param>
    private int FindChecksAndPins(bool white, int king, int stamp, ulong enemy, out int checks)
    {
        var t = Tables;
        var sq = Squares;
        int count = Count;
        int sign = white ? -1 : 1;
        sbyte knight = (sbyte)(3 * sign), enemyKing = (sbyte)(6 * sign), pawn = (sbyte)sign;
        sbyte queen = (sbyte)(5 * sign);
        checks = 0;
        int pins = 0;

        for (int i = t.StepFirst[king], end = t.StepFirst[king + 1]; i < end; i++)
        {
            int s = t.StepTargets[i];
            if (sq[s] == knight)
            {
                checks++;
                _markBlock[s] = stamp;
            }
        }
        for (int i = t.StepFirst[count + king], end = t.StepFirst[count + king + 1]; i < end; i++)
        {
            int s = t.StepTargets[i];
            if (sq[s] == enemyKing)
            {
                checks++;
                _markBlock[s] = stamp;
            }
        }
        int slot = white ? 0 : 1;
        for (int i = t.PawnCaptureFirst[slot * count + king], end = t.PawnCaptureFirst[slot * count + king + 1]; i < end; i++)
        {
            int s = t.PawnCapture[i];
            if (sq[s] == pawn)
            {
                checks++;
                _markBlock[s] = stamp;
            }
        }

        for (int raySlot = 0; raySlot < 2; raySlot++)
        {
            sbyte slider = (sbyte)((raySlot == 0 ? 2 : 4) * sign);
            for (int r = t.SliderRayFirst[raySlot * count + king], rEnd = t.SliderRayFirst[raySlot * count + king + 1]; r < rEnd; r++)
            {
                // A ray without an enemy piece on it neither checks nor pins.
                if (enemy != ulong.MaxValue && (t.RayMask[r] & enemy) == 0)
                    continue;
                int begin = t.RayStart[r], end = t.RayStart[r + 1];
                int own = -1;
                for (int i = begin; i < end; i++)
                {
                    sbyte q = sq[t.RayTargets[i]];
                    if (q == 0)
                        continue;
                    if ((q > 0) == white)
                    {
                        if (own >= 0)
                            break;
                        own = i;
                        continue;
                    }
                    if (q != slider && q != queen)
                        break;
                    if (own < 0)
                    {
                        checks++;
                        for (int j = begin; j <= i; j++)
                            _markBlock[t.RayTargets[j]] = stamp;
                    }
                    else
                    {
                        int pinned = t.RayTargets[own];
                        _markPinned[pinned] = stamp;
                        _kingPins[pins++] = new Pin { Pinned = pinned, RayBegin = begin, KingAt = i };
                    }
                    break;
                }
            }
        }
        return pins;
    }

    // A pinned piece may move along the line from its king to the pinner, the pinner's square included.
    private bool OnPinLine(int pinned, int to, int pins)
    {
        for (int k = 0; k < pins; k++)
        {
            ref Pin pin = ref _kingPins[k];
            if (pin.Pinned == pinned)
                return OnRay(to, pin.RayBegin, pin.KingAt + 1, Tables);
        }
        return true;
    }

    private int OwnKingSteps(int king, bool white, FastMove[] buffer, int n)
    {
        var t = Tables;
        var sq = Squares;
        sbyte piece = sq[king];
        // The king steps away: it must not shield the square it steps to from a ray along which it stands.
        sq[king] = 0;
        for (int i = t.StepFirst[Count + king], end = t.StepFirst[Count + king + 1]; i < end; i++)
        {
            int target = t.StepTargets[i];
            sbyte q = sq[target];
            if (q != 0 && (q > 0) == white)
                continue;
            if (Attacked(target, !white))
                continue;
            buffer[n++] = q == 0 ? new FastMove { From = (byte)king, To = (byte)target, PositionalValue = t.StepPositionalValues[i] } : Capture(king, target, q);
        }
        sq[king] = piece;
        return n;
    }
}
