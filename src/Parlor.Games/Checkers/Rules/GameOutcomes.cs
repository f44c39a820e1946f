namespace Parlor.Games.Checkers.Rules;

public static class GameOutcomes
{
    /// <summary>The side that won by this outcome; White for none.</summary>
    public static CheckerColor Winner(this GameOutcome outcome) =>
        outcome is GameOutcome.WhiteLostEveryPiece or GameOutcome.WhiteHasNoMoves ? CheckerColor.Black : CheckerColor.White;
}
