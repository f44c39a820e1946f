/*
 * Scores root moves one at a time: ScoreRootMove plays the move, Search tries the replies
 * recursively, and each move is unmade before the next, so root moves all start from the same
 * position. White maximizes and Black minimizes. The plies share one buffer, each list starting
 * where its parent's ends. Killers and history carry over between root moves. The position and
 * tables change during a search, so an instance serves one thread at a time.
 */
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Computer;

/// <summary>
/// Alpha-beta search on a private copy of a position. Every root move is searched with the full
/// window, so its value is the exact minimax value of its tree whatever the move order; the order
/// (king captures, captures by value, killers, history) only decides how much of the tree is cut.
/// </summary>
internal sealed class EngineSearch
{
    /// <summary>
    /// The gaps keep the classes in order: other captures lie between 84 below and 143 above
    /// CaptureScore, and history stops at KillerScore - 1.
    /// </summary>
    private const int KingCaptureScore = 1 << 30;
    private const int CaptureScore = 1 << 26;
    private const int CastlingScore = 1 << 25;
    private const int KillerScore = 1 << 24;

    private static readonly int[] VictimOrder = { 0, 1, 5, 3, 3, 9, 100 };

    private readonly FastPosition _position;
    private readonly CancellationToken _cancel;
    private FastMove[] _buffer = Array.Empty<FastMove>();
    private readonly int[] _history;
    private (ushort First, ushort Second)[] _killers = new (ushort, ushort)[16];
    private long _nodes;

    public EngineSearch(ChessBoard board, CancellationToken cancel)
    {
        _position = new FastPosition(board);
        _cancel = cancel;
        _history = new int[2 * _position.Count * _position.Count];
    }

    public long Nodes => _nodes;

    /// <summary>The value of playing <paramref name="root"/> and searching <paramref name="depth"/> plies beyond it.</summary>
    public int ScoreRootMove(ChessMove root, int depth, bool maximizing)
    {
        // The buffer grows only here, before any list is written, because Search holds on to it
        // through the whole recursion.
        int needed = (depth + 2) * _position.MoveRoom;
        if (_buffer.Length < needed)
            _buffer = new FastMove[needed];
        if (_killers.Length < depth + 2)
            _killers = new (ushort, ushort)[depth + 2];
        _nodes++;
        _position.Make(FastMove.Of(root));
        int value = depth <= 0 ? _position.Evaluate() : Search(depth, int.MinValue, int.MaxValue, maximizing, 0, 0);
        _position.Unmake();
        return value;
    }

    private int Search(int depth, int alpha, int beta, bool maximizing, int ply, int offset)
    {
        // The token is read only when the count lands on a multiple of 1024 here. The exception
        // skips the pending Unmake calls, so a cancelled instance must not be reused.
        if ((++_nodes & 1023) == 0)
            _cancel.ThrowIfCancellationRequested();
        FastMove[] buffer = _buffer;
        int n = _position.GenerateCandidates(maximizing, buffer, offset);
        int end = offset + n;
        ScoreMoves(offset, end, ply, maximizing);

        int value = maximizing ? int.MinValue : int.MaxValue;
        for (int i = offset; i < end; i++)
        {
            PickBest(i, end);
            _position.Make(buffer[i]);
            int r;
            // The last move of the line is evaluated at once. Search therefore needs a depth of at
            // least 1, which ScoreRootMove ensures.
            if (depth == 1)
            {
                _nodes++;
                r = _position.Evaluate();
            }
            else
            {
                r = Search(depth - 1, alpha, beta, !maximizing, ply + 1, end);
            }
            _position.Unmake();

            if (maximizing)
            {
                if (r > value)
                    value = r;
                if (value > alpha)
                    alpha = value;
            }
            else
            {
                if (r < value)
                    value = r;
                if (value < beta)
                    beta = value;
            }
            // With beta 50, a maximizing ply that finds 70 can stop: the minimizing side above
            // already has a line worth 50 and will avoid this one.
            if (alpha >= beta)
            {
                // Comes after Unmake because RememberCut needs the target square as it was before
                // the move.
                RememberCut(buffer[i], ply, maximizing, depth);
                break;
            }
        }
        return value;
    }

    private void ScoreMoves(int begin, int end, int ply, bool white)
    {
        FastMove[] buffer = _buffer;
        sbyte[] sq = _position.Squares;
        int count = _position.Count;
        var (first, second) = _killers[ply];
        int side = white ? 0 : count * count;
        for (int i = begin; i < end; i++)
        {
            ref FastMove m = ref buffer[i];
            if (m.Kind == FastMoveKind.NoMove)
            {
                m.Score = 0;
                continue;
            }
            int victim = m.Kind == FastMoveKind.EnPassant ? 1 : Math.Abs(sq[m.To]);
            if (victim == 6)
            {
                m.Score = KingCaptureScore;
            }
            else if (victim != 0)
            {
                // The victim weighs sixteen times as much as the attacker: code 1 taking code 5
                // adds 9 * 16 - 1 = 143, code 5 taking code 1 only 16 - 9 = 7.
                m.Score = CaptureScore + VictimOrder[victim] * 16 - VictimOrder[Math.Abs(sq[m.From])];
            }
            else if (m.Kind == FastMoveKind.Castling)
            {
                m.Score = CastlingScore;
            }
            else
            {
                // With 64 squares, 12 to 28 gives 12 * 64 + 28 = 796; the key fits a ushort up to
                // 256 squares.
                ushort key = (ushort)(m.From * count + m.To);
                m.Score = key == first ? KillerScore + 1 : key == second ? KillerScore : _history[side + key];
            }
        }
    }

    /// <summary>
    /// Selects one move per call instead of sorting the whole list, so a cut saves the work for the
    /// moves left.
    /// </summary>
    private void PickBest(int at, int end)
    {
        FastMove[] buffer = _buffer;
        int best = at;
        for (int j = at + 1; j < end; j++)
        {
            if (buffer[j].Score > buffer[best].Score)
                best = j;
        }
        if (best != at)
            (buffer[at], buffer[best]) = (buffer[best], buffer[at]);
    }

    private void RememberCut(in FastMove m, int ply, bool white, int depth)
    {
        if (m.Kind != FastMoveKind.Simple || _position.Squares[m.To] != 0)
            return;
        int count = _position.Count;
        ushort key = (ushort)(m.From * count + m.To);
        ref var killers = ref _killers[ply];
        // A new key pushes the old first into second place; a repeat of the first changes nothing,
        // so it cannot fill both slots.
        if (killers.First != key)
            killers = (key, killers.First);
        int index = (white ? 0 : count * count) + key;
        // Depth 3 adds 9 and depth 1 adds 1, so cuts that save larger subtrees count more; the cap
        // keeps history below the killers.
        _history[index] = Math.Min(_history[index] + depth * depth, KillerScore - 1);
    }
}
