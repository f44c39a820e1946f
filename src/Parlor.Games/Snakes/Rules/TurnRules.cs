namespace Parlor.Games.Snakes.Rules;

/// <summary>The turn rules of the race to square 100, without any scene.</summary>
public static class TurnRules
{
    public const int Squares = 100;

    /// <summary>A first move is always made; later a roll must not pass the last square.</summary>
    public static bool CanMove(int square, int roll, int boardSize = Squares) => square == 0 || boardSize - square >= roll;

    /// <summary>
    /// Whose turn follows, for two to four players: a 6 keeps the turn; otherwise the next player in the
    /// cycle goes. With three or four, finished players (on square 100) are passed over, and the turn stays
    /// when everybody else has finished.
    /// </summary>
    public static string Next(int players, string turn, int roll, Func<string, int> squareOf, int boardSize = Squares)
    {
        if (roll == 6) return turn;
        var order = PlayerColour.InPlay(players);
        int at = Math.Max(0, order.ToList().IndexOf(turn));
        if (players <= 2) return order[(at + 1) % order.Count];
        for (int step = 1; step < order.Count; step++)
        {
            var candidate = order[(at + step) % order.Count];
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
