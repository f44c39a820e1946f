namespace Parlor.Games.Draughts.OneVsOne;

/// <summary>The two sides: <see cref="Bottom"/> moves first.</summary>
public enum PlayerPosition
{
    Bottom = 0,
    Upper = 1,
}
