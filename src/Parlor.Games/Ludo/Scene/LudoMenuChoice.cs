using Parlor.Engine;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The menu's choice carried to the board for the run, so playing again keeps it.</summary>
public sealed class LudoMenuChoice
{
    public const string Key = "Ludo.MenuChoice";

    public static LudoMenuChoice Of(GameHost host) => host.Shared.Value(Key, () => new LudoMenuChoice());

    /// <summary>The player count, 0 until a menu button sets it.</summary>
    public int Players;
}
