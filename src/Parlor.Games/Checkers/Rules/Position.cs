/*
 * Holds immutable board coordinates and the arithmetic the rules use for jumps. Twice the
 * neighbour minus the start gives the landing square, and half the sum of two ends gives the
 * square between: (2, 5) and (4, 3) give (3, 4). No range is checked, so off-board values can
 * exist and callers must test them before indexing.
 */
namespace Parlor.Games.Checkers.Rules;

/// <summary>A column and row on the board, compared by value.</summary>
public sealed class Position : IEquatable<Position>
{
    public Position(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }
    public int Y { get; }

    public static Position operator +(Position a, Position b) => new(a.X + b.X, a.Y + b.Y);
    public static Position operator -(Position a, Position b) => new(a.X - b.X, a.Y - b.Y);
    public static Position operator *(int k, Position p) => new(k * p.X, k * p.Y);

    /// <summary>Integer division of each coordinate, truncating toward zero.</summary>
    public static Position operator /(Position p, int k) => new(p.X / k, p.Y / k);

    /// <summary>
    /// Two nulls are equal, and a null on one side is handled without throwing.
    /// </summary>
    public static bool operator ==(Position? a, Position? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(Position? a, Position? b) => !(a == b);

    public Position Abs() => new(Math.Abs(X), Math.Abs(Y));

    public bool Equals(Position? other) => other is not null && X == other.X && Y == other.Y;
    public override bool Equals(object? obj) => obj is Position p && Equals(p);
    public override int GetHashCode() => HashCode.Combine(X, Y);
    public override string ToString() => $"({X}, {Y})";
}
