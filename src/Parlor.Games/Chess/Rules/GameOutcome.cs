namespace Parlor.Games.Chess.Rules;

/// <summary>How a position stands for the side to move.</summary>
public enum GameOutcome
{
    /// <summary>Play goes on.</summary>
    Undecided,
    /// <summary>The side to move is in check without a legal move: the other side wins.</summary>
    Checkmate,
    /// <summary>The side to move is not in check but has no legal move: a draw.</summary>
    Stalemate,
    /// <summary>No sequence of legal moves can give mate: a draw.</summary>
    InsufficientMaterial,
}
