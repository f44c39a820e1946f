using Parlor.Engine;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>A scored line: its first and third cell, and the stroke drawn through them.</summary>
public sealed record StruckLine(GameObject First, GameObject Last, StrokeLine Stroke);
