namespace Parlor.Games.Mancala.Rules;

/// <summary>
/// A game of mancala as counts: the stones in each of the fourteen slots, the side to move and where the
/// last sown stone fell. A move is a sowing, then the capture it may offer, then its finish, which ends
/// the game, gives the mover another turn or passes the turn.
/// </summary>
public sealed class MancalaBoard
{
    private readonly int[] counts = new int[MancalaRules.SlotCount];

    /// <summary>The side to move; none while the board is being filled.</summary>
    public Side Mover { get; private set; }

    /// <summary>The slot the last sown stone fell in, until the move is finished.</summary>
    public int? LastSlot { get; private set; }

    public int this[int slot] => counts[slot];

    public ReadOnlySpan<int> Counts => counts;

    public int[] ToArray() => (int[])counts.Clone();

    /// <summary>Four stones in every pit, player 1 to move.</summary>
    public void Fill()
    {
        for (int n = 0; n < MancalaRules.SlotCount; n++) counts[n] = MancalaRules.IsStore(n) ? 0 : MancalaRules.StonesPerPit;
        Mover = Side.PlayerOne;
        LastSlot = null;
    }

    /// <summary>Sets up a position: the counts of all fourteen slots and the side to move.</summary>
    public void Arrange(ReadOnlySpan<int> layout, Side mover)
    {
        if (layout.Length != MancalaRules.SlotCount) throw new ArgumentException("a layout has fourteen slots", nameof(layout));
        layout.CopyTo(counts);
        Mover = mover;
        LastSlot = null;
    }

    /// <summary>Player 1 owns slots 1..7, player 2 the others; nobody owns anything while no one is to move.</summary>
    public static bool Owns(Side side, int slot) => side switch
    {
        Side.PlayerOne => MancalaRules.IsPlayerOneSlot(slot),
        Side.PlayerTwo => !MancalaRules.IsPlayerOneSlot(slot),
        _ => false,
    };

    /// <summary>Whether the mover may sow from a slot: one of his own that holds stones.</summary>
    public bool MaySow(int slot) => counts[slot] > 0 && Owns(Mover, slot);

    public bool SideEmpty(Side side)
    {
        int first = side == Side.PlayerOne ? 1 : 8;
        for (int n = first; n < first + 6; n++) if (counts[n] > 0) return false;
        return true;
    }

    /// <summary>The game ends as soon as either row of pits is empty; stones left in the other row count for nobody.</summary>
    public bool IsOver => SideEmpty(Side.PlayerOne) || SideEmpty(Side.PlayerTwo);

    public int Score(Side side) => counts[MancalaRules.StoreOf(side)];

    public Outcome Outcome
    {
        get
        {
            int one = Score(Side.PlayerOne), two = Score(Side.PlayerTwo);
            return one == two ? Outcome.Draw : two > one ? Outcome.PlayerTwoWins : Outcome.PlayerOneWins;
        }
    }

    /// <summary>A player whose turn clock runs out loses, whatever the stores hold.</summary>
    public static Outcome TimedOut(Side loser) => loser == Side.PlayerOne ? Outcome.PlayerTwoWins : Outcome.PlayerOneWins;

    /// <summary>Sows every stone of a slot for the mover, one per slot onward, past the opponent's store; the slots they fall in, in order.</summary>
    public List<int> Sow(int slot)
    {
        var path = MancalaRules.SowingPath(counts, slot, Mover);
        counts[slot] = 0;
        foreach (int n in path) counts[n]++;
        LastSlot = path.Count > 0 ? path[^1] : slot;
        return path;
    }

    /// <summary>
    /// The pit whose stones the mover may take: the one facing the last stone's slot, when that stone fell
    /// alone in a pit of the mover's own row and the facing pit holds stones.
    /// </summary>
    public int? CaptureOffer
    {
        get
        {
            if (LastSlot is not int last || MancalaRules.IsStore(last) || !Owns(Mover, last) || counts[last] != 1) return null;
            int facing = MancalaRules.OppositeSlot(last);
            return counts[facing] >= 1 ? facing : null;
        }
    }

    /// <summary>Moves the stones of a pit, then those of the pit facing it, into the mover's store; how many came from each.</summary>
    public (int First, int Second) Capture(int pit)
    {
        int store = MancalaRules.StoreOf(Mover), other = MancalaRules.OppositeSlot(pit);
        int first = counts[pit];
        counts[pit] = 0;
        counts[store] += first;
        int second = counts[other];
        counts[other] = 0;
        counts[store] += second;
        return (first, second);
    }

    /// <summary>Ends the move: the game is over, or the mover's last stone fell in his own store and he plays again, or the turn passes.</summary>
    public MoveEnd FinishMove()
    {
        MoveEnd end;
        if (IsOver) end = MoveEnd.GameOver;
        else if (LastSlot == MancalaRules.StoreOf(Mover)) end = MoveEnd.PlaysAgain;
        else
        {
            Mover = MancalaRules.Other(Mover);
            end = MoveEnd.TurnPasses;
        }
        LastSlot = null;
        return end;
    }
}
