using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// Keeps the drawn board as one picture while nothing on it changes (most frames of a game are spent
/// waiting for a tap); while a piece, a highlight, the camera or a label changes, the board is drawn
/// afresh each frame.
/// </summary>
public sealed class BoardLayerWatch : StillPictureWatch
{
    public BoardView? Board;
    public CameraRig? Cameras;
    public BoardRenderer? Look;

    protected override int? CurrentLook(out bool moving)
    {
        // What moves shows in the hash as well, so the hash alone says when to draw afresh.
        moving = false;
        if (Board == null || Cameras?.Pivot is not { } pivot || Look == null) return null;
        var h = new HashCode();
        h.Add(pivot.Position);
        h.Add(pivot.Rotation);
        h.Add(Cameras.Camera.FieldOfView);
        h.Add(Board.Cursor);
        h.Add(Board.HoverId);
        h.Add(Board.HighlightColor);
        h.Add(Board.Controller?.Rules?.SelectedPiece?.Id);
        foreach (var view in Board.PieceObjects)
        {
            var piece = view.Require<PieceVisual>();
            h.Add(view.ActiveSelf);
            h.Add(view.LocalPosition);
            h.Add(piece.DrawnColor);
            h.Add(piece.ShowsCrown);
            h.Add(piece.Crown);
        }
        foreach (var view in Board.AllSquares())
        {
            h.Add(view.LocalPosition);
            h.Add(view.Require<SquareVisual>().IsHighlighted);
        }
        foreach (var label in Look.Labels)
        {
            h.Add(label.Text);
            h.Add(label.Owner.ActiveSelf);
        }
        return h.ToHashCode();
    }
}
