namespace Parlor.Games.Snakes.Rules;

/// <summary>The turn rules of the race to square 100, by seat (0 to 3, in turn order).</summary>
public static class TurnRules
{
    public const int Squares = 100;

    /// <summary>The seats in play: two pieces for one player (against the computer) or two, else one each.</summary>
    public static int Seats(int players) => Math.Clamp(players, 2, 4);

    /// <summary>A first move is made whatever the roll; later a roll must not pass the last square.</summary>
    public static bool CanMove(int square, int roll, int boardSize = Squares) => square == 0 || boardSize - square >= roll;

    /// <summary>
    /// Whose turn follows: a 6 keeps the turn; otherwise the next seat in the cycle goes. With three or
    /// four players, finished seats (on square 100) are passed over, and the turn stays when everybody
    /// else has finished.
    /// </summary>
    public static int Next(int players, int turn, int roll, Func<int, int> squareOf, int boardSize = Squares)
    {
        if (roll == 6) return turn;
        int seats = Seats(players);
        int at = turn >= 0 && turn < seats ? turn : 0;
        if (players <= 2) return (at + 1) % seats;
        for (int step = 1; step < seats; step++)
        {
            int candidate = (at + step) % seats;
            if (squareOf(candidate) < boardSize) return candidate;
        }
        return turn;
    }

    /// <summary>How many finishers end the game for a player count: all but one with three or four.</summary>
    public static int FinishersNeeded(int players) => players switch
    {
        3 => 2,
        4 => 3,
        _ => 1,
    };
}
