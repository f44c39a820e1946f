using System.Numerics;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// How a board of one size sits on the screen. The view placements that the board controller applies
/// are in the units of the board stage, which is scaled onto the 1280 x 720 canvas; what is listed
/// here is chosen to match them: the cell size, the pen widths and where the dressing goes.
/// </summary>
public sealed record BoardLook(
    float Cell,
    float ViewScale,
    Vector2 ViewCentre,
    Vector2 MatSize,
    float StrokeLiftY,
    int StrokeWidth,
    float GridPixels,
    Vector3 ScoresAt)
{
    /// <summary>The stage's scale: the board's own units to canvas units.</summary>
    public const float StageScale = 2.6f;

    /// <summary>The 3 x 3 view's size, which the controller leaves as the scene made it.</summary>
    public static readonly Vector2 SmallViewSize = new(196, 196);

    /// <summary>The 10 x 10 view's height, in the board's own units (the controller sets it).</summary>
    public const float TenViewHeight = 441;

    /// <summary>
    /// The 10 x 10 cell: the view holds the paper's top margin and nine whole rows, so the first view
    /// ends on a grid line and a drag brings in the last row and the bottom margin.
    /// </summary>
    public const float TenCell = (TenViewHeight - PaperMargin) / 9;

    /// <summary>Paper around the grid, in the board's own units.</summary>
    public const float PaperMargin = 8;

    /// <summary>Where the stage sits on the canvas, so that the view the controller places lands in the middle.</summary>
    public Vector2 StageAt { get; init; }

    public static BoardLook For(int size) => size switch
    {
        10 => new(TenCell, 0.4277893f, new(0, 10 * StageScale), new(604, 516), -10, 6, 2.2f, new(0, 30, 0))
        {
            // The controller puts the 10 x 10 view 43.3 units left of the stage's middle.
            StageAt = new(43.3f * StageScale, 0),
        },
        5 => new(50, 0.84757f, new(0, 33.1f), new(612, 612), -16, 8, 3f, new(0, 30, 0)),
        _ => new(58, 1f, new(0, 10), new(536, 536), -20, 10, 3.6f, new(0, 30, 0)),
    };

    /// <summary>Canvas units per unit of the board's content.</summary>
    public float PixelsPerUnit => ViewScale * StageScale;

    /// <summary>
    /// How far a cell's anchor sits above the middle of its face. The strokes run from anchor to
    /// anchor moved by <see cref="StrokeLiftY"/>, which brings them back onto the middle of the marks.
    /// </summary>
    public float AnchorLift => -StrokeLiftY / PixelsPerUnit;
}
