using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>One way to play: its mode, the computer's level, the turn time and the scene with its board and stones.</summary>
public sealed class PlayConfiguration
{
    /// <summary>The name on the button that starts it.</summary>
    public string Name = "";
    public PlayMode Mode;
    public ComputerLevel Level;
    /// <summary>Seconds of the turn clock's scale; a turn lasts this divided by 0.8.</summary>
    public int TurnTime = 30;
    public string SceneName = "";
    public Prefab? BoardPrefab;
    public List<Prefab> StonePrefabs = new();

    public Prefab RandomStone(RandomSource random) => StonePrefabs[random.Range(0, StonePrefabs.Count)];
}
