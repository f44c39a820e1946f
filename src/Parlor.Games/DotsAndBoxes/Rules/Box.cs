namespace Parlor.Games.DotsAndBoxes.Rules;

/// <summary>A box of the grid, by column from the left and row from the top.</summary>
public readonly record struct Box(int Column, int Row);
