using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// A piece on the board: its kind, the square it stands on (none once captured), and its two looks,
/// a flat one and a solid one, of which the board shows one.
/// </summary>
public sealed class ChessPiece : Component
{
    public enum PieceType : sbyte
    {
        WhitePawn = 1, WhiteRook = 2, WhiteKnight = 3, WhiteBishop = 4, WhiteQueen = 5, WhiteKing = 6,
        BlackPawn = -1, BlackRook = -2, BlackKnight = -3, BlackBishop = -4, BlackQueen = -5, BlackKing = -6,
    }

    public BoardSquare? Square;
    public PieceType Type;
    public bool DisplayAs3D;
    public GameObject? FlatHolder;
    public GameObject? SolidHolder;
    public bool Captured;

    /// <summary>Set once the piece has been put on its colour's stack of captured pieces.</summary>
    public bool Stacked;

    /// <summary>How high the piece is lifted off the board (while it is held), in board units.</summary>
    public float Lift;

    /// <summary>Progress (0 to 1) of the slide from <see cref="GlideFrom"/> to the piece's square.</summary>
    public float Glide = 1;
    public Vector2 GlideFrom;

    private Action<ChessPiece>? onDown;
    private Action<ChessPiece>? onUp;

    public bool White => (sbyte)Type > 0;
    public int Kind => Math.Abs((sbyte)Type);

    /// <summary>The piece's place in the board's plane, in board units.</summary>
    public Vector2 BoardPoint
    {
        get => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set => Owner.LocalPosition = new Vector3(value, Owner.LocalPosition.Z);
    }

    public void SetCallbacks(Action<ChessPiece> down, Action<ChessPiece> up)
    {
        onDown = down;
        onUp = up;
    }

    public void OnPress() => onDown?.Invoke(this);
    public void OnRelease() => onUp?.Invoke(this);

    /// <summary>Shows the look for <paramref name="t"/>: the flat or the solid holder, and in it the model named after the type.</summary>
    public void SetType(PieceType t)
    {
        Type = t;
        FlatHolder?.SetActive(!DisplayAs3D);
        SolidHolder?.SetActive(DisplayAs3D);
        foreach (var holder in new[] { FlatHolder, SolidHolder })
        {
            if (holder == null) continue;
            foreach (var model in holder.Children)
            {
                model.Name = t.ToString();
                if (model.GetComponent<PieceModel>() is { } m) m.Type = t;
            }
        }
    }

    public void StartAtSquare(BoardSquare s) => MoveToSquare(s);

    public void MoveToSquare(BoardSquare s)
    {
        Square = s;
        Lift = 0;
        BoardPoint = s.BoardPoint;
        Glide = 1;
    }

    /// <summary>Moves to the square as <see cref="MoveToSquare"/> does, shown as a short slide from where it is drawn now.</summary>
    public void SlideToSquare(BoardSquare s)
    {
        var from = BoardPoint;
        MoveToSquare(s);
        if (Vector2.Distance(from, s.BoardPoint) < 0.01f) return;
        GlideFrom = from;
        Glide = 0;
    }
}

/// <summary>One look of a piece: the flat drawing (drawn by itself) or the solid model (drawn by the 3D view).</summary>
public sealed class PieceModel : Component, IDrawable
{
    public ChessPiece.PieceType Type;
    public bool Flat;

    public void Draw(Painter p)
    {
        if (!Flat) return;
        // A moving piece is drawn over the board's kept picture instead (see MovingPieces2D).
        if (Owner.Parent?.Parent?.GetComponent<ChessPiece>() is { } piece && ChessController.IsMoving(piece)) return;
        PieceArt.Draw(p, Owner.LocalRect, Math.Abs((sbyte)Type), (sbyte)Type > 0, Rgba.White);
    }
}

/// <summary>Draws the flat board's held and sliding pieces each frame, in the board holder's frame.</summary>
public sealed class MovingPieces2D : Component, IDrawable
{
    public ChessController? Board;
    public GameObject? Holder;

    public void Draw(Painter p)
    {
        if (Board == null || Holder == null || Board.DisplayAs3D) return;
        var frame = new Painter(p.Renderer, Holder.WorldMatrix, p.Alpha);
        foreach (var piece in Board.LivePieces)
        {
            if (!ChessController.IsMoving(piece)) continue;
            var at = piece.BoardPoint + new System.Numerics.Vector2(0, piece.Lift * 0.3f);
            var local = frame.Translated(at).Rotated(piece.Owner.LocalRotation).Scaled(piece.Lift > 0 ? 1.08f : 1f);
            PieceArt.Draw(local, Rect.FromCenter(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.96f, 0.96f)), piece.Kind, piece.White, Rgba.White);
        }
    }
}
