namespace Parlor.Games.Ludo.Rules;

/// <summary>Who plays with each count, who starts, and who follows whom.</summary>
public static class TurnOrder
{
    public static bool IsSupported(int players) => players is 2 or 3 or 4;

    /// <summary>The colours in play, in turn order from the first turn.</summary>
    public static IReadOnlyList<LudoColour> InPlay(int players) => players switch
    {
        2 => [LudoColour.Red, LudoColour.Green],
        3 => [LudoColour.Yellow, LudoColour.Red, LudoColour.Blue],
        4 => [LudoColour.Red, LudoColour.Blue, LudoColour.Green, LudoColour.Yellow],
        _ => [],
    };

    public static bool Plays(LudoColour c, int players) => InPlay(players).Contains(c);

    public static string FirstTurn(int players) => players == 3 ? ColourWords.Yellow : ColourWords.Red;

    /// <summary>The turn after <paramref name="turn"/> when no extra roll is kept; null where that colour
    /// does not play with this count (the turn then does not pass).</summary>
    public static string? Next(string turn, int players)
    {
        var order = InPlay(players);
        if (ColourWords.Parse(turn) is not LudoColour c) return null;
        int i = IndexOf(order, c);
        return i < 0 ? null : ColourWords.Word(order[(i + 1) % order.Count]);
    }

    private static int IndexOf(IReadOnlyList<LudoColour> order, LudoColour c)
    {
        for (int i = 0; i < order.Count; i++) if (order[i] == c) return i;
        return -1;
    }
}
