namespace Parlor.Games.Checkers.Rules;

/// <summary>What a rule call did, for the scene to show and sound in the order it happened.</summary>
public enum CheckersEventKind
{
    /// <summary>These squares are now offered to the selected piece.</summary>
    SquaresOffered,

    /// <summary>These squares are no longer offered.</summary>
    OfferWithdrawn,

    /// <summary>A tapped piece has nowhere to go.</summary>
    PieceRefused,

    PieceMoved,
    PieceCaptured,
    PieceCrowned,

    /// <summary>The other side is to move.</summary>
    TurnPassed,

    /// <summary>The pieces left on each side after a capture.</summary>
    ScoreChanged,

    GameOver,
}
