namespace Parlor.Games.TicTacToe.Rules;

/// <summary>The mark alphabet: player 1, player 2 (or the computer), and a cell already spent on a line.</summary>
public static class Marks
{
    public const char X = 'X';
    public const char O = 'O';
    public const char Spent = 'W';

    public static char Other(char mark) => mark == X ? O : X;
}
