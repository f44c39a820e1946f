using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.ConnectFour.Scene;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>A Connect Four game on a headless host, reached through its menu as a player would.</summary>
public sealed class Four
{
    private Four(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public ConnectFourController Controller => ConnectFourController.Live(Host) ?? throw new InvalidOperationException("no board");
    public int[,] Field => Controller.Field!;

    public static TestHost OpenHost(string scene, int seed = 1, int sfx = 0) =>
        ParlorHosts.Open(scene, seed, s => s.SetInt("sfx", sfx));

    /// <summary>
    /// Opens the menu, picks the players and plays; returns once the board is set up. A position given
    /// here is laid before the first disc comes out, with <paramref name="first"/> to move.
    /// </summary>
    public static Four Start(bool ai, int seed = 1, int sfx = 0, string[]? rows = null, Piece first = Piece.Empty)
    {
        var f = new Four(OpenHost(MenuScene.Name, seed, sfx));
        f.T.Press(ai ? Key.D1 : Key.D2).Press(Key.Enter);
        f.T.Until(() => ConnectFourController.Live(f.Host)?.Field != null, 4, "the board");
        if (rows != null) f.Lay(rows);
        if (first != Piece.Empty) f.Controller.IsPlayersTurn = first == Piece.Blue;
        f.T.Frames(1);
        return f;
    }

    /// <summary>Points at a column over the field and presses, then waits until the drop (and any reply) is settled.</summary>
    public Four Drop(int column)
    {
        var at = Controller.MainCamera!.WorldToCanvas(new Vector2(column, 1.2f));
        Host.Input.SetPointer(at, false);
        T.Frames(1);
        Host.Input.SetPointer(at, true);
        T.Frames(1);
        Host.Input.SetPointer(at, false);
        return Settle();
    }

    public Four Settle()
    {
        T.Until(() => Controller.GameOver || (!Controller.IsDropping && !Controller.IsCheckingForWinner && (!Controller.VersusComputer || Controller.IsPlayersTurn)), 10, "the drop to settle");
        T.Frames(1);
        return this;
    }

    /// <summary>Lays out discs as rows of text, top row first: B blue, R red, anything else empty.</summary>
    public Four Lay(params string[] rows)
    {
        Rows.LayInto(Field, rows);
        return this;
    }

    public string? VisibleBanner()
    {
        foreach (var name in new[] { "p1", "p2", "draw", "gameovers" })
            if (T.Find(name).ActiveInHierarchy) return name;
        return null;
    }

    public int Discs() => Rows.Discs(Field);
}
