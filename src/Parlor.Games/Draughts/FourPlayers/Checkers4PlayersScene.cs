/*
 * Holds the settings of the four-player cross board and hands them to DraughtsTable, which builds
 * the scene from them.
 */
using System.Numerics;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Scene;

namespace Parlor.Games.Draughts.FourPlayers;

/// <summary>The four-player cross "Checkers4Players": Red at the bottom, Blue at the top, Yellow left, Green right.</summary>
public static class Checkers4PlayersScene
{
    public const string Name = "Checkers4Players";

    /// <summary>
    /// Keeps the order of PlayerPosition: Bottom 0, Upper 1, Left 2, Right 3.
    /// </summary>
    public static readonly SideLook[] Sides =
    [
        new("Red", "Bottom", Palette.Red),
        new("Blue", "Upper", Palette.Blue),
        new("Yellow", "Left", Palette.Yellow),
        new("Green", "Right", Palette.Green),
    ];

    /// <summary>
    /// Declared after Sides because static initialisers run in order and this one reads it. Mover
    /// and Manager are functions, so each call makes a new object though the setup itself is
    /// shared.
    /// </summary>
    public static readonly TableSetup Setup = new()
    {
        SceneName = Name,
        Shape = BoardLayout.Instance,
        Sides = Sides,
        BoardPixels = 624,
        BoardCentre = new Vector2(0, -14),
        Cards = [new Vector2(490, -250), new Vector2(-490, 180), new Vector2(-490, -40), new Vector2(490, -30)],
        HintAt = new Vector2(490, 180),
        Mover = (game, parts) => new MoveManager { game = game, corner = parts.Corner, sides = parts.Sides },
        Manager = (game, sides) => new fourplayer_game_manager { game = game, sides = sides },
    };

    public static void Build(Parlor.Engine.Scene scene) => DraughtsTable.Build(scene, Setup);
}
