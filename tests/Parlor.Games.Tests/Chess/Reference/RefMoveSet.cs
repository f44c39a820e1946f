using Parlor.Games.Chess;

namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>Reference move set: targets with -1 / -2 separators and their table gains.</summary>
public class RefMoveSet
{
    public byte from;
    public List<sbyte> moves = new();
    public sbyte type;
    public List<sbyte> positionalValues = new();

    public RefMoveSet(List<int> targets, byte from, sbyte type)
    {
        this.from = from;
        this.type = type;
        sbyte[]? table = null;
        if (type == 1 || type == -1) table = cgValueModifiers.Positions_Pawn;
        else if (type == 2) table = cgValueModifiers.Positions_Rook;
        else if (type == 3) table = cgValueModifiers.Positions_Knight;
        else if (type == 4) table = cgValueModifiers.Positions_Bishop;
        else if (type == 5) table = cgValueModifiers.Positions_Queen;
        foreach (int t in targets)
        {
            moves.Add((sbyte)t);
            if (t < 0 || table == null)
            {
                positionalValues.Add(0);
            }
            else
            {
                int a = t < table.Length ? table[t] : 0;
                int b = from < table.Length ? table[from] : 0;
                positionalValues.Add((sbyte)(a - b));
            }
        }
    }
}

/// <summary>Reference move-set generator, one step at a time with the border rules.</summary>
public class RefMoveGenerator
{
    private readonly int _w;
    private readonly int _max;
    private readonly sbyte L, R, U, D, LU, LD, RU, RD;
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
        L = -1; R = 1; U = (sbyte)-width; D = (sbyte)width;
        LU = (sbyte)(-1 - width); LD = (sbyte)(-1 + width); RU = (sbyte)(1 - width); RD = (sbyte)(1 + width);
        _leftDir = new List<sbyte> { LD, L, LU };
        _rightDir = new List<sbyte> { RD, R, RU };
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
            result.Add(-1);
        }
        return result;
    }

    public List<int> Rook(int i) => FindRayMoves(new List<sbyte> { U, L, D, R }, i);
    public List<int> Bishop(int i) => FindRayMoves(new List<sbyte> { LU, RU, LD, RD }, i);
    public List<int> Queen(int i) => FindRayMoves(new List<sbyte> { L, LD, D, RD, R, RU, U, LU }, i);

    public List<int> King(int i)
    {
        var result = new List<int>();
        foreach (var d in new List<sbyte> { L, LD, D, RD, R, RU, U, LU })
            if (Allowed(i, d)) result.Add(i + d);
        return result;
    }

    public List<int> Knight(int i)
    {
        var paths = new List<sbyte[]>
        {
            new[] { U, U, L }, new[] { U, U, R }, new[] { L, L, U }, new[] { L, L, D },
            new[] { D, D, L }, new[] { D, D, R }, new[] { R, R, U }, new[] { R, R, D },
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

    public List<int> Pawn(int i, bool white)
    {
        sbyte fwd = white ? U : D;
        var result = new List<int>();
        if (Allowed(i, fwd)) result.Add(i + fwd);
        if ((white ? _whitePawnRow : _blackPawnRow).Contains(i))
        {
            result.Add(i + 2 * fwd);
            result.Add(-1);
        }
        result.Add(-2);
        sbyte a = white ? LU : LD;
        sbyte b = white ? RU : RD;
        if (Allowed(i, a)) result.Add(i + a);
        if (Allowed(i, b)) result.Add(i + b);
        return result;
    }
}
