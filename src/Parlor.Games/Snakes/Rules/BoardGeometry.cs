using System.Numerics;

namespace Parlor.Games.Snakes.Rules;

/// <summary>
/// Where the squares stand: ten rows numbered in a serpentine from the bottom left, so square 1 is at the
/// bottom left, 10 at the bottom right, 11 above 10, and 100 at the top left. Units are squares, with the
/// board's centre at the origin and y up.
/// </summary>
public static class BoardGeometry
{
    public const int Side = 10;

    /// <summary>Column and row (both 0..9, row 0 at the bottom) of square 1..100.</summary>
    public static (int Col, int Row) Cell(int square)
    {
        int i = Math.Clamp(square, 1, Side * Side) - 1;
        int row = i / Side, along = i % Side;
        return (row % 2 == 0 ? along : Side - 1 - along, row);
    }

    /// <summary>The centre of a square in square units.</summary>
    public static Vector2 Centre(int square)
    {
        var (c, r) = Cell(square);
        return new Vector2(c - (Side - 1) / 2f, r - (Side - 1) / 2f);
    }

    /// <summary>
    /// The body of a snake from its head to its tail as points in square units: a gentle S that swings to
    /// one side and back, so the drawn snake and the piece that slides down it follow the same line.
    /// </summary>
    public static Vector2[] SnakePath(Jump snake, int points = 14)
    {
        var head = Centre(snake.From);
        var tail = Centre(snake.To);
        var along = tail - head;
        float length = along.Length();
        var side = length > 0 ? new Vector2(-along.Y, along.X) / length : Vector2.UnitX;
        float swing = MathF.Min(0.9f, 0.16f * length + 0.25f) * (snake.From % 2 == 0 ? 1 : -1);
        var path = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            path[i] = head + along * t + side * (swing * MathF.Sin(t * MathF.Tau));
        }
        return path;
    }
}
