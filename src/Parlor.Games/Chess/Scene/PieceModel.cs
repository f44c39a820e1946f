using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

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
