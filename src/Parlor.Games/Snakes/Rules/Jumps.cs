namespace Parlor.Games.Snakes.Rules;

public enum JumpKind { Ladder, Snake }

/// <summary>One ladder or snake: the square a piece lands on, and the square it ends on.</summary>
public readonly record struct Jump(int From, int To, JumpKind Kind);

/// <summary>The board's ladders and snakes, keyed by the square a piece lands on.</summary>
public static class Jumps
{
    public static readonly IReadOnlyList<Jump> All =
    [
        new(8, 26, JumpKind.Ladder),
        new(19, 38, JumpKind.Ladder),
        new(21, 82, JumpKind.Ladder),
        new(28, 53, JumpKind.Ladder),
        new(36, 57, JumpKind.Ladder),
        new(43, 77, JumpKind.Ladder),
        new(46, 17, JumpKind.Snake),
        new(50, 91, JumpKind.Ladder),
        new(52, 11, JumpKind.Snake),
        new(54, 88, JumpKind.Ladder),
        new(59, 18, JumpKind.Snake),
        new(61, 99, JumpKind.Ladder),
        new(62, 96, JumpKind.Ladder),
        new(64, 24, JumpKind.Snake),
        new(66, 87, JumpKind.Ladder),
        new(68, 2, JumpKind.Snake),
        new(83, 22, JumpKind.Snake),
        new(89, 51, JumpKind.Snake),
        new(93, 37, JumpKind.Snake),
        new(98, 13, JumpKind.Snake),
    ];

    private static readonly Dictionary<int, Jump> BySquare = All.ToDictionary(j => j.From);

    /// <summary>The jump that starts on that square; null for a plain square.</summary>
    public static Jump? From(int square) => BySquare.TryGetValue(square, out var j) ? j : null;

    public static IEnumerable<Jump> Ladders => All.Where(j => j.Kind == JumpKind.Ladder);
    public static IEnumerable<Jump> Snakes => All.Where(j => j.Kind == JumpKind.Snake);
}
