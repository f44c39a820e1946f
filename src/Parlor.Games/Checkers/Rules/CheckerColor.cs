namespace Parlor.Games.Checkers.Rules;

/// <summary>The two sides: White is the user (or Player 1), Black the computer (or Player 2).</summary>
public enum CheckerColor { White = 0, Black = 1 }
