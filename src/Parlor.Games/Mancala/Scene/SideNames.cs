using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// What the game calls the two sides, and every message that names one. Against the computer the sides
/// are "You" and "Computer", between two people "Player 1" and "Player 2"; the cards, the messages and
/// the end banner all take their words from here, so one game never mixes the two sets.
/// </summary>
public static class SideNames
{
    public const string MostStones = "the most stones in the store";

    private static bool IsPlayerOne(Side side) => side != Side.PlayerTwo;

    /// <summary>The name on a side's card.</summary>
    public static string Name(Side side, bool computer) =>
        computer ? (IsPlayerOne(side) ? "You" : "Computer") : (IsPlayerOne(side) ? "Player 1" : "Player 2");

    // The name inside a sentence: "the computer" reads better there than a bare "Computer".
    private static string InSentence(Side side, bool computer) =>
        computer && !IsPlayerOne(side) ? "the computer" : Name(side, computer);

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static string Possessive(Side side, bool computer) =>
        computer && IsPlayerOne(side) ? "your" : InSentence(side, computer) + "'s";

    private static Side Other(Side side) => IsPlayerOne(side) ? Side.PlayerTwo : Side.PlayerOne;

    public static string TurnMessage(Side side, bool computer) => Capital(Possessive(side, computer)) + " turn";

    public static string Wins(Side side, bool computer) =>
        computer && IsPlayerOne(side) ? "You win!" : Capital(InSentence(side, computer)) + " wins!";

    /// <summary>The last stone fell in an own empty pit: the mover may take the stones across.</summary>
    public static string CaptureOffer(Side mover, bool computer)
    {
        if (computer && !IsPlayerOne(mover)) return "The computer takes your stones";
        string who = computer ? "You" : Name(mover, computer);
        return $"{who} can take {Possessive(Other(mover), computer)} stones";
    }

    public static string PlayAgain(Side mover, bool computer) =>
        computer && IsPlayerOne(mover) ? "You can play again" : Capital(InSentence(mover, computer)) + " plays again";

    /// <summary>The line under the banner when the loser's turn clock ran out.</summary>
    public static string RanOutOfTime(Side loser, bool computer) =>
        computer && IsPlayerOne(loser) ? "your time ran out" : InSentence(loser, computer) + "'s time ran out";
}
