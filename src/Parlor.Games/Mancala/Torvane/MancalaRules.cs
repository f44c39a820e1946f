namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// The board arithmetic and the computer's choice lists, on plain counts (index n = slot n): slot 0 is
/// player 2's store, 1..6 player 1's pits, 7 player 1's store, 8..13 player 2's pits.
/// </summary>
public static class MancalaRules
{
    public const int SlotCount = 14;
    public const int StonesPerPit = 4;

    public static int NextSlot(int n) => n >= 13 ? 0 : n + 1;
    public static int OppositeSlot(int n) => 14 - n;
    public static int OtherPlayerSlot(int n) => n + 7;
    public static bool IsStore(int n) => n is 0 or 7;
    public static bool IsP1Owned(int n) => n is >= 1 and <= 7;
    public static int StoreOf(GameManager.Turn turn) => turn == GameManager.Turn.PLAYER_1 ? 7 : 0;

    /// <summary>The store a player skips when sowing: the opponent's.</summary>
    public static int SkippedStoreOf(GameManager.Turn turn) => turn == GameManager.Turn.PLAYER_1 ? 0 : 7;

    /// <summary>Where the stones of <paramref name="pit"/> fall when <paramref name="turn"/> sows them, in order.</summary>
    public static List<int> SowingPath(ReadOnlySpan<int> counts, int pit, GameManager.Turn turn)
    {
        var path = new List<int>(counts[pit]);
        int at = pit, skip = SkippedStoreOf(turn);
        for (int left = counts[pit]; left > 0; left--)
        {
            at = NextSlot(at);
            if (at == skip) at = NextSlot(at);
            path.Add(at);
        }
        return path;
    }

    /// <summary>The computer's pits with stones (8..13), in ascending order.</summary>
    public static List<int> Candidates(ReadOnlySpan<int> counts)
    {
        var list = new List<int>(6);
        for (int s = 8; s <= 13; s++) if (counts[s] > 0) list.Add(s);
        return list;
    }

    /// <summary>
    /// Pits whose sowing ends in the computer's store, or in an empty pit of its own facing stones. The
    /// landing is estimated by plain stepping that counts both stores, as the computer has always done.
    /// </summary>
    public static List<int> StoreAndCaptureMoves(ReadOnlySpan<int> counts)
    {
        var list = new List<int>();
        foreach (int s in Candidates(counts))
        {
            int c = counts[s];
            if (s + c == 14) list.Add(s);
            int landing = (s + c) % SlotCount;
            if (counts[landing] == 0 && !IsStore(landing) && !IsP1Owned(landing) && counts[OppositeSlot(landing)] > 0)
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
    public static List<int> ChoiceList(ReadOnlySpan<int> counts, GameConfiguration.AILevel level)
    {
        var candidates = Candidates(counts);
        switch (level)
        {
            case GameConfiguration.AILevel.EASY:
                return candidates;
            case GameConfiguration.AILevel.NORMAL:
            {
                var both = StoreAndCaptureMoves(counts);
                both.AddRange(MatchingMoves(counts));
                return both.Count > 0 ? both : candidates;
            }
            case GameConfiguration.AILevel.HARD:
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
}
