namespace Parlor.Games.Mancala.Scene;

/// <summary>Where the controller's turn loop stands; taps and the computer act only while a move is awaited.</summary>
public enum TurnPhase { Initial = 0, Start = 1, AwaitingMove = 2, MovingStones = 3, AwaitingCapture = 4, CheckingEnd = 5, Over = 6 }
