using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Draughts.Scene;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.Draughts;

/// <summary>A draughts scene on a headless host, with ways to drag a piece from square to square.</summary>
public sealed class Table
{
    private Table(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public DraughtsController Controller => T.First<DraughtsController>();
    public DraughtsResult Result => T.First<DraughtsResult>();
    public DraughtsMatch Match => Controller.Match;

    public static Table Start(string scene, int sfx = 0)
    {
        var t = ParlorHosts.Open(scene, settings: s => s.SetInt("sfx", sfx));
        t.Seconds(0.5f);
        return new Table(t);
    }

    /// <summary>The canvas point at the centre of a square (or of where one would be, off the board).</summary>
    public Vector2 At(int x, int y)
    {
        var c = Match.Board.CentreOf(0, 0);
        float fs = Match.Board.SquareSize;
        var local = new Vector2(c.X + x * fs, c.Y - y * fs);
        return Vector2.Transform(local, Controller.Corner.WorldMatrix);
    }

    public PieceView View(int x, int y) => Controller.Views[Match.Board[x, y].Piece!];

    public Table Drag((int X, int Y) from, (int X, int Y) to)
    {
        T.Drag(At(from.X, from.Y), At(to.X, to.Y));
        T.Seconds(DraughtsController.ReturnSeconds + 0.05f);
        return this;
    }

    /// <summary>Every piece's view stands where the rules say, and taken pieces are hidden.</summary>
    public void AssertViewsMatch()
    {
        foreach (var (piece, view) in Controller.Views)
        {
            Assert.Equal(!piece.Alive, view.Hidden);
            Assert.False(view.Dragging);
            if (!piece.Alive) continue;
            var at = Match.Board.CentreOf(piece.Square!.X, piece.Square.Y);
            Assert.Equal(new Vector2(at.X, at.Y), new Vector2(view.Owner.LocalPosition.X, view.Owner.LocalPosition.Y));
            Assert.Same(Controller.Pieces, view.Owner.Parent);
            Assert.Same(piece.IsQueen ? view.QueenSprite : Controller.Sides[piece.Side].Man, view.Sprite);
        }
    }
}
