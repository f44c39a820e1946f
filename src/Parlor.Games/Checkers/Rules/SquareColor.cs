namespace Parlor.Games.Checkers.Rules;

/// <summary>The playing squares are the dark ones.</summary>
public enum SquareColor { Light = 0, Dark = 1 }
