using Parlor.Engine;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Keeps the board's width in view whatever the shape of the picture.</summary>
public sealed class FixedWidthView : Behaviour
{
    public float HorizontalFieldOfView = 68f;

    protected override void Start()
    {
        if (GetComponent<BoardCamera>() is not { } main) return;
        var view = main.Camera.Viewport;
        if (view.Height > 0) main.Camera.FieldOfView = HorizontalFieldOfView / (view.Width / view.Height);
    }
}
