namespace Parlor.Games.TicTacToe.Rules;

/// <summary>A board position: rows run top to bottom, columns left to right.</summary>
public readonly record struct Cell(int Row, int Col)
{
    public override string ToString() => $"({Row}, {Col})";
}
