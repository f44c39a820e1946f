/*
 * Gives the draughts rules the geometry of the two-player board: its size, turn order, playable
 * squares, directions and start order. Row 0 is the top, so Bottom moves toward smaller y and
 * crowns at 0.
 */
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.OneVsOne;

/// <summary>The 8 x 8 board: the dark squares are played, Bottom goes up the board and Upper down.</summary>
public sealed class BoardLayout : BoardShape
{
    public static readonly BoardLayout Instance = new();

    public override int Size => 8;
    public override float Width => 330;
    public override IReadOnlyList<int> Cycle { get; } = [(int)PlayerPosition.Bottom, (int)PlayerPosition.Upper];

    public override bool IsPlayable(int x, int y) => (x + y) % 2 == 0;

    public override (int X, int Y) Forward(int side) => side == (int)PlayerPosition.Bottom ? (0, -1) : (0, 1);

    public override bool Crowns(int side, int x, int y) => side == (int)PlayerPosition.Bottom ? y == 0 : y == Size - 1;

    /// <summary>
    /// Yields all 64 squares, light ones included, from the side's own edge inward: Bottom starts
    /// at (7, 7), (6, 7) and Upper at (0, 0), (1, 0), a half turn apart.
    /// </summary>
    public override IEnumerable<(int X, int Y)> StartSquares(int side)
    {
        bool bottom = side == (int)PlayerPosition.Bottom;
        for (int row = 0; row < Size; row++)
        {
            int y = bottom ? Size - 1 - row : row;
            for (int col = 0; col < Size; col++)
                yield return (bottom ? Size - 1 - col : col, y);
        }
    }
}
