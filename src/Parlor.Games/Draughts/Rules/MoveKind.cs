namespace Parlor.Games.Draughts.Rules;

/// <summary>What a judged drop does.</summary>
public enum MoveKind
{
    Refused,
    Plain,
    Capture,
}
