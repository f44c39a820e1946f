using Parlor.Engine.Graphics;

namespace Parlor.Games.Snakes.Rules;

/// <summary>The four players by their colour words, in turn order.</summary>
public static class PlayerColour
{
    public const string Red = "Red";
    public const string Green = "Green";
    public const string Blue = "Blue";
    public const string Yellow = "Yellow";

    public static readonly IReadOnlyList<string> Order = [Red, Green, Blue, Yellow];

    /// <summary>The colours in play for a player count: two pieces for one or two players.</summary>
    public static IReadOnlyList<string> InPlay(int players) => Order.Take(Math.Clamp(players, 2, 4)).ToArray();

    /// <summary>The tint of the die and the turn arrow for each turn.</summary>
    public static Rgba TurnTint(string colour) => colour switch
    {
        Red => new Rgba(255, 0, 0),
        Green => new Rgba(0, 255, 0),
        Blue => new Rgba(85, 77, 189),
        Yellow => new Rgba(255, 235, 4),
        _ => Rgba.White,
    };

    /// <summary>The colour of a colour word on the result screens: the plain primaries.</summary>
    public static Rgba RankTint(string colour) => colour switch
    {
        Red => new Rgba(255, 0, 0),
        Green => new Rgba(0, 255, 0),
        Blue => new Rgba(0, 0, 255),
        Yellow => new Rgba(255, 235, 4),
        _ => Rgba.White,
    };

    public static int IndexOf(string colour) => Math.Max(0, Order.ToList().IndexOf(colour));
}
