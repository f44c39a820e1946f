namespace Parlor.Games.Mancala.Rules;

/// <summary>How a game ended.</summary>
public enum Outcome { PlayerOneWins = 0, PlayerTwoWins = 1, Draw = 2 }
