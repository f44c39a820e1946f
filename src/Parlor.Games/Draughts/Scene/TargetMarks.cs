/*
 * Paints from the controller's state and keeps none of its own, so each drawing shows the targets
 * and cursor of that moment. Sizes are fractions of a square, and the cursor goes over the target
 * marks.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.Scene;

/// <summary>Marks on the board in the board's units: where the piece in hand may go, and the keyboard cursor.</summary>
public sealed class TargetMarks : Component, IDrawable
{
    public required DraughtsController Controller { get; init; }

    public void Draw(Painter p)
    {
        var board = Controller.Board;
        float fs = board.SquareSize;
        foreach (var m in Controller.Targets)
        {
            // Each target must carry an End; a null one would throw here.
            var c = board.CentreOf(m.End!.X, m.End.Y);
            var at = new Vector2(c.X, c.Y);
            if (m.Kind == MoveKind.Capture) p.CircleOutline(at, fs * 0.3f, fs * 0.07f, Palette.Gold.WithAlpha(220));
            else p.Circle(at, fs * 0.14f, Palette.Gold.WithAlpha(170));
        }
        // The turn indexes the sides, so the cursor wears the colour of the side to move.
        if (Controller.CursorShown && !Controller.Match.Over)
        {
            var c = board.CentreOf(Controller.Cursor.X, Controller.Cursor.Y);
            var sq = Rect.FromCenter(new Vector2(c.X, c.Y), new Vector2(fs, fs));
            var color = Controller.Sides[Controller.Match.Turn].Color.Lighter(0.35f);
            p.RoundedRectOutline(sq.Inflate(-fs * 0.04f), fs * 0.12f, fs * 0.08f, color);
        }
    }
}
