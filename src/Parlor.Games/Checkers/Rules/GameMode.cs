/*
 * Lets the rules ignore taps on Black's pieces when playing the computer.
 */
namespace Parlor.Games.Checkers.Rules;

public enum GameMode { PlayerVsAI = 0, PlayerVsPlayer = 1 }
