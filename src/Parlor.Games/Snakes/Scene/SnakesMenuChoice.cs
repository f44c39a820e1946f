using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>What the menu carries to the board for the run: the player count, kept so playing again keeps it.</summary>
public sealed class SnakesMenuChoice
{
    public const string Key = "Snakes.MenuChoice";

    public static SnakesMenuChoice Of(GameHost host) => host.Shared.Value(Key, () => new SnakesMenuChoice());

    /// <summary>1 to 4; a board opened without its menu plays two players.</summary>
    public int Players = 2;
}
