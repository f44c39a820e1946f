namespace Parlor.Games.Draughts.Rules;

/// <summary>A drop the rules have judged: what it does, the piece it takes, and whether it crowns the mover.</summary>
public readonly record struct Move(Piece? Piece, Square? Start, Square? End, MoveKind Kind, Square? Captured = null, bool Crowns = false)
{
    public static readonly Move Refused = new(null, null, null, MoveKind.Refused);

    public bool Legal => Kind != MoveKind.Refused;
}
