
/*
 * A small, separate chess move generator that the perft tests use as a second opinion. The
 * constructor reads a position from FEN, and Moves filters the output of Candidates by playing
 * each move on a copy and asking InCheck about the mover's king. Perft repeats that to a given
 * depth. Because every trial runs on a copy, there is no undo, and a position changes only when
 * Play is called on it.
 */
namespace Parlor.Games.Tests.Chess;

/// <summary>
/// Chess as every player knows it, written apart from both boards: moves as a piece may make them, kept
/// when the mover's king is not attacked afterwards. Promotion is to a queen, as in the game here.
/// Square 0 is a8 and 63 is h1, as on the boards.
/// </summary>
public sealed class PlainChess
{
    /// <summary>
    /// Pieces are 1 pawn, 2 rook, 3 knight, 4 bishop, 5 queen and 6 king, positive for White and
    /// negative for Black; 0 is an empty square.
    /// </summary>
    private readonly int[] _board = new int[64];
    private bool _whiteToMove;
    /// <summary>
    /// Remaining castling rights, king side and queen side, first for White and then for Black.
    /// </summary>
    private bool _k, _q, _bk, _bq;
    /// <summary>
    /// The square a pawn has just passed over with a double step, or -1, which no target square can
    /// equal.
    /// </summary>
    private int _enPassant = -1;

    /// <summary>
    /// Needs at least the first four FEN fields, separated by single blanks; the move counters
    /// after them are not read.
    /// </summary>
    public PlainChess(string fen)
    {
        var parts = fen.Split(' ');
        int sq = 0;
        foreach (char c in parts[0])
        {
            if (c == '/') continue;
            if (char.IsDigit(c)) { sq += c - '0'; continue; }
            // The place in the string plus one is the piece code, so 'n' at index 2 becomes 3.
            int kind = "prnbqk".IndexOf(char.ToLowerInvariant(c)) + 1;
            _board[sq++] = char.IsUpper(c) ? kind : -kind;
        }
        _whiteToMove = parts[1] == "w";
        _k = parts[2].Contains('K'); _q = parts[2].Contains('Q');
        _bk = parts[2].Contains('k'); _bq = parts[2].Contains('q');
        // Turns a square name into an index, counting rows from the top: "d6" gives row 2 and file
        // 3, so 19.
        _enPassant = parts[3] == "-" ? -1 : (7 - (parts[3][1] - '1')) * 8 + (parts[3][0] - 'a');
    }

    private PlainChess() { }

    /// <summary>
    /// The board array must be copied by content; sharing it would let a trial move change the
    /// position it came from.
    /// </summary>
    private PlainChess Copy()
    {
        var c = new PlainChess { _whiteToMove = _whiteToMove, _k = _k, _q = _q, _bk = _bk, _bq = _bq, _enPassant = _enPassant };
        Array.Copy(_board, c._board, 64);
        return c;
    }

    /// <summary>
    /// File and rank are checked apart, because index arithmetic alone would wrap from the h-file
    /// onto the next row.
    /// </summary>
    private static bool On(int file, int rank) => file >= 0 && file < 8 && rank >= 0 && rank < 8;

    private static readonly (int, int)[] Knight = { (1, 2), (2, 1), (2, -1), (1, -2), (-1, -2), (-2, -1), (-2, 1), (-1, 2) };
    private static readonly (int, int)[] King = { (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1) };
    private static readonly (int, int)[] Straight = { (1, 0), (-1, 0), (0, 1), (0, -1) };
    private static readonly (int, int)[] Diagonal = { (1, 1), (1, -1), (-1, 1), (-1, -1) };

    /// <summary>Whether a piece of the given colour could take on the square.</summary>
    public bool Attacked(int square, bool byWhite)
    {
        // Looks outward from the square with each kind of step and asks whether a matching
        // attacker stands there, so no enemy move list is needed. What stands on the square itself
        // plays no part.
        int f = square % 8, r = square / 8, s = byWhite ? 1 : -1;
        foreach (var (df, dr) in Knight)
            if (On(f + df, r + dr) && _board[(r + dr) * 8 + f + df] == 3 * s) return true;
        foreach (var (df, dr) in King)
            if (On(f + df, r + dr) && _board[(r + dr) * 8 + f + df] == 6 * s) return true;
        // A white pawn stands one row below (a higher row number) the square it attacks.
        int pr = byWhite ? r + 1 : r - 1;
        foreach (int df in new[] { -1, 1 })
            if (On(f + df, pr) && _board[pr * 8 + f + df] == s) return true;
        // Rooks are looked for on straight lines and bishops on diagonals, and a queen counts on
        // both.
        foreach (var (lines, piece) in new[] { (Straight, 2), (Diagonal, 4) })
        {
            foreach (var (df, dr) in lines)
            {
                for (int nf = f + df, nr = r + dr; On(nf, nr); nf += df, nr += dr)
                {
                    int q = _board[nr * 8 + nf];
                    if (q == 0) continue;
                    if (q == piece * s || q == 5 * s) return true;
                    // The first piece met that does not attack along this line blocks everything
                    // behind it, whatever its colour.
                    break;
                }
            }
        }
        return false;
    }

    public bool InCheck(bool white)
    {
        int king = Array.IndexOf(_board, white ? 6 : -6);
        // A position without that king is never in check.
        return king >= 0 && Attacked(king, !white);
    }

    public bool WhiteToMove => _whiteToMove;

