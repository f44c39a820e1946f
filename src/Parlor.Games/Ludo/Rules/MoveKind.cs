namespace Parlor.Games.Ludo.Rules;

public enum MoveKind
{
    /// <summary>The piece may not move with this roll.</summary>
    None,
    /// <summary>A 6 takes a piece from the yard onto its entry square.</summary>
    LeaveYard,
    /// <summary>Forward along the path, short of the house.</summary>
    Ordinary,
    /// <summary>Exactly onto the last square.</summary>
    House,
}
