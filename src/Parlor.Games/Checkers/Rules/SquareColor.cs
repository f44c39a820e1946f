namespace Parlor.Games.Checkers.Rules;

/// <summary>The playing squares are the Black ones.</summary>
public enum SquareColor { White = 0, Black = 1 }
