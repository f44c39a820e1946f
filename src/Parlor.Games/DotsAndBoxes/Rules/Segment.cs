namespace Parlor.Games.DotsAndBoxes.Rules;

/// <summary>
/// A line between two neighbouring dots. Columns run from the left and rows from the top: the
/// horizontal segment [c, r] is the top side of box [c, r], the vertical segment [c, r] its left side.
/// </summary>
public readonly record struct Segment(bool IsVertical, int Column, int Row)
{
    public static Segment Horizontal(int column, int row) => new(false, column, row);

    public static Segment Vertical(int column, int row) => new(true, column, row);
}
