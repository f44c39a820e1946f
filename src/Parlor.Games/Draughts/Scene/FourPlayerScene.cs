/*
 * Fixes the looks, sizes and positions of the four-player table and hands them to DraughtsTable,
 * which does the building.
 */
using System.Numerics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.Scene;

/// <summary>The four-player cross "Checkers4Players": Red at the bottom, Blue at the top, Yellow left, Green right.</summary>
public static class FourPlayerScene
{
    public const string Name = "Checkers4Players";

    /// <summary>
    /// A look's position is its side number, so Cards in Setup follows the same order.
    /// </summary>
    public static readonly SideLook[] Sides =
    [
        new("Red", "Bottom", Palette.Red),
        new("Blue", "Upper", Palette.Blue),
        new("Yellow", "Left", Palette.Yellow),
        new("Green", "Right", Palette.Green),
    ];

    /// <summary>
    /// Must stay below Sides: static fields are initialised in textual order, and above it Setup
    /// would take a null array.
    /// </summary>
    public static readonly TableSetup Setup = new()
    {
        SceneName = Name,
        Shape = FourPlayerBoard.Instance,
        Sides = Sides,
        BoardPixels = 624,
        BoardCentre = new Vector2(0, -14),
        Cards = [new Vector2(490, -250), new Vector2(-490, 180), new Vector2(-490, -40), new Vector2(490, -30)],
        HintAt = new Vector2(490, 180),
        ReplayFades = false,
    };

    public static void Build(Parlor.Engine.Scene scene) => DraughtsTable.Build(scene, Setup);
}
