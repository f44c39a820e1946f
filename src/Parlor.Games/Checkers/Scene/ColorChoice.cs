namespace Parlor.Games.Checkers.Scene;

/// <summary>The colour the user picked: it decides who moves first and how each side is drawn, not the sides.</summary>
public enum ColorChoice { White = 0, Black = 1 }
