namespace Parlor.Games.Checkers.Rules;

/// <summary>The effects of the checkers scene, one clip each.</summary>
public enum AudioType { Move = 0, Win = 1, Lose = 2, ClickButton = 3, Random = 4, SuperChecker = 5 }
