/*
 * Precomputes where each piece could go on an otherwise empty board. RefMoveGenerator walks single
 * steps, stopping at the borders, and returns target lists in which -1 ends a ray and -2 starts a
 * pawn's captures. RefMoveSet stores such a list with a positional gain beside each entry, and
 * RefBoard later reads both by the same index.
 */
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>Reference move set: targets with -1 / -2 separators and their table gains.</summary>
public class RefMoveSet
{
    public byte From;
    public List<sbyte> Targets = new();
    public sbyte Kind;
    public List<sbyte> PositionalValues = new();

    public RefMoveSet(List<int> targets, byte from, sbyte type)
    {
        this.From = from;
        this.Kind = type;
        sbyte[]? table = null;
        if (type == 1 || type == -1) table = Evaluation.PawnSquares;
        else if (type == 2) table = Evaluation.RookSquares;
        else if (type == 3) table = Evaluation.KnightSquares;
        else if (type == 4) table = Evaluation.BishopSquares;
        else if (type == 5) table = Evaluation.QueenSquares;
        foreach (int t in targets)
        {
            // Squares must stay at 127 or below, or the cast turns them negative and they read as
            // separators.
            Targets.Add((sbyte)t);
            if (t < 0 || table == null)
            {
                // Separators get a filler so that both lists stay aligned; kings have no table and
                // also get 0.
                PositionalValues.Add(0);
            }
            else
            {
                // The gain is target minus origin, so going from a square worth -10 to one worth 5
                // gives 15. Squares beyond the table count as 0.
                int a = t < table.Length ? table[t] : 0;
                int b = from < table.Length ? table[from] : 0;
                PositionalValues.Add((sbyte)(a - b));
            }
        }
    }
}

/// <summary>Reference move-set generator, one step at a time with the border rules.</summary>
public class RefMoveGenerator
{
    private readonly int _w;
    private readonly int _max;
    private readonly sbyte _l, _r, _u, _d, _lu, _ld, _ru, _rd;
    private readonly List<sbyte> _leftDir;
    private readonly List<sbyte> _rightDir;
    private readonly List<int> _leftBorder = new();
    private readonly List<int> _rightBorder = new();
    private readonly List<int> _whitePawnRow = new();
    private readonly List<int> _blackPawnRow = new();

    public RefMoveGenerator(int width, int height)
    {
        _w = width;
        _max = width * height;
        // Offsets in the flat list: with width 8, up is -8, left-up -9, right-up -7, left-down 7
        // and right-down 9.
        _l = -1; _r = 1; _u = (sbyte)-width; _d = (sbyte)width;
        _lu = (sbyte)(-1 - width); _ld = (sbyte)(-1 + width); _ru = (sbyte)(1 - width); _rd = (sbyte)(1 + width);
        _leftDir = new List<sbyte> { _ld, _l, _lu };
        _rightDir = new List<sbyte> { _rd, _r, _ru };
        for (int r = 0; r < height; r++)
        {
            _leftBorder.Add(r * width);
            _rightBorder.Add(r * width + width - 1);
        }
        for (int c = 0; c < width; c++)
        {
            _whitePawnRow.Add((height - 2) * width + c);
            _blackPawnRow.Add(width + c);
        }
    }

    /// <summary>
    /// The range test alone catches only the top and bottom edges. Stepping right from 7 on width 8
    /// gives 8, a valid index but on the next row, hence the border lists.
    /// </summary>
    private bool Allowed(int s, sbyte d)
    {
        if (_leftBorder.Contains(s) && _leftDir.Contains(d)) return false;
        if (_rightBorder.Contains(s) && _rightDir.Contains(d)) return false;
        int n = s + d;
        return n >= 0 && n < _max;
    }

    public List<int> FindRayMoves(List<sbyte> directions, int index)
    {
        var result = new List<int>();
        foreach (var d in directions)
        {
            int s = index;
            while (Allowed(s, d))
            {
                s += d;
                result.Add(s);
            }
            // Added even for an empty ray. A rook on 0 yields -1, -1, then 8 to 56, -1, then 1 to
            // 7, -1.
            result.Add(-1);
        }
        return result;
    }

    public List<int> Rook(int i) => FindRayMoves(new List<sbyte> { _u, _l, _d, _r }, i);
    public List<int> Bishop(int i) => FindRayMoves(new List<sbyte> { _lu, _ru, _ld, _rd }, i);
    public List<int> Queen(int i) => FindRayMoves(new List<sbyte> { _l, _ld, _d, _rd, _r, _ru, _u, _lu }, i);

    public List<int> King(int i)
    {
        var result = new List<int>();
        foreach (var d in new List<sbyte> { _l, _ld, _d, _rd, _r, _ru, _u, _lu })
            if (Allowed(i, d)) result.Add(i + d);
        return result;
    }

    /// <summary>
    /// Each jump is walked as three single steps so that the border rules apply throughout. From 7
    /// on width 8 a plain +10 would reach 17 across the edge, but the first step right is refused.
    /// From 0 the result is 17, 10.
    /// </summary>
    public List<int> Knight(int i)
    {
        var paths = new List<sbyte[]>
        {
            new[] { _u, _u, _l }, new[] { _u, _u, _r }, new[] { _l, _l, _u }, new[] { _l, _l, _d },
            new[] { _d, _d, _l }, new[] { _d, _d, _r }, new[] { _r, _r, _u }, new[] { _r, _r, _d },
        };
        var result = new List<int>();
        foreach (var path in paths)
        {
            int s = i;
            bool ok = true;
            foreach (var step in path)
            {
                if (!Allowed(s, step)) { ok = false; break; }
                s += step;
            }
            if (ok) result.Add(s);
        }
        return result;
    }

    /// <summary>
    /// On an 8 by 8 board a white pawn on 52 gives 44, 36, -1, -2, 43, 45. The single step precedes
    /// the double one, so a piece on 44 also blocks 36.
    /// </summary>
    public List<int> Pawn(int i, bool white)
    {
        sbyte fwd = white ? _u : _d;
        var result = new List<int>();
        if (Allowed(i, fwd)) result.Add(i + fwd);
        if ((white ? _whitePawnRow : _blackPawnRow).Contains(i))
        {
            // Not checked against the edge, so the board needs at least four rows.
            result.Add(i + 2 * fwd);
            result.Add(-1);
        }
        result.Add(-2);
        sbyte a = white ? _lu : _ld;
        sbyte b = white ? _ru : _rd;
        if (Allowed(i, a)) result.Add(i + a);
        if (Allowed(i, b)) result.Add(i + b);
        return result;
    }
}
