using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

public sealed partial class BoardView
{
    private readonly Camera3D pickCamera = new();

    /// <summary>The piece lit under the pointer, if any.</summary>
    public int? HoverId { get; set; }

    /// <summary>The square the keyboard points at, or null while the mouse plays.</summary>
    public (int X, int Y)? Cursor { get; set; }

    /// <summary>Every square object, dark ones first.</summary>
    public IEnumerable<GameObject> AllSquares()
    {
        foreach (var s in DarkSquares) yield return s;
        foreach (var s in LightSquares) yield return s;
    }

    public void ClearMarks()
    {
        foreach (var view in squareViews.Values) view.Require<SquareVisual>().IsHighlighted = false;
    }

    /// <summary>What a tap at a canvas point meets: a piece first, else a square; null for neither.</summary>
    public Component? PickAt(Vector2 canvasPoint)
    {
        if (Cameras is not { } cameras) return null;
        var camera = cameras.BoardCamera(pickCamera);
        var (origin, direction) = camera.RayThrough(canvasPoint);
        PieceVisual? bestPiece = null;
        float best = float.MaxValue;
        foreach (var view in pieceViews.Values)
        {
            var piece = view.Require<PieceVisual>();
            if (!piece.TakesTaps || !view.ActiveSelf) continue;
            var c = BoardSpace.ToSolid(view.LocalPosition);
            foreach (float y in (ReadOnlySpan<float>)[c.Y + 0.075f, c.Y])
            {
                if (BoardSpace.HitPlane(origin, direction, y) is not float t || t >= best) continue;
                var p = origin + direction * t;
                if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(c.X, c.Z)) > 0.44f) continue;
                best = t;
                bestPiece = piece;
            }
        }
        if (bestPiece != null) return bestPiece;
        if (BoardSpace.HitPlane(origin, direction, BoardSpace.SquareTop) is not float ts) return null;
        var local = BoardSpace.FromSolid(origin + direction * ts);
        var square = SquareUnder(local);
        return square is int id && squareViews.TryGetValue(id, out var sv) ? sv.Require<SquareVisual>() : null;
    }

    /// <summary>The id of the square under a board point, or null off the board.</summary>
    public int? SquareUnder(Vector3 boardPoint)
    {
        int x = (int)MathF.Floor(boardPoint.X + boardSize / 2f);
        int y = (int)MathF.Floor(boardSize / 2f - boardPoint.Z);
        if (x < 0 || y < 0 || x >= boardSize || y >= boardSize) return null;
        return x + CheckersRules.BoardSize * y;
    }

    /// <summary>A tap on the board at a canvas point.</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        Cursor = null;
        switch (PickAt(canvasPoint))
        {
            case PieceVisual piece: piece.OnTap(); break;
            case SquareVisual square: square.OnTap(); break;
        }
    }

    /// <summary>The keyboard's tap: the piece on the cursor's square, else the square.</summary>
    public void TapCursor()
    {
        if (Cursor is not var (x, y) || Game.Rules is not { } core) return;
        int id = x + CheckersRules.BoardSize * y;
        if (core.SquareById(id)?.Piece is { } piece && pieceViews.TryGetValue(piece.Id, out var view))
            view.Require<PieceVisual>().OnTap();
        else if (squareViews.TryGetValue(id, out var square))
            square.Require<SquareVisual>().OnTap();
    }

    /// <summary>Moves the keyboard's cursor by a step of squares; the first press shows it on the user's side.</summary>
    public void MoveCursor(int dx, int dy)
    {
        if (Cursor is not var (x, y)) { Cursor = (3, 5); return; }
        Cursor = (Math.Clamp(x + dx, 0, boardSize - 1), Math.Clamp(y + dy, 0, boardSize - 1));
    }
}
