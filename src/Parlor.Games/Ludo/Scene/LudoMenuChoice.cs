namespace Parlor.Games.Ludo.Scene;

/// <summary>The menu's choice carried to the board: the player count, 0 until a menu button sets it.</summary>
public sealed class LudoMenuChoice
{
    public int Players;
}
