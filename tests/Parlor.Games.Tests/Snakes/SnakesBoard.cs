using Parlor.Engine;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Tests.Support;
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
        Controller.ScriptedRolls = () => rolls.Count > 0 ? rolls.Dequeue() : throw new InvalidOperationException("the test gave no roll");
    }

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public SnakesController Controller => T.First<SnakesController>();

    public static int Seat(string colour) => SeatColours.Words.ToList().IndexOf(colour);

    /// <summary>The colour word of the seat whose turn it is.</summary>
    public string TurnColour => SeatColours.Word(Controller.Race.Turn);

    /// <summary>The finishers' colour words, in finishing order.</summary>
    public IReadOnlyList<string> Ranking => Controller.Race.Ranking.Select(SeatColours.Word).ToList();

    public static SnakesBoard Start(int players, int sfx = 0, int seed = 1) =>
        new(ParlorHosts.Open(BoardScene.Name, seed, s => s.SetInt(SettingsKeys.Sfx, sfx), host => SnakesMenuChoice.Of(host).Players = players));

    /// <summary>Rolls through the die button and waits until that roll's turn has ended.</summary>
    public SnakesBoard Roll(int value)
    {
        rolls.Enqueue(value);
        Controller.RollDie();
        return WaitForTurnEnd();
    }

    /// <summary>Gives the computer its next number and waits for its roll to play out.</summary>
    public SnakesBoard ComputerRolls(int value)
    {
        rolls.Enqueue(value);
        T.Until(() => Controller.Busy, 2, "the computer's roll");
        return WaitForTurnEnd();
    }

    public SnakesBoard WaitForTurnEnd()
    {
        T.Until(() => !Controller.Busy, 20, "the end of the turn");
        T.Frames(1);
        return this;
    }

    /// <summary>Puts a player's piece on a square, as if it had got there by earlier moves.</summary>
    public SnakesBoard Place(string colour, int square)
    {
        var slot = Controller.Slot(Seat(colour));
        Controller.Race.SetSquare(slot.Seat, square);
        slot.Piece!.Position = Controller.SquarePosition(square, slot);
        T.Frames(2);
        return this;
    }

    public int Square(string colour) => Controller.Race.Square(Seat(colour));

    /// <summary>Whether the piece stands where its square says, so the picture and the rules agree.</summary>
    public bool PieceOnItsSquare(string colour)
    {
        var slot = Controller.Slot(Seat(colour));
        int square = Square(colour);
        if (square == 0) return true;
        return System.Numerics.Vector3.Distance(slot.Piece!.Position, Controller.SquarePosition(square, slot)) < 0.5f;
    }
}
