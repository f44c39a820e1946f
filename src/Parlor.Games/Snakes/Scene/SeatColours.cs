using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The colour of each seat on the board: its word, as the cards and the result screens show it, and its tints.</summary>
public static class SeatColours
{
    public const string Red = "Red";
    public const string Green = "Green";
    public const string Blue = "Blue";
    public const string Yellow = "Yellow";

    /// <summary>The words in seat order.</summary>
    public static readonly IReadOnlyList<string> Words = [Red, Green, Blue, Yellow];

    public static string Word(int seat) => Words[seat];

    /// <summary>The tint of the die and the turn arrow for each turn.</summary>
    public static Rgba TurnTint(int seat) => seat switch
    {
        0 => new Rgba(255, 0, 0),
        1 => new Rgba(0, 255, 0),
        2 => new Rgba(85, 77, 189),
        3 => new Rgba(255, 235, 4),
        _ => Rgba.White,
    };

    /// <summary>The colour of a seat's word on the result screens: the plain primaries.</summary>
    public static Rgba RankTint(int seat) => seat switch
    {
        0 => new Rgba(255, 0, 0),
        1 => new Rgba(0, 255, 0),
        2 => new Rgba(0, 0, 255),
        3 => new Rgba(255, 235, 4),
        _ => Rgba.White,
    };

    /// <summary>The body colour of a seat's piece and card.</summary>
    public static Rgba Piece(int seat) => seat switch
    {
        0 => Palette.Red,
        1 => Palette.Green,
        2 => Palette.Blue,
        3 => Palette.Yellow,
        _ => Palette.Text,
    };
}
