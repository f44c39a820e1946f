/*
 * Gives the two-sided game its geometry: which squares are played, which way each side advances,
 * where its men are crowned and in what order they are set out.
 */
namespace Parlor.Games.Draughts.Rules;

/// <summary>The 8 x 8 board: the dark squares are played, Bottom goes up the board and Upper down.</summary>
public sealed class TwoPlayerBoard : BoardShape
{
    public static readonly TwoPlayerBoard Instance = new();

    private const int Bottom = (int)TwoPlayerSide.Bottom;

    public override int Size => 8;
    public override float Width => 330;
    public override IReadOnlyList<int> Cycle { get; } = [Bottom, (int)TwoPlayerSide.Upper];

    public override bool IsPlayable(int x, int y) => (x + y) % 2 == 0;

    public override (int X, int Y) Forward(int side) => side == Bottom ? (0, -1) : (0, 1);

    public override bool Crowns(int side, int x, int y) => side == Bottom ? y == 0 : y == Size - 1;

    /// <summary>
    /// Yields all 64 squares, light ones included, row by row from the side's home edge;
    /// BoardArt.HomeEdge filters by IsPlayable before taking PiecesPerSide. Bottom starts (7,7),
    /// (6,7); Upper starts (0,0), (1,0).
    /// </summary>
    public override IEnumerable<(int X, int Y)> StartSquares(int side)
    {
        bool bottom = side == Bottom;
        for (int row = 0; row < Size; row++)
        {
            int y = bottom ? Size - 1 - row : row;
            for (int col = 0; col < Size; col++)
                yield return (bottom ? Size - 1 - col : col, y);
        }
    }
}
