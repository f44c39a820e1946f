namespace Parlor.Games.Draughts.Rules;

public enum MoveKind
{
    Refused,
    Plain,
    Capture,
}

/// <summary>A drop the rules have judged: what it does, the piece it takes, and whether it crowns the mover.</summary>
public readonly record struct Move(Pawn? Pawn, Field? Start, Field? End, MoveKind Kind, Field? Captured = null, bool Crowns = false)
{
    public static readonly Move Refused = new(null, null, null, MoveKind.Refused);

    public bool Legal => Kind != MoveKind.Refused;
}
