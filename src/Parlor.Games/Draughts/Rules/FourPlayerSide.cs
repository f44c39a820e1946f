namespace Parlor.Games.Draughts.Rules;

/// <summary>The four sides of the cross, one on the outer edge of each arm.</summary>
public enum FourPlayerSide
{
    Bottom = 0,
    Upper = 1,
    Left = 2,
    Right = 3,
}
