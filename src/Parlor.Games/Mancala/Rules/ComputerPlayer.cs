using Parlor.Engine.Services;

namespace Parlor.Games.Mancala.Rules;

/// <summary>
/// The computer's choice of pit, on plain counts (index n = slot n). It plays player 2's side, and at each
/// level draws at random from a list of pits.
/// </summary>
public static class ComputerPlayer
{
    /// <summary>The computer's pits with stones (8..13), in ascending order.</summary>
    public static List<int> Candidates(ReadOnlySpan<int> counts)
    {
        var list = new List<int>(6);
        for (int s = 8; s <= 13; s++) if (counts[s] > 0) list.Add(s);
        return list;
    }

    /// <summary>
    /// Pits whose sowing ends in the computer's store, or in an empty pit of its own facing stones. The
    /// landing is estimated by plain stepping that counts both stores, so it can miss by one.
    /// </summary>
    public static List<int> StoreAndCaptureMoves(ReadOnlySpan<int> counts)
    {
        var list = new List<int>();
        foreach (int s in Candidates(counts))
        {
            int c = counts[s];
            if (s + c == 14) list.Add(s);
            int landing = (s + c) % MancalaRules.SlotCount;
            if (counts[landing] == 0 && !MancalaRules.IsStore(landing) && !MancalaRules.IsPlayerOneSlot(landing)
                && counts[MancalaRules.OppositeSlot(landing)] > 0)
                list.Add(s);
        }
        return list;
    }

    /// <summary>Pits s for which some pit among 9..13 holds exactly 13 - s stones.</summary>
    public static List<int> MatchingMoves(ReadOnlySpan<int> counts)
    {
        var list = new List<int>();
        foreach (int s in Candidates(counts))
            for (int j = 9; j <= 13; j++)
                if (counts[j] == 13 - s) { list.Add(s); break; }
        return list;
    }

    /// <summary>The list the computer draws its pit from at a level.</summary>
    public static List<int> Choices(ReadOnlySpan<int> counts, ComputerLevel level)
    {
        var candidates = Candidates(counts);
        switch (level)
        {
            case ComputerLevel.Easy:
                return candidates;
            case ComputerLevel.Normal:
            {
                var both = StoreAndCaptureMoves(counts);
                both.AddRange(MatchingMoves(counts));
                return both.Count > 0 ? both : candidates;
            }
            case ComputerLevel.Hard:
            {
                var a = StoreAndCaptureMoves(counts);
                if (a.Count > 0) return a;
                var b = MatchingMoves(counts);
                return b.Count > 0 ? b : candidates;
            }
            default:
                return [8];
        }
    }

    /// <summary>A pit drawn evenly from the level's list, or null when the computer has no stones left.</summary>
    public static int? Choose(ReadOnlySpan<int> counts, ComputerLevel level, RandomSource random)
    {
        var list = Choices(counts, level);
        return list.Count == 0 ? null : list[random.Range(0, list.Count)];
    }
}
