using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Ludo.Scene;
using Parlor.Games.Tests.TicTacToe;

namespace Parlor.Games.Tests.Ludo;

/// <summary>A ludo scene on a headless host, started as its menu would leave it, with ways to roll and to set pieces.</summary>
public sealed class LudoTable
{
    private LudoTable(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public GameScript Gs => T.First<GameScript>();
    public const int L = LudoBoardLayout.PathLength;

    public static LudoTable Start(int players, int sfx = 0, int seed = 1, string scene = GameScript.SceneName)
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        settings.SetInt("sfx", sfx);
        var host = Parlor.Games.Tests.Support.ParlorHosts.NewHost(settings, log, seed);
        MainMenuScript.Settings(host).howManyPlayers = players;
        host.Start(scene);
        var t = new TestHost(host);
        t.Frames(2);
        return new LudoTable(t);
    }

    public LudoPiece Piece(LudoColour c, int i) => Gs.Piece(c, i);

    /// <summary>Rolls <paramref name="face"/> and waits out the pause before the pieces are offered.</summary>
    public LudoTable Roll(int face)
    {
        Gs.Roll(face);
        T.Seconds(GameScript.OfferDelay + 0.05f);
        return this;
    }

    /// <summary>Taps a piece through its button and waits until the move has ended the turn.</summary>
    public LudoTable Tap(LudoColour c, int i)
    {
        Piece(c, i).Button.Press();
        T.Frames(1).Until(() => !Gs.AnyMoving, 5, "the move to end");
        T.Frames(2);
        return this;
    }

    /// <summary>Stands a piece on its path square for <paramref name="steps"/>, with the contact the square gives it.</summary>
    public LudoTable Place(LudoColour c, int i, int steps)
    {
        var p = Piece(c, i);
        p.Steps = steps;
        p.Object.Position = steps == 0 ? p.Pos : Gs.Sides[c].MovementBlocks[steps - 1].Position;
        T.Frames(1);
        return this;
    }

    public string SquareName(LudoColour c, int steps) => Gs.Sides[c].MovementBlocks[steps - 1].Name;

    public IEnumerable<int> Offered(LudoColour c) => Enumerable.Range(0, 4).Where(i => Piece(c, i).Offered);
}
