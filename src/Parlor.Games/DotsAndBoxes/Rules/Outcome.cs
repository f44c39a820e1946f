namespace Parlor.Games.DotsAndBoxes.Rules;

/// <summary>The winner codes the end-of-game routine reads, and who opens a game.</summary>
public static class Outcome
{
    /// <summary>The winner code of each player in turn order; their panel and banner carry the same number.</summary>
    public static int[] WinnerCodes(int players) => players switch
    {
        2 => [2, 1],
        3 => [2, 1, 3],
        _ => [2, 1, 4, 3],
    };

    /// <summary>The draw's code: one past the players'.</summary>
    public static int DrawCode(int players) => players + 1;

    /// <summary>
    /// The code of the outcome: the one leader's code, or the draw when the lead is shared, by all
    /// players or by some of them.
    /// </summary>
    public static int EndCode(IReadOnlyList<int> scores)
    {
        int best = scores.Max();
        if (scores.Count(s => s == best) > 1) return DrawCode(scores.Count);
        return WinnerCodes(scores.Count)[scores.ToList().IndexOf(best)];
    }

    /// <summary>The first player, from a uniform number in [0, 1], in even bands for each player count.</summary>
    public static int FirstPlayer(int players, float r) => players switch
    {
        2 => r < 0.5f ? 0 : 1,
        3 => r <= 0.3f ? 0 : r <= 0.6f ? 1 : 2,
        _ => r <= 0.25f ? 0 : r <= 0.5f ? 1 : r <= 0.75f ? 2 : 3,
    };
}
