using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>One player's piece and where it stands.</summary>
public sealed class PlayerSlot
{
    public PlayerSlot(string colour) => Colour = colour;

    public string Colour { get; }

    /// <summary>The piece on the board.</summary>
    public GameObject? Player;

    /// <summary>The square the piece stands on, 1 to 100; 0 before its first move.</summary>
    public int Steps;

    /// <summary>The name of the last square the piece touched; "0" when the board starts.</summary>
    public string AtBlock = "0";

    /// <summary>The frame lit while this player's piece moves.</summary>
    public GameObject? FrameUI;

    /// <summary>Where on a square this piece stands, so pieces sharing a square stay visible.</summary>
    public Vector3 Offset;

    /// <summary>Where the piece waits before its first move.</summary>
    public Vector3 StartPosition;
}
