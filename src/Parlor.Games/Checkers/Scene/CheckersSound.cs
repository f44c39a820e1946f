namespace Parlor.Games.Checkers.Scene;

/// <summary>The effects of the checkers scene, one clip each.</summary>
public enum CheckersSound { Move = 0, Win = 1, Lose = 2, Click = 3, RandomPick = 4, Crown = 5 }
