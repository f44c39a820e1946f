namespace Parlor.Games.Mancala.Rules;

/// <summary>The computer's three strengths.</summary>
public enum ComputerLevel { Easy = 0, Normal = 1, Hard = 2 }
