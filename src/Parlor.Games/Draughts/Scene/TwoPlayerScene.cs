/*
 * Describes the two-player table as data and leaves the building to DraughtsTable. A side's number
 * is its index, so Sides and Cards must keep the same order.
 */
using System.Numerics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.Scene;

/// <summary>The two-player board "Checkers1v1": Red plays up from the bottom, Blue down from the top.</summary>
public static class TwoPlayerScene
{
    public const string Name = "Checkers1v1";

    public static readonly SideLook[] Sides =
    [
        new("Red", "Bottom", Palette.Red),
        new("Blue", "Upper", Palette.Blue),
    ];

    /// <summary>
    /// Static fields initialise in textual order: placed above Sides, this would capture null.
    /// </summary>
    public static readonly TableSetup Setup = new()
    {
        SceneName = Name,
        Shape = TwoPlayerBoard.Instance,
        Sides = Sides,
        BoardPixels = 600,
        Cards = [new Vector2(-475, -200), new Vector2(-475, 180)],
        HintAt = new Vector2(475, -10),
        ReplayFades = true,
    };

    public static void Build(Parlor.Engine.Scene scene) => DraughtsTable.Build(scene, Setup);
}
