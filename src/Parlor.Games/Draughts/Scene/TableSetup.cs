using System.Numerics;
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.Scene;

/// <summary>What one draughts scene is made of; the rest of the table is the same for every board.</summary>
public sealed record TableSetup
{
    public required string SceneName { get; init; }
    public required BoardShape Shape { get; init; }
    public required SideLook[] Sides { get; init; }

    /// <summary>The board's side on the canvas, and where its centre is.</summary>
    public required float BoardPixels { get; init; }
    public Vector2 BoardCentre { get; init; } = new(0, -12);

    /// <summary>Where each side's card stands, by side.</summary>
    public required Vector2[] Cards { get; init; }

    /// <summary>The reminder of the rules beside the board.</summary>
    public required Vector2 HintAt { get; init; }

    /// <summary>Whether play again fades out before the board loads afresh, or loads it at once.</summary>
    public required bool ReplayFades { get; init; }
}
