namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The settings of a game, carried from the menu to the board: size, first-line end, opponent.</summary>
public sealed class MatchSettings
{
    public MatchSettings(int size, bool firstLineWins)
    {
        Rows = Cols = size;
        FirstLineWins = firstLineWins;
    }

    public int Rows { get; set; }
    public int Cols { get; set; }
    public bool FirstLineWins { get; set; }
    public bool AgainstComputer { get; set; }
}
