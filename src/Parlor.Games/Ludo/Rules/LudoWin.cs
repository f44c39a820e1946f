namespace Parlor.Games.Ludo.Rules;

/// <summary>A colour that won at an end of turn, and the player label the completion screen lights for it
/// (null with two players, whose win touches no label).</summary>
public readonly record struct LudoWin(LudoColour Colour, int? Label);
