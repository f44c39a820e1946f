namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// The cross: a 16 x 16 grid without its four 4 x 4 corners, a side on the outer edge of each arm.
/// A man is crowned on the outer edge of any arm but his own; the turn goes Bottom, Right, Upper, Left.
/// </summary>
public sealed class FourPlayerBoard : BoardShape
{
    public static readonly FourPlayerBoard Instance = new();

    private const int Last = 15;
    private const int B = (int)FourPlayerSide.Bottom, U = (int)FourPlayerSide.Upper, L = (int)FourPlayerSide.Left, R = (int)FourPlayerSide.Right;

    public override int Size => 16;
    public override float Width => 500;
    public override IReadOnlyList<int> Cycle { get; } = [B, R, U, L];

    public static bool CutCorner(int x, int y) => (x < 4 || x > 11) && (y < 4 || y > 11);

    public override bool IsPlayable(int x, int y) => (x + y) % 2 == 0 && InArea(x, y);

    public override bool InArea(int x, int y) => OnGrid(x, y) && !CutCorner(x, y);

    public override (int X, int Y) Forward(int side) => side switch
    {
        B => (0, -1),
        U => (0, 1),
        L => (1, 0),
        _ => (-1, 0),
    };

    public override bool Crowns(int side, int x, int y) => side switch
    {
        B => y == 0 || x == 0 || x == Last,
        U => y == Last || x == 0 || x == Last,
        L => y == 0 || y == Last || x == Last,
        _ => y == 0 || y == Last || x == 0,
    };

    public override IEnumerable<(int X, int Y)> StartSquares(int side)
    {
        for (int line = 0; line < 3; line++)
            for (int along = 4; along <= 11; along++)
                yield return side switch
                {
                    B => (15 - along, Last - line),
                    U => (along, line),
                    L => (line, along),
                    _ => (13 + line, along),
                };
    }
}
