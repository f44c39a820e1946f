using Parlor.Engine;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>The five ways to play, kept for the whole run.</summary>
public sealed class ConfigurationManager : PersistentSingleton<ConfigurationManager>
{
    public GameConfiguration? tutorialConfiguration;
    public GameConfiguration? offlineConfiguration;
    public GameConfiguration? aiEasyConfiguration;
    public GameConfiguration? aiNormalConfiguration;
    public GameConfiguration? aiHardConfiguration;

    public GameConfiguration? GetGameConfigurationByType(GameConfiguration.GameMode mode, GameConfiguration.AILevel level) => mode switch
    {
        GameConfiguration.GameMode.OFFLINE => offlineConfiguration,
        GameConfiguration.GameMode.TUTORIAL => tutorialConfiguration,
        GameConfiguration.GameMode.AGAINST_AI => level switch
        {
            GameConfiguration.AILevel.EASY => aiEasyConfiguration,
            GameConfiguration.AILevel.NORMAL => aiNormalConfiguration,
            GameConfiguration.AILevel.HARD => aiHardConfiguration,
            _ => null,
        },
        _ => null,
    };
}