    /// <summary>The legal moves of the side to move, as (from, to).</summary>
    public List<(int From, int To)> Moves()
    {
        var legal = new List<(int, int)>();
        foreach (var m in Candidates())
        {
            var next = Copy();
            next.Play(m);
            // Playing the move has switched the side on the copy, so the mover's colour is taken
            // from this position.
            if (!next.InCheck(_whiteToMove)) legal.Add(m);
        }
        return legal;
    }

    private IEnumerable<(int, int)> Candidates()
    {
        int s = _whiteToMove ? 1 : -1;
        for (int from = 0; from < 64; from++)
        {
            // Multiplying by the side's sign makes own pieces positive and enemy pieces negative,
            // so the rules below are written once for both colours.
            int p = _board[from] * s;
            if (p <= 0) continue;
            int f = from % 8, r = from / 8;
            if (p == 1)
            {
                // White moves towards lower row numbers and Black towards higher ones.
                int ahead = r - s;
                if (On(f, ahead) && _board[ahead * 8 + f] == 0)
                {
                    yield return (from, ahead * 8 + f);
                    int start = _whiteToMove ? 6 : 1;
                    // This sits inside the single-step test, so a double step needs both squares
                    // to be empty.
                    if (r == start && _board[(ahead - s) * 8 + f] == 0) yield return (from, (ahead - s) * 8 + f);
                }
                foreach (int df in new[] { -1, 1 })
                {
                    if (!On(f + df, ahead)) continue;
                    int to = ahead * 8 + f + df;
                    if (_board[to] * s < 0 || to == _enPassant) yield return (from, to);
                }
            }
            else if (p == 3 || p == 6)
            {
                foreach (var (df, dr) in p == 3 ? Knight : King)
                    if (On(f + df, r + dr) && _board[(r + dr) * 8 + f + df] * s <= 0) yield return (from, (r + dr) * 8 + f + df);
            }
            else
            {
                var lines = p == 2 ? Straight : p == 4 ? Diagonal : Straight.Concat(Diagonal).ToArray();
                foreach (var (df, dr) in lines)
                {
                    for (int nf = f + df, nr = r + dr; On(nf, nr); nf += df, nr += dr)
                    {
                        int q = _board[nr * 8 + nf] * s;
                        // An own piece ends the line before its square, while an enemy piece ends
                        // it after its square, as a capture.
                        if (q > 0) break;
                        yield return (from, nr * 8 + nf);
                        if (q < 0) break;
                    }
                }
            }
        }
        // Castling: king and rook unmoved, the squares between empty, the king not in check and
        // crossing or landing on no attacked square.
        int home = _whiteToMove ? 60 : 4;
        if (_board[home] == 6 * s && !Attacked(home, !_whiteToMove))
        {
            if ((_whiteToMove ? _k : _bk) && _board[home + 3] == 2 * s && _board[home + 1] == 0 && _board[home + 2] == 0
                && !Attacked(home + 1, !_whiteToMove) && !Attacked(home + 2, !_whiteToMove))
                yield return (home, home + 2);
            // The b-file square must be empty for the rook to pass, but it may be attacked, since
            // the king never touches it.
            if ((_whiteToMove ? _q : _bq) && _board[home - 4] == 2 * s && _board[home - 1] == 0 && _board[home - 2] == 0
                && _board[home - 3] == 0 && !Attacked(home - 1, !_whiteToMove) && !Attacked(home - 2, !_whiteToMove))
                yield return (home, home - 2);
        }
    }

    /// <summary>Plays a move given as (from, to), which must be one of <see cref="Moves"/>.</summary>
    public void Play((int From, int To) m)
    {
        var (from, to) = m;
        int p = _board[from];
        int kind = Math.Abs(p);
        // The taken pawn stands beside the start square, not on the target: White taking towards
        // 19 clears 27. This has to come before the en passant square is replaced below.
        if (kind == 1 && to == _enPassant) _board[to + (p > 0 ? 8 : -8)] = 0;
        if (kind == 6 && Math.Abs(to - from) == 2)
        {
            // On White's side the rook goes from 63 to 61 or from 56 to 59, ending next to the
            // king on the side it came from.
            int rookFrom = to > from ? from + 3 : from - 4, rookTo = to > from ? from + 1 : from - 1;
            _board[rookTo] = _board[rookFrom];
            _board[rookFrom] = 0;
        }
        _board[to] = p;
        _board[from] = 0;
        if (kind == 1 && (to < 8 || to >= 56)) _board[to] = 5 * Math.Sign(p);
        // The middle of a double step is the square passed over: 52 to 36 gives 44. Any other move
        // clears it, so the right lasts one half-move.
        _enPassant = kind == 1 && Math.Abs(to - from) == 16 ? (from + to) / 2 : -1;
        // Both ends of the move count: a right is lost when the king or rook leaves its corner or
        // home square, and also when a rook is taken there.
        foreach (int sq in new[] { from, to })
        {
            if (sq == 60) _k = _q = false;
            if (sq == 4) _bk = _bq = false;
            if (sq == 63) _k = false;
            if (sq == 56) _q = false;
            if (sq == 7) _bk = false;
            if (sq == 0) _bq = false;
        }
        _whiteToMove = !_whiteToMove;
    }

    /// <summary>
    /// Depth must be at least 1. The last level is counted without being played, and each deeper
    /// line gets its own copy.
    /// </summary>
    public long Perft(int depth)
    {
        var moves = Moves();
        if (depth == 1) return moves.Count;
        long total = 0;
        foreach (var m in moves)
        {
            var next = Copy();
            next.Play(m);
            total += next.Perft(depth - 1);
        }
        return total;
    }
}
