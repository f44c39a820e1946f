namespace Parlor.Games.Ludo.Rules;

/// <summary>The winner checks and the codes the completion screen reads.</summary>
public static class WinRule
{
    public const int Pieces = 4;

    /// <summary>The winner code the completion screen reads: 1 blue, 2 red, 3 green, 4 yellow.</summary>
    public static int WinnerCode(LudoColour c) => c switch
    {
        LudoColour.Blue => 1,
        LudoColour.Red => 2,
        LudoColour.Green => 3,
        _ => 4,
    };

    /// <summary>The colours in the order the three- and four-player check tests them.</summary>
    public static IEnumerable<LudoColour> CheckOrder(int players) =>
        new[] { LudoColour.Red, LudoColour.Blue, LudoColour.Green, LudoColour.Yellow }.Where(c => TurnOrder.Plays(c, players));

    /// <summary>With three or four players: X wins with all its pieces home, no other colour so, and the turn its own.</summary>
    public static bool Wins(LudoColour x, string turn, int players, Func<LudoColour, int> inHouse)
    {
        if (inHouse(x) < Pieces || turn != ColourWords.Word(x)) return false;
        foreach (var other in TurnOrder.InPlay(players))
            if (other != x && inHouse(other) > Pieces - 1) return false;
        return true;
    }

    /// <summary>The label of the completion screen for a winner: 1 to 4 for p1..p4, 0 for none.</summary>
    public static int Label(LudoColour winner, int players) => (winner, players) switch
    {
        (LudoColour.Red, _) => 1,
        (LudoColour.Blue, _) => 2,
        (LudoColour.Green, 4) => 3,
        (LudoColour.Yellow, 4) => 4,
        (LudoColour.Yellow, 3) => 3,
        _ => 0,
    };
}
