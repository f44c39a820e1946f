namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>Whose turn it is; the value is the player's place in the turn order.</summary>
public enum player_struct
{
    player1 = 0,
    player2 = 1,
    player3 = 2,
    player4 = 3,
}
