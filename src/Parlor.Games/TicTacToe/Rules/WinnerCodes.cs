namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The outcome as the end-of-game routine reads it.</summary>
public static class WinnerCodes
{
    public const int XWins = 1;
    public const int OWins = 2;
    public const int Draw = 3;
    public const int ComputerWins = 4;

    /// <summary>The higher score wins; O's win is the computer's when it plays O.</summary>
    public static int For(int xScore, int oScore, bool againstComputer)
    {
        if (xScore > oScore) return XWins;
        if (oScore > xScore) return againstComputer ? ComputerWins : OWins;
        return Draw;
    }
}
