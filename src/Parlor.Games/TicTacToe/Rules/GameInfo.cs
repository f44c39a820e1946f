namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The settings of a game, carried from the menu to the board: size, first-line end, opponent.</summary>
public sealed class GameInfo
{
    public GameInfo(int max, bool firstMatchWin)
    {
        Rows = Cols = max;
        WinOnFirstMatch = firstMatchWin;
    }

    public int Rows;
    public int Cols;
    public bool WinOnFirstMatch;
    public bool AI;

    public GameInfo Copy() => new(Rows, WinOnFirstMatch) { Cols = Cols, AI = AI };
}
