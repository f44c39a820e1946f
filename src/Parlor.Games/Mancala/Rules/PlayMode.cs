namespace Parlor.Games.Mancala.Rules;

/// <summary>Who plays: two people at one board, one person against the computer, or the guided tour.</summary>
public enum PlayMode { TwoPlayers = 0, AgainstComputer = 1, Tutorial = 2 }
