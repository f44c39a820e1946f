namespace Parlor.Games.Checkers.Rules;

/// <summary>How a game ended: a side lost its last piece, or was left without a step or capture.</summary>
public enum GameOutcome
{
    None,
    BlackLostEveryPiece,
    WhiteLostEveryPiece,
    WhiteHasNoMoves,
    BlackHasNoMoves,
}
