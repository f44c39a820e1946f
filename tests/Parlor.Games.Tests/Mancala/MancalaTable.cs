using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Mancala.Scene;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.Mancala;

/// <summary>A mancala game on a headless host, with helpers to lay out stones and play pits to the end of a move.</summary>
public sealed class MancalaTable
{
    private MancalaTable(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public MancalaController Game => MancalaController.Of(Host) ?? throw new InvalidOperationException("no game");
    public GameScreen Screen => GameScreen.Of(Host)!;

    /// <summary>The game scene in a mode, started directly, once its stones are all in.</summary>
    public static MancalaTable Start(PlayMode mode, ComputerLevel level = ComputerLevel.Easy, int seed = 1, int sfx = 0)
    {
        var table = new MancalaTable(ParlorHosts.Open(BoardScene.Name, seed, settings =>
        {
            settings.SetInt(SettingsKeys.Sfx, sfx);
            settings.SetString(SettingsKeys.MancalaPlayerData, $"{{\"gameMode\":{(int)mode},\"aiLevel\":{(int)level}}}");
        }));
        if (mode != PlayMode.Tutorial)
            table.T.Until(() => table.Game.Mover == Side.PlayerOne && table.Game.Phase == TurnPhase.AwaitingMove, 5, "the board filled");
        return table;
    }

    public int[] Counts => Game.Counts();

    /// <summary>Lays the stones out as given (48 in all), the rules' board, each slot's count and its stones agreeing.</summary>
    public MancalaTable Arrange(int[] counts, Side turn = Side.PlayerOne)
    {
        if (counts.Sum() != 48) throw new ArgumentException("a layout holds 48 stones");
        var all = Game.Slots.SelectMany(s => s.Held).ToList();
        foreach (var s in Game.Slots) { s.Held.Clear(); s.Count = 0; }
        int next = 0;
        for (int n = 0; n < 14; n++)
        {
            for (int k = 0; k < counts[n]; k++) Game.PlaceStone(Game.SlotAt(n), all[next++]);
            Game.SlotAt(n).Count = counts[n];
        }
        Game.Board.Arrange(counts, turn);
        Game.Phase = TurnPhase.AwaitingMove;
        Game.StartTurnClock();
        return this;
    }

    public bool Moving => Game.Phase is TurnPhase.MovingStones or TurnPhase.CheckingEnd;

    /// <summary>Taps a pit and runs until the move it started (if any) has played out.</summary>
    public MancalaTable Tap(int pit)
    {
        Game.Tap(pit);
        return Settle();
    }

    public MancalaTable Settle(float seconds = 20)
    {
        T.Frames(1);
        T.Until(() => !Moving, seconds, "the move to end");
        return this;
    }

    public Vector2 CanvasPointOf(int slot) => BoardLayout.Project(BoardCamera.Of(Host)!.Camera, BoardLayout.Centre(slot));
}
