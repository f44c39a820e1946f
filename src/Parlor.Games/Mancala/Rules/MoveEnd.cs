namespace Parlor.Games.Mancala.Rules;

/// <summary>What a finished move leads to.</summary>
public enum MoveEnd { GameOver, PlaysAgain, TurnPasses }
