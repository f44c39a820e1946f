using Parlor.Engine;
using Parlor.Engine.Services;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>One way to play: its mode, the computer's level, the turn time and the scene with its board and stones.</summary>
public sealed class GameConfiguration
{
    public enum GameMode { OFFLINE = 0, AGAINST_AI = 1, TUTORIAL = 2 }
    public enum AILevel { EASY = 0, NORMAL = 1, HARD = 2 }

    public string name = "";
    public GameMode gameMode;
    public AILevel aiLevel;
    /// <summary>Seconds of the turn clock's scale; a turn lasts this divided by 0.8.</summary>
    public int turnTime = 30;
    public string sceneName = "";
    public Prefab? boardPrefab;
    public List<Prefab> stonesPrefab = new();

    public Prefab GetRandomStone(RandomSource random) => stonesPrefab[random.Range(0, stonesPrefab.Count)];
}
