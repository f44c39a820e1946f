/*
 * Outlines the picked square and the cursor's square in board units, after the children so the
 * marks lie over them, and only in the flat view.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>The keyboard's cursor and the piece it picked up, drawn over the flat board.</summary>
public sealed class BoardCursor : Component, ILateDrawable
{
    public ChessController? Board;

    public void DrawAfterChildren(Painter p)
    {
        if (Board == null || Board.DisplayAs3D) return;
        if (Board.KeyboardPicked >= 0 && Board.Square(Board.KeyboardPicked) is { } picked)
            p.RoundedRectOutline(Rect.FromCenter(picked.BoardPoint, new Vector2(0.92f, 0.92f)), 0.08f, 0.07f, CursorColours.Picked);
        // Drawn second, so the cursor's outline stays on top when both marks share a square.
        if (Board.CursorShown && Board.Square(Board.CursorIndex) is { } cur)
            p.RoundedRectOutline(Rect.FromCenter(cur.BoardPoint, new Vector2(0.94f, 0.94f)), 0.08f, 0.06f, CursorColours.Cursor);
    }
}
