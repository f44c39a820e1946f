using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The player's last choice of how to play, carried from the menu into the game.</summary>
public sealed class PlayerChoice
{
    public PlayMode Mode = PlayMode.TwoPlayers;
    public ComputerLevel Level = ComputerLevel.Easy;
}
