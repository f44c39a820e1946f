using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Draughts.Scene;
using Parlor.Games.Tests.Shell;

namespace Parlor.Games.Tests.Draughts;

/// <summary>A draughts scene on a headless host, with ways to drag a piece from square to square.</summary>
public sealed class Table
{
    private Table(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public PieceMover Mover => T.First<PieceMover>();
    public DraughtsManager Manager => T.First<DraughtsManager>();
    public DraughtsGame Game => Mover.game;

    public static Table Start(string scene, int sfx = 0)
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        settings.SetInt("sfx", sfx);
        var t = TestHost.Create(ParlorApp.Scenes(ParlorApp.Games()), scene, clips: ShellFixture.Clips, settings: settings, log: log);
        t.Seconds(0.5f);
        return new Table(t);
    }

    /// <summary>The canvas point at the centre of a square (or of where one would be, off the board).</summary>
    public Vector2 At(int x, int y)
    {
        var c = Game.board.CalculatePosition(0, 0);
        float fs = Game.board.fieldSize;
        var local = new Vector2(c.X + x * fs, c.Y - y * fs);
        return Vector2.Transform(local, Mover.corner.WorldMatrix);
    }

    public PawnController View(int x, int y) => Mover.views[Game.board[x, y].PawnController!];

    public Table Drag((int X, int Y) from, (int X, int Y) to)
    {
        T.Drag(At(from.X, from.Y), At(to.X, to.Y));
        T.Seconds(PieceMover.ReturnSeconds + 0.05f);
        return this;
    }

    /// <summary>Every piece's view stands where the rules say, and taken pieces are hidden.</summary>
    public void AssertViewsMatch()
    {
        foreach (var (pawn, view) in Mover.views)
        {
            Assert.Equal(!pawn.Alive, view.Hidden);
            Assert.False(view.dragging);
            if (!pawn.Alive) continue;
            var at = Game.board.CalculatePosition(pawn.Field!.X, pawn.Field.Y);
            Assert.Equal(new Vector2(at.X, at.Y), new Vector2(view.Owner.LocalPosition.X, view.Owner.LocalPosition.Y));
            Assert.Same(Mover.pieces, view.Owner.Parent);
            Assert.Same(pawn.IsQueen ? view.queenSprite : Mover.sides[pawn.Side].Man, view.sprite);
        }
    }
}
