/*
 * Lists target squares by walking single steps over a flat board index. The constructor turns the
 * width into index offsets and notes the border columns and pawn rows, and every target method
 * then relies on these. TryStep decides whether a step stays on the board, the pawn's double step
 * being the one target added without it. Negative entries in ray and pawn lists are separators,
 * not squares, so a reader must handle them before indexing.
 */
namespace Parlor.Games.Chess.Rules;

/// <summary>Works out, for a board size, where each piece kind could go from a square on an empty board.</summary>
public class EmptyBoardReach
{
    internal readonly sbyte Left;
    internal readonly sbyte Right;
    internal readonly sbyte Up;
    internal readonly sbyte Down;
    internal readonly sbyte LeftUp;
    internal readonly sbyte LeftDown;
    internal readonly sbyte RightUp;
    internal readonly sbyte RightDown;
    internal readonly sbyte[] LeftDirections;
    internal readonly sbyte[] RightDirections;
    internal readonly HashSet<int> LeftBorder = new();
    internal readonly HashSet<int> RightBorder = new();
    internal readonly HashSet<int> WhitePawnRow = new();
    internal readonly HashSet<int> BlackPawnRow = new();
    internal readonly int SquareCount;

    private readonly sbyte[] _rookDirections;
    private readonly sbyte[] _bishopDirections;
    private readonly sbyte[] _queenDirections;

    public EmptyBoardReach(int width, int height)
    {
        Left = -1;
        Right = 1;
        // A row up is minus one width: -8 on a standard board, with -9 and -7 for the diagonals.
        // The sbyte offsets hold for widths up to 126.
        Up = (sbyte)-width;
        Down = (sbyte)width;
        LeftUp = (sbyte)(-1 - width);
        LeftDown = (sbyte)(-1 + width);
        RightUp = (sbyte)(1 - width);
        RightDown = (sbyte)(1 + width);
        LeftDirections = new[] { LeftDown, Left, LeftUp };
        RightDirections = new[] { RightDown, Right, RightUp };
        SquareCount = width * height;
        for (int row = 0; row < height; row++)
        {
            LeftBorder.Add(row * width);
            RightBorder.Add(row * width + width - 1);
        }
        for (int column = 0; column < width; column++)
        {
            // On an 8 by 8 board White's pawn row is 48 to 55 and Black's is 8 to 15.
            WhitePawnRow.Add((height - 2) * width + column);
            BlackPawnRow.Add(width + column);
        }
        _rookDirections = new[] { Up, Left, Down, Right };
        _bishopDirections = new[] { LeftUp, RightUp, LeftDown, RightDown };
        _queenDirections = new[] { Left, LeftDown, Down, RightDown, Right, RightUp, Up, LeftUp };
    }

    public List<int> RookTargets(int index) => RayTargets(_rookDirections, index);

    public List<int> BishopTargets(int index) => RayTargets(_bishopDirections, index);

    public List<int> QueenTargets(int index) => RayTargets(_queenDirections, index);

    /// <summary>
    /// At most eight squares and no separators: from corner 0 the list is 8, 9, 1.
    /// </summary>
    public List<int> KingTargets(int index)
    {
        var targets = new List<int>(8);
        foreach (sbyte direction in _queenDirections)
        {
            if (TryStep(index, direction, out int next))
                targets.Add(next);
        }
        return targets;
    }

    public List<int> KnightTargets(int index)
    {
        // Each jump is walked step by step so that the border test applies to every step. From 6,
        // two right and one down stops at 7, where adding 10 at once would give 16 on the opposite
        // edge.
        sbyte[][] paths =
        {
            new[] { Up, Up, Left }, new[] { Up, Up, Right },
            new[] { Left, Left, Up }, new[] { Left, Left, Down },
            new[] { Down, Down, Left }, new[] { Down, Down, Right },
            new[] { Right, Right, Up }, new[] { Right, Right, Down },
        };
        var targets = new List<int>(8);
        foreach (sbyte[] path in paths)
        {
            int square = index;
            bool reached = true;
            foreach (sbyte step in path)
            {
                if (!TryStep(square, step, out square))
                {
                    reached = false;
                    break;
                }
            }
            if (reached)
                targets.Add(square);
        }
        return targets;
    }

    /// <summary>
    /// Forward squares come first, then -2, then captures. White on 52 gives 44, 36, -1, -2, 43,
    /// 45; off the pawn row the double step and its -1 are missing.
    /// </summary>
    public List<int> PawnTargets(int index, bool white)
    {
        sbyte forward = white ? Up : Down;
        sbyte captureLeft = white ? LeftUp : LeftDown;
        sbyte captureRight = white ? RightUp : RightDown;
        var targets = new List<int>(6);
        if (TryStep(index, forward, out int single))
            targets.Add(single);
        if ((white ? WhitePawnRow : BlackPawnRow).Contains(index))
        {
            // Not checked by TryStep: from the pawn row it stays on the board when the height is
            // at least 4.
            targets.Add(index + 2 * forward);
            targets.Add(-1);
        }
        targets.Add(-2);
        if (TryStep(index, captureLeft, out int left))
            targets.Add(left);
        if (TryStep(index, captureRight, out int right))
            targets.Add(right);
        return targets;
    }

    /// <summary>Each direction walked to the edge of the board, every ray closed by -1.</summary>
    public List<int> RayTargets(IReadOnlyList<sbyte> directions, int index)
    {
        var targets = new List<int>();
        foreach (sbyte direction in directions)
        {
            int square = index;
            while (TryStep(square, direction, out square))
                targets.Add(square);
            // Added even for an empty ray, so there are as many separators as directions. A rook
            // on 0 starts with two of them, for up and left.
            targets.Add(-1);
        }
        return targets;
    }

    private bool TryStep(int square, sbyte direction, out int next)
    {
        // Computed before the tests, so on failure it may be off the board and callers must not
        // use it.
        next = square + direction;
        // The range test alone would miss a sideways wrap: 7 + 1 is 8, a valid index but on the
        // next row.
        if (LeftBorder.Contains(square) && Array.IndexOf(LeftDirections, direction) >= 0)
            return false;
        if (RightBorder.Contains(square) && Array.IndexOf(RightDirections, direction) >= 0)
            return false;
        return next >= 0 && next < SquareCount;
    }
}
