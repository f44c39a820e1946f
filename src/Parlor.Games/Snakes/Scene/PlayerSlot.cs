using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>One seat's piece on the board; its square is the rules' (<see cref="Rules.SnakesRace.Square"/>).</summary>
public sealed class PlayerSlot
{
    public PlayerSlot(int seat) => Seat = seat;

    public int Seat { get; }

    public string Colour => SeatColours.Word(Seat);

    /// <summary>The piece on the board.</summary>
    public GameObject? Piece;

    /// <summary>The frame on the seat's card, lit while its piece moves.</summary>
    public GameObject? MoveFrame;

    /// <summary>Where on a square this piece stands, so pieces sharing a square stay visible.</summary>
    public Vector3 Offset;

    /// <summary>Where the piece waits before its first move.</summary>
    public Vector3 StartPosition;
}
