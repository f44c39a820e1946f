namespace Parlor.Games.Mancala.Rules;

/// <summary>
/// The board's arithmetic on slot numbers: slot 0 is player 2's store, 1..6 player 1's pits, 7 player 1's
/// store, 8..13 player 2's pits. Stones are sown toward higher numbers, and pit n faces pit 14 - n.
/// </summary>
public static class MancalaRules
{
    public const int SlotCount = 14;
    public const int StonesPerPit = 4;

    public static int NextSlot(int n) => n >= 13 ? 0 : n + 1;
    public static int OppositeSlot(int n) => 14 - n;
    public static bool IsStore(int n) => n is 0 or 7;

    /// <summary>Slots 1..7: player 1's pits and store.</summary>
    public static bool IsPlayerOneSlot(int n) => n is >= 1 and <= 7;

    public static int StoreOf(Side side) => side == Side.PlayerOne ? 7 : 0;

    /// <summary>The store a player skips when sowing: the opponent's.</summary>
    public static int SkippedStoreOf(Side side) => side == Side.PlayerOne ? 0 : 7;

    public static Side Other(Side side) => side == Side.PlayerOne ? Side.PlayerTwo : Side.PlayerOne;

    /// <summary>Where the stones of <paramref name="pit"/> fall when <paramref name="side"/> sows them, in order.</summary>
    public static List<int> SowingPath(ReadOnlySpan<int> counts, int pit, Side side)
    {
        var path = new List<int>(counts[pit]);
        int at = pit, skip = SkippedStoreOf(side);
        for (int left = counts[pit]; left > 0; left--)
        {
            at = NextSlot(at);
            if (at == skip) at = NextSlot(at);
            path.Add(at);
        }
        return path;
    }
}
