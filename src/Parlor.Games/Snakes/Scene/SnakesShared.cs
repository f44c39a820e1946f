using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// What the game keeps between its scenes for the run: the player count the menu chose and the
/// finishing order, which outlives a board until the next board starts.
/// </summary>
public sealed class SnakesShared
{
    public const string Key = "Snakes.Shared";

    public static SnakesShared Of(GameHost host) => host.Shared.Value(Key, () => new SnakesShared());

    /// <summary>1 to 4; a board opened without its menu plays two players.</summary>
    public int howManyPlayers = 2;

    /// <summary>The colour words of the players who reached square 100, in finishing order.</summary>
    public readonly List<string> playersRank = new();
}
