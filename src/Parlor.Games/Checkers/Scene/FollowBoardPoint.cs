using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.Checkers.Scene;

/// <summary>Keeps a widget next to a point beside the board, wherever the camera shows that point.</summary>
public sealed class FollowBoardPoint : Behaviour
{
    public CameraRig? Cameras;
    public Vector3 BoardPoint;
    public Vector2 Offset;

    protected override void LateUpdate()
    {
        if (Cameras?.Pivot is not { } pivot) return;
        if (BoardSpace.Project(Cameras.Camera, pivot.ToView(BoardPoint)) is var (point, _))
            Owner.LocalPosition = new Vector3(point + Offset, 0);
    }
}
