/*
 * Paints over the flat board's picture the pieces that PieceModel leaves out while
 * ChessController.IsMoving holds for them; both must use that same test, or a piece would show
 * twice or not at all.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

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
            // Lift shows as a shift along the holder's y axis: a lift of 0.5 draws the piece 0.15
            // units higher.
            var at = piece.BoardPoint + new System.Numerics.Vector2(0, piece.Lift * 0.3f);
            var local = frame.Translated(at).Rotated(piece.Owner.LocalRotation).Scaled(piece.Lift > 0 ? 1.08f : 1f);
            PieceArt.Draw(local, Rect.FromCenter(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.96f, 0.96f)), piece.Kind, piece.White, Rgba.White);
        }
    }
}
