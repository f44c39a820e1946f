using Parlor.Engine;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Tests.Support;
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
    public LudoController Game => T.First<LudoController>();
    public const int L = LudoBoardLayout.PathLength;

    public static LudoTable Start(int players, int sfx = 0, int seed = 1, string scene = BoardScene.Name) =>
        new(ParlorHosts.Open(scene, seed, s => s.SetInt(SettingsKeys.Sfx, sfx), host => LudoMenuChoice.Of(host).Players = players).Frames(1));

    public LudoPiece Piece(LudoColour c, int i) => Game.Piece(c, i);

    /// <summary>Rolls <paramref name="face"/> and waits out the pause before the pieces are offered.</summary>
    public LudoTable Roll(int face)
    {
        Game.ShowRoll(face);
        T.Seconds(LudoController.OfferDelay + 0.05f);
        return this;
    }

    /// <summary>Taps a piece through its button and waits until the move has ended the turn.</summary>
    public LudoTable Tap(LudoColour c, int i)
    {
        Piece(c, i).Button.Press();
        T.Frames(1).Until(() => !Game.AnyMoving, 5, "the move to end");
        T.Frames(2);
        return this;
    }

    /// <summary>Stands a piece on its path square for <paramref name="steps"/>, with the contact the square gives it.</summary>
    public LudoTable Place(LudoColour c, int i, int steps)
    {
        var p = Piece(c, i);
        Game.Match.SetSteps(c, i, steps);
        p.Object.Position = steps == 0 ? p.YardPosition : Game.Sides[c].Path[steps - 1].Position;
        T.Frames(1);
        return this;
    }

    public int Steps(LudoColour c, int i) => Game.Match.Steps(c, i);

    /// <summary>Three pieces of the colour home and the fourth one short of it, with its turn to roll.</summary>
    public static LudoTable AlmostHome(int players, LudoColour c)
    {
        var t = Start(players);
        for (int i = 0; i < 3; i++)
        {
            t.Place(c, i, L);
            t.Piece(c, i).Button.Enabled = false;
        }
        t.Place(c, 3, L - 2);
        t.Game.Match.Turn = ColourWords.Word(c);
        return t;
    }

    public string SquareName(LudoColour c, int steps) => Game.Sides[c].Path[steps - 1].Name;

    public IEnumerable<int> Offered(LudoColour c) => Enumerable.Range(0, 4).Where(i => Piece(c, i).Offered);
}
