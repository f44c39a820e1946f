using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// Keeps the drawn board as one picture while nothing on it changes (most frames of a game are spent
/// waiting for a tap); while a piece, a highlight, the camera or a label changes, the board is drawn
/// afresh each frame.
/// </summary>
public sealed class BoardLayerWatch : StillPictureWatch
{
    public BoardController? Board;
    public CameraController? Cameras;
    public BoardRenderer? Look;

    protected override int? CurrentLook(out bool moving)
    {
        // What moves shows in the hash as well, so the hash alone says when to draw afresh.
        moving = false;
        if (Board == null || Cameras?.Target is not { } pivot || Look == null) return null;
        var h = new HashCode();
        h.Add(pivot.Position);
        h.Add(pivot.Rotation);
        h.Add(Cameras.Camera.FieldOfView);
        h.Add(Board.Cursor);
        h.Add(Board.HoverId);
        h.Add(Board._shadowCheckerMaterial);
        h.Add(Board.Controller?.Rules?.SelectedPiece?.Id);
        foreach (var view in Board.Checkers)
        {
            var piece = view.Require<CheckerVisual>();
            h.Add(view.ActiveSelf);
            h.Add(view.LocalPosition);
            h.Add(piece.CheckerRenderer);
            h.Add(piece.SuperCheckerRenderer);
            h.Add(piece.Crown);
        }
        foreach (var view in Board.AllSquares())
        {
            h.Add(view.LocalPosition);
            h.Add(view.Require<SquareVisual>().ShadowRenderer);
        }
        foreach (var label in Look.Labels)
        {
            h.Add(label.text);
            h.Add(label.Owner.ActiveSelf);
        }
        return h.ToHashCode();
    }
}
