using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Snakes.Scene;
using Parlor.Games.Tests.TicTacToe;

namespace Parlor.Games.Tests.Snakes;

/// <summary>A snakes and ladders board on a headless host, with the die's numbers given by the test.</summary>
public sealed class SnakesBoard
{
    private readonly Queue<int> rolls = new();

    private SnakesBoard(TestHost t)
    {
        T = t;
        Script.ScriptedRolls = () => rolls.Count > 0 ? rolls.Dequeue() : throw new InvalidOperationException("the test gave no roll");
    }

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public SnakeLadderScript Script => T.First<SnakeLadderScript>();

    public static SnakesBoard Start(int players, int sfx = 0, int seed = 1, SettingsStore? settings = null)
    {
        var log = new Log();
        settings ??= SettingsStore.InMemory(log);
        settings.SetInt("sfx", sfx);
        var host = Parlor.Games.Tests.Support.ParlorHosts.NewHost(settings, log, seed);
        SnakesShared.Of(host).howManyPlayers = players;
        host.Start(BoardScene.Name);
        var t = new TestHost(host);
        t.Frames(1);
        return new SnakesBoard(t);
    }

    /// <summary>Rolls through the die button and waits until that roll's turn has ended.</summary>
    public SnakesBoard Roll(int value)
    {
        rolls.Enqueue(value);
        Script.RollDiceMethod();
        return WaitForTurnEnd();
    }

    /// <summary>Gives the computer its next number and waits for its roll to play out.</summary>
    public SnakesBoard ComputerRolls(int value)
    {
        rolls.Enqueue(value);
        T.Until(() => Script.Busy, 2, "the computer's roll");
        return WaitForTurnEnd();
    }

    public SnakesBoard WaitForTurnEnd()
    {
        T.Until(() => !Script.Busy, 20, "the end of the turn");
        T.Frames(1);
        return this;
    }

    /// <summary>Puts a player's piece on a square, as if it had got there by earlier moves.</summary>
    public SnakesBoard Place(string colour, int square)
    {
        var slot = Script.Slot(colour);
        slot.Steps = square;
        slot.Player!.Position = Script.SquarePosition(square, slot);
        T.Frames(2);
        return this;
    }

    public int Square(string colour) => Script.Slot(colour).Steps;

    /// <summary>Whether the piece stands where its square says, so the picture and the rules agree.</summary>
    public bool PieceOnItsSquare(string colour)
    {
        var slot = Script.Slot(colour);
        if (slot.Steps == 0) return true;
        return System.Numerics.Vector3.Distance(slot.Player!.Position, Script.SquarePosition(slot.Steps, slot)) < 0.5f;
    }
}
