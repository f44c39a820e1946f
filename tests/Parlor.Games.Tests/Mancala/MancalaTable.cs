using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Mancala;
using Parlor.Games.Mancala.Scene;
using Parlor.Games.Mancala.Torvane;
using Mode = Parlor.Games.Mancala.Torvane.GameConfiguration.GameMode;
using Level = Parlor.Games.Mancala.Torvane.GameConfiguration.AILevel;

namespace Parlor.Games.Tests.Mancala;

/// <summary>A mancala game on a headless host, with helpers to lay out stones and play pits to the end of a move.</summary>
public sealed class MancalaTable
{
    private MancalaTable(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public GameManager Game => GameManager.instance(Host) ?? throw new InvalidOperationException("no game");
    public GameInterfaceManager Ui => GameInterfaceManager.instance(Host)!;

    public static SettingsStore Store(Log log, Mode mode, Level level = Level.EASY, int sfx = 0)
    {
        var settings = SettingsStore.InMemory(log);
        settings.SetInt("sfx", sfx);
        settings.SetString(PlayerDataManager.PLAYER_DATA_KEY, $"{{\"gameMode\":{(int)mode},\"aiLevel\":{(int)level}}}");
        return settings;
    }

    public static GameHost NewHost(SettingsStore settings, Log log, int seed) =>
        Parlor.Games.Tests.Support.ParlorHosts.NewHost(settings, log, seed);

    /// <summary>The game scene in a mode, started directly, once its stones are all in.</summary>
    public static MancalaTable Start(Mode mode, Level level = Level.EASY, int seed = 1, int sfx = 0)
    {
        var log = new Log();
        var host = NewHost(Store(log, mode, level, sfx), log, seed);
        host.Start(BoardScene.Name);
        var table = new MancalaTable(new TestHost(host));
        table.T.Frames(1);
        if (mode != Mode.TUTORIAL)
            table.T.Until(() => table.Game.turn == GameManager.Turn.PLAYER_1 && table.Game.state == GameManager.GameState.TURN_START, 5, "the board filled");
        return table;
    }

    public int[] Counts => Game.Counts();

    /// <summary>Lays the stones out as given (48 in all), each slot's count and stones agreeing.</summary>
    public MancalaTable Arrange(int[] counts, GameManager.Turn turn = GameManager.Turn.PLAYER_1)
    {
        if (counts.Sum() != 48) throw new ArgumentException("a layout holds 48 stones");
        var all = Game.slots.SelectMany(s => s.held).ToList();
        foreach (var s in Game.slots) { s.held.Clear(); s.stones = 0; }
        int next = 0;
        for (int n = 0; n < 14; n++)
        {
            for (int k = 0; k < counts[n]; k++) Game.PlaceStone(Game.GetSlot(n), all[next++]);
            Game.GetSlot(n).stones = counts[n];
        }
        Game.turn = turn;
        Game.state = GameManager.GameState.TURN_START;
        Game.StartTurnClock();
        return this;
    }

    public bool Moving => Game.state is GameManager.GameState.MOVE_STONES or GameManager.GameState.CHECK_END_CONDITION;

    /// <summary>Taps a pit and runs until the move it started (if any) has played out.</summary>
    public MancalaTable Tap(int pit)
    {
        Game.OnSlotClick(pit);
        return Settle();
    }

    public MancalaTable Settle(float seconds = 20)
    {
        T.Frames(1);
        T.Until(() => !Moving, seconds, "the move to end");
        return this;
    }

    public Vector2 CanvasPointOf(int slot) => BoardLayout.Project(BoardCamera.Of(Host)!.camera, BoardLayout.Centre(slot));
}
