namespace Parlor.Games.Checkers.Rules;

/// <summary>The colour the user picked: it decides who moves first and how each side is drawn, not the sides.</summary>
public enum UserColor { White = 0, Black = 1 }
