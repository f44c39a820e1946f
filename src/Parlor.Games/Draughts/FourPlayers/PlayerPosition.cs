namespace Parlor.Games.Draughts.FourPlayers;

/// <summary>The four sides, one on the outer edge of each arm; <see cref="Empty"/> owns nothing.</summary>
public enum PlayerPosition
{
    Bottom = 0,
    Upper = 1,
    Left = 2,
    Right = 3,
    Empty = 4,
}
