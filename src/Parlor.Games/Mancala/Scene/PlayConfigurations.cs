/*
 * Holds one configuration per way to play in a service that outlives scene loads, and picks among
 * them by mode and level.
 */
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The five ways to play, kept for the whole run.</summary>
public sealed class PlayConfigurations : PersistentService<PlayConfigurations>
{
    public PlayConfiguration? Tutorial;
    public PlayConfiguration? TwoPlayers;
    public PlayConfiguration? EasyComputer;
    public PlayConfiguration? NormalComputer;
    public PlayConfiguration? HardComputer;

    /// <summary>
    /// The level counts only against the computer: TwoPlayers with Hard still gives TwoPlayers.
    /// Null means an unknown value or an unset field.
    /// </summary>
    public PlayConfiguration? For(PlayMode mode, ComputerLevel level) => mode switch
    {
        PlayMode.TwoPlayers => TwoPlayers,
        PlayMode.Tutorial => Tutorial,
        PlayMode.AgainstComputer => level switch
        {
            ComputerLevel.Easy => EasyComputer,
            ComputerLevel.Normal => NormalComputer,
            ComputerLevel.Hard => HardComputer,
            _ => null,
        },
        _ => null,
    };
}
