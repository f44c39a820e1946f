namespace Parlor.Games.Checkers.Rules;

/// <summary>One result of a rule call: the piece or squares it concerns, the score, or how the game ended.</summary>
public readonly record struct CheckersEvent(
    CheckersEventKind Kind,
    Checker? Piece = null,
    IReadOnlyList<Square>? Squares = null,
    int WhiteLeft = 0,
    int BlackLeft = 0,
    GameOutcome Outcome = GameOutcome.None);
