namespace Parlor.Games.Mancala.Torvane;

/// <summary>The player's last choice of how to play, carried from the menu into the game.</summary>
public sealed class PlayerData
{
    public GameConfiguration.GameMode gameMode = GameConfiguration.GameMode.OFFLINE;
    public GameConfiguration.AILevel aiLevel = GameConfiguration.AILevel.EASY;
}
