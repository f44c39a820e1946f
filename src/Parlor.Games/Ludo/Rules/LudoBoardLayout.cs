using System.Numerics;

namespace Parlor.Games.Ludo.Rules;

/// <summary>
/// The cross-shaped board on a 15 x 15 grid: a yard in each corner (red top left, then blue, green and
/// yellow clockwise), a common track of 52 squares round the arms, each colour's home column up the
/// middle of its arm and its house in the centre. Every path runs from the colour's entry square
/// clockwise round the track, up its home column and into its house, 57 squares in all.
/// Positions are in cells from the board's centre, y up.
/// </summary>
public sealed class LudoBoardLayout
{
    public const int Grid = 15;
    public const int TrackLength = 52;
    public const int HomeColumn = 5;
    public const int PathLength = TrackLength - 1 + HomeColumn + 1;

    /// <summary>Track index of each colour's entry square.</summary>
    public static int EntryIndex(LudoColour c) => c switch
    {
        LudoColour.Red => 0,
        LudoColour.Blue => 13,
        LudoColour.Green => 26,
        _ => 39,
    };

    /// <summary>The other safe squares: eight ahead of each entry.</summary>
    public static bool IsStar(int trackIndex) => trackIndex % 13 is 0 or 8;

    private readonly Dictionary<LudoColour, List<int>> paths = new();

    public LudoBoardLayout()
    {
        var track = TrackCells();
        for (int i = 0; i < track.Count; i++)
        {
            var (r, c) = track[i];
            var owner = Enum.GetValues<LudoColour>().Cast<LudoColour?>().FirstOrDefault(o => EntryIndex(o!.Value) == i);
            Squares.Add(new LudoSquare(IsStar(i) ? "Star" : $"Square {i + 1}", Cell(r, c), IsStar(i) ? SquareKind.Star : SquareKind.Track, owner));
        }
        foreach (var colour in Enum.GetValues<LudoColour>())
        {
            var path = new List<int>();
            for (int k = 0; k < TrackLength - 1; k++) path.Add((EntryIndex(colour) + k) % TrackLength);
            int n = 1;
            foreach (var (r, c) in HomeCells(colour))
            {
                path.Add(Squares.Count);
                Squares.Add(new LudoSquare($"{colour} Safe House {n++}", Cell(r, c), SquareKind.SafeHouse, colour));
            }
            path.Add(Squares.Count);
            Squares.Add(new LudoSquare($"{colour} House", HouseAt(colour), SquareKind.House, colour));
            paths[colour] = path;
        }
    }

    public List<LudoSquare> Squares { get; } = new();

    /// <summary>Indices into <see cref="Squares"/>, from the entry square to the house.</summary>
    public IReadOnlyList<int> Path(LudoColour c) => paths[c];

    /// <summary>The centre of a grid cell, row 0 at the top.</summary>
    public static Vector2 Cell(float row, float col) => new(col + 0.5f - Grid / 2f, Grid / 2f - row - 0.5f);

    /// <summary>The top-left cell of the colour's 6 x 6 yard.</summary>
    public static (int Row, int Col) YardCorner(LudoColour c) => c switch
    {
        LudoColour.Red => (0, 0),
        LudoColour.Blue => (0, 9),
        LudoColour.Green => (9, 9),
        _ => (9, 0),
    };

    public static Vector2 YardCentre(LudoColour c)
    {
        var (r, col) = YardCorner(c);
        return Cell(r + 2.5f, col + 2.5f);
    }

    /// <summary>Where the four pieces wait in the yard.</summary>
    public static Vector2 YardSpot(LudoColour c, int piece)
    {
        var (r, col) = YardCorner(c);
        return Cell(r + 1.5f + 2 * (piece / 2), col + 1.5f + 2 * (piece % 2));
    }

    /// <summary>The middle of the colour's triangle in the centre.</summary>
    public static Vector2 HouseAt(LudoColour c) => c switch
    {
        LudoColour.Red => new Vector2(-1, 0),
        LudoColour.Blue => new Vector2(0, 1),
        LudoColour.Green => new Vector2(1, 0),
        _ => new Vector2(0, -1),
    };

    /// <summary>The unit step from the centre out along the colour's arm.</summary>
    public static Vector2 Outward(LudoColour c) => HouseAt(c);

    /// <summary>Where the die stands on the colour's turn: beside its yard, off the board.</summary>
    public static Vector2 DieSpot(LudoColour c)
    {
        var y = YardCentre(c);
        return new Vector2(MathF.Sign(y.X) * (Grid / 2f + 2.9f), y.Y);
    }

    private static List<(int, int)> TrackCells()
    {
        var t = new List<(int, int)>();
        for (int c = 1; c <= 5; c++) t.Add((6, c));
        for (int r = 5; r >= 0; r--) t.Add((r, 6));
        t.Add((0, 7));
        for (int r = 0; r <= 5; r++) t.Add((r, 8));
        for (int c = 9; c <= 14; c++) t.Add((6, c));
        t.Add((7, 14));
        for (int c = 14; c >= 9; c--) t.Add((8, c));
        for (int r = 9; r <= 14; r++) t.Add((r, 8));
        t.Add((14, 7));
        for (int r = 14; r >= 9; r--) t.Add((r, 6));
        for (int c = 5; c >= 0; c--) t.Add((8, c));
        t.Add((7, 0));
        t.Add((6, 0));
        return t;
    }

    private static IEnumerable<(int, int)> HomeCells(LudoColour c)
    {
        for (int k = 1; k <= HomeColumn; k++)
            yield return c switch
            {
                LudoColour.Red => (7, k),
                LudoColour.Blue => (k, 7),
                LudoColour.Green => (7, 14 - k),
                _ => (14 - k, 7),
            };
    }
}
