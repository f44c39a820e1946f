using System.Numerics;

namespace Parlor.Games.Ludo.Rules;

/// <summary>A board square: its name (the only thing the rules know it by), where it lies in cells from the
/// board's centre (y up), what it is and, for entry squares, home columns and houses, whose it is.</summary>
public sealed record LudoSquare(string Name, Vector2 At, SquareKind Kind, LudoColour? Owner);
