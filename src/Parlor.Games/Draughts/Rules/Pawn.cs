namespace Parlor.Games.Draughts.Rules;

/// <summary>One piece as the rules see it: its side, whether it is a man or a queen, and its square.</summary>
public sealed class Pawn
{
    public Pawn(int side, int index)
    {
        Side = side;
        Index = index;
    }

    /// <summary>The owner, as the side's number on its board (0 is the side that moves first).</summary>
    public int Side { get; }

    /// <summary>Its place in its side's list, which keeps the dead ones too.</summary>
    public int Index { get; }

    public State state { get; internal set; } = State.Counter;

    /// <summary>The square it stands on; the last one it stood on once it is dead.</summary>
    public Field? Field { get; internal set; }

    public bool Alive => state != State.Dead;
    public bool IsQueen => state == State.Queen;

    public override string ToString() => $"{Side}:{state}@{Field?.X},{Field?.Y}";
}
