using Parlor.Engine;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>Keeps the board's width in view whatever the shape of the picture.</summary>
public sealed class MultiResolutionCamera : Behaviour
{
    public float myDesiredHorizontalFov = 68f;

    protected override void Start()
    {
        if (GetComponent<BoardCamera>() is not { } main) return;
        var view = main.camera.Viewport;
        if (view.Height > 0) main.camera.FieldOfView = myDesiredHorizontalFov / (view.Width / view.Height);
    }
}
