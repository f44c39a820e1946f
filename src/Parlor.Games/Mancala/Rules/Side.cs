namespace Parlor.Games.Mancala.Rules;

/// <summary>A side of the board; player 1 sits in front of it, player 2 (or the computer) across.</summary>
public enum Side { None = 0, PlayerOne = 1, PlayerTwo = 2 }
