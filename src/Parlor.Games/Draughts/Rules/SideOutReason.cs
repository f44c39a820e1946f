namespace Parlor.Games.Draughts.Rules;

/// <summary>Why a side left the game.</summary>
public enum SideOutReason
{
    /// <summary>Its last piece was taken.</summary>
    NoPieces,

    /// <summary>Its turn came while it had pieces but no legal move.</summary>
    NoMoves,
}
