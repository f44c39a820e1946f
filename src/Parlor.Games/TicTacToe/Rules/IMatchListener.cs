namespace Parlor.Games.TicTacToe.Rules;

/// <summary>What a match tells its scene, in the order it happens, so the scene can show and sound it.</summary>
public interface IMatchListener
{
    void Marked(Cell cell, char mark);

    /// <summary>A line raised the score of <paramref name="mark"/>'s player.</summary>
    void Scored(char mark);

    void LineScored(Line line);

    /// <summary>The computer has no winning cell: it picks a random one after a pause (<see cref="TicTacToeMatch.ComputerMove"/>).</summary>
    void ComputerThinking();

    void ComputerMoved();

    /// <summary>The result is decided (again, possibly, within one move).</summary>
    void Ended();
}
