/*
 * Turns a square index into a list of target squares, with the board numbered row by row and white
 * moving toward lower indices. The constructor derives the step offsets, border sets and pawn rows
 * from the board's size, and nothing changes them afterwards. The Emulate methods combine those
 * steps, and TryStep decides whether a single step stays on the board. Ray and pawn lists also
 * hold negative separators, which a reader must not take for squares.
 */
namespace Parlor.Games.Chess;

/// <summary>Works out, for a board size, where each piece kind could go from a square on an empty board.</summary>
public class cgMoveGenerator
{
    internal readonly sbyte _LEFT;
    internal readonly sbyte _RIGHT;
    internal readonly sbyte _UP;
    internal readonly sbyte _DOWN;
    internal readonly sbyte _LEFT_UP;
    internal readonly sbyte _LEFT_DOWN;
    internal readonly sbyte _RIGHT_UP;
    internal readonly sbyte _RIGHT_DOWN;
    internal readonly sbyte[] _leftDir;
    internal readonly sbyte[] _rightDir;
    internal readonly HashSet<int> _leftBorder = new();
    internal readonly HashSet<int> _rightBorder = new();
    internal readonly HashSet<int> _whitePawnRow = new();
    internal readonly HashSet<int> _blackPawnRow = new();
    /// <summary>
    /// The number of cells, one past the last valid index: 64 on an 8 by 8 board.
    /// </summary>
    internal readonly int _maxCellIndex;

    private readonly sbyte[] _rookDirections;
    private readonly sbyte[] _bishopDirections;
    private readonly sbyte[] _queenDirections;

    public cgMoveGenerator(int width, int height)
    {
        _LEFT = -1;
        _RIGHT = 1;
        _UP = (sbyte)-width;
        _DOWN = (sbyte)width;
        _LEFT_UP = (sbyte)(-1 - width);
        _LEFT_DOWN = (sbyte)(-1 + width);
        _RIGHT_UP = (sbyte)(1 - width);
        _RIGHT_DOWN = (sbyte)(1 + width);
        _leftDir = new[] { _LEFT_DOWN, _LEFT, _LEFT_UP };
        _rightDir = new[] { _RIGHT_DOWN, _RIGHT, _RIGHT_UP };
        _maxCellIndex = width * height;
        for (int row = 0; row < height; row++)
        {
            _leftBorder.Add(row * width);
            _rightBorder.Add(row * width + width - 1);
        }
        for (int column = 0; column < width; column++)
        {
            // On an 8 by 8 board white's pawns start on 48 to 55 and black's on 8 to 15.
            _whitePawnRow.Add((height - 2) * width + column);
            _blackPawnRow.Add(width + column);
        }
        _rookDirections = new[] { _UP, _LEFT, _DOWN, _RIGHT };
        _bishopDirections = new[] { _LEFT_UP, _RIGHT_UP, _LEFT_DOWN, _RIGHT_DOWN };
        _queenDirections = new[] { _LEFT, _LEFT_DOWN, _DOWN, _RIGHT_DOWN, _RIGHT, _RIGHT_UP, _UP, _LEFT_UP };
    }

    public List<int> EmulateRookAt(int index) => FindRayMoves(_rookDirections, index);

    public List<int> EmulateBishopAt(int index) => FindRayMoves(_bishopDirections, index);

    public List<int> EmulateQueenAt(int index) => FindRayMoves(_queenDirections, index);

    public List<int> EmulateKingAt(int index)
    {
        // King targets carry no separators, unlike the ray and pawn lists.
        var targets = new List<int>(8);
        foreach (sbyte direction in _queenDirections)
        {
            if (TryStep(index, direction, out int next))
                targets.Add(next);
        }
        return targets;
    }

    public List<int> EmulateKnightAt(int index)
    {
        // Each jump is split into single steps so that TryStep can check the border at every one.
        // From 17, left-left-up stops at 16, while adding -10 in one go would give 7, on the far
        // side of the board.
        sbyte[][] paths =
        {
            new[] { _UP, _UP, _LEFT }, new[] { _UP, _UP, _RIGHT },
            new[] { _LEFT, _LEFT, _UP }, new[] { _LEFT, _LEFT, _DOWN },
            new[] { _DOWN, _DOWN, _LEFT }, new[] { _DOWN, _DOWN, _RIGHT },
            new[] { _RIGHT, _RIGHT, _UP }, new[] { _RIGHT, _RIGHT, _DOWN },
        };
        var targets = new List<int>(8);
        foreach (sbyte[] path in paths)
        {
            int square = index;
            bool reached = true;
            foreach (sbyte step in path)
            {
                // TryStep writes square even when it refuses the step, so after a failure the
                // value is unusable and reached must guard it.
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
    /// List order matters: forward steps, -1 only from the start row, then -2, then captures. White
    /// on 52 gives 44, 36, -1, -2, 43, 45.
    /// </summary>
    public List<int> EmulatePawnAt(int index, bool white)
    {
        sbyte forward = white ? _UP : _DOWN;
        sbyte captureLeft = white ? _LEFT_UP : _LEFT_DOWN;
        sbyte captureRight = white ? _RIGHT_UP : _RIGHT_DOWN;
        var targets = new List<int>(6);
        if (TryStep(index, forward, out int single))
            targets.Add(single);
        if ((white ? _whitePawnRow : _blackPawnRow).Contains(index))
        {
            // Added without TryStep: from a start row, two rows ahead is on the board if it has at
            // least four rows.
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
    public List<int> FindRayMoves(IReadOnlyList<sbyte> directions, int index)
    {
        var targets = new List<int>();
        foreach (sbyte direction in directions)
        {
            int square = index;
            while (TryStep(square, direction, out square))
                targets.Add(square);
            // Added even when the ray is empty, so there is one -1 per direction. A rook on 0
            // gives -1, -1, 8 to 56, -1, 1 to 7, -1.
            targets.Add(-1);
        }
        return targets;
    }

    private bool TryStep(int square, sbyte direction, out int next)
    {
        // The range test alone would miss sideways wrapping: 8 - 1 = 7 is a valid index but lies
        // at the end of the row above. The border sets catch that, and the range test catches
        // steps off the top or bottom.
        next = square + direction;
        if (_leftBorder.Contains(square) && Array.IndexOf(_leftDir, direction) >= 0)
            return false;
        if (_rightBorder.Contains(square) && Array.IndexOf(_rightDir, direction) >= 0)
            return false;
        return next >= 0 && next < _maxCellIndex;
    }
}
