namespace Parlor.Games.Ludo.Rules;

/// <summary>
/// Steps count a piece's place: 0 in the yard, k in 1..L on path square k-1, L in the house (the last
/// square). A piece must land on the house exactly.
/// </summary>
public static class MoveRules
{
    public const int Six = 6;

    /// <summary>Whether the piece is offered for this roll.</summary>
    public static bool CanChoose(int steps, int roll, int pathLength) =>
        (steps > 0 && steps < pathLength && roll <= pathLength - steps) || (steps == 0 && roll == Six);

    public static LudoMove Plan(int steps, int roll, int pathLength)
    {
        if (roll < 1 || roll > Six || steps < 0 || steps >= pathLength) return LudoMove.None;
        int left = pathLength - steps;
        if (steps == 0)
            return roll == Six ? new LudoMove(MoveKind.LeaveYard, 0, 1, 1, true) : LudoMove.None;
        if (left > roll) return new LudoMove(MoveKind.Ordinary, steps, roll, steps + roll, roll == Six);
        if (left == roll) return new LudoMove(MoveKind.House, steps, roll, pathLength, true);
        return LudoMove.None;
    }
}
