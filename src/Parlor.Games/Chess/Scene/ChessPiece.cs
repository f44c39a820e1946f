using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Games.Shell.Kit;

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

    /// <summary>The slide from <see cref="GlideFrom"/> to the piece's square, stepped by the board; at rest when not moving.</summary>
    public readonly GlideProgress Glide = new(Ease.OutCubic);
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

    public void MoveToSquare(BoardSquare s)
    {
        Square = s;
        Lift = 0;
        BoardPoint = s.BoardPoint;
        Glide.Finish();
    }

    /// <summary>Moves to the square as <see cref="MoveToSquare"/> does, shown as a short slide from where it is drawn now.</summary>
    public void SlideToSquare(BoardSquare s)
    {
        var from = BoardPoint;
        MoveToSquare(s);
        if (Vector2.Distance(from, s.BoardPoint) < 0.01f) return;
        GlideFrom = from;
        Glide.Start();
    }
}
