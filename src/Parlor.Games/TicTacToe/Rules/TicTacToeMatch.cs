namespace Parlor.Games.TicTacToe.Rules;

/// <summary>
/// One game: the marks, the lines and their scores, the computer's replies and the result. X moves
/// first. On 3 x 3 the first line decides the game; on the larger boards every line scores and a
/// full board ends the game, unless the first line is set to win.
/// </summary>
public sealed class TicTacToeMatch
{
    private readonly IMatchListener? listener;

    public TicTacToeMatch(MatchSettings settings, IMatchListener? listener = null)
    {
        Rows = settings.Rows;
        Cols = settings.Cols;
        FirstLineWins = settings.FirstLineWins;
        AgainstComputer = settings.AgainstComputer;
        Grid = new MarkGrid(Rows, Cols);
        this.listener = listener;
    }

    public int Rows { get; }
    public int Cols { get; }
    public bool FirstLineWins { get; }
    public bool AgainstComputer { get; }
    public MarkGrid Grid { get; }

    /// <summary>The mark written next.</summary>
    public char Turn { get; set; } = Marks.X;

    public int XScore { get; set; }
    public int OScore { get; set; }

    /// <summary>Set once a line decides a 3 x 3 game; from then on O's lines score no more.</summary>
    public bool DecidedByLine { get; private set; }

    /// <summary>Set once the result is decided: from then on the board takes no more moves.</summary>
    public bool Decided { get; private set; }

    /// <summary>The outcome (<see cref="WinnerCodes"/>), worked out each time the game ends.</summary>
    public int WinnerCode { get; private set; }

    /// <summary>Set while the player waits for the computer's random move.</summary>
    public bool ComputerToMove { get; private set; }

    private bool IsSmall => Rows == 3 && Cols == 3;

    public bool CanPlay(Cell cell) => !ComputerToMove && !Decided && Grid.IsEmpty(cell);

    /// <summary>The player's move: its mark, the lines it makes, the computer's winning reply, and the end.</summary>
    public void Play(Cell cell)
    {
        Mark(cell);
        if (MoveEndsGame()) End();
    }

    /// <summary>Writes the mark on turn on an empty cell; the other mark is on turn next.</summary>
    public void Mark(Cell cell)
    {
        var mark = Turn;
        Grid.Place(cell, mark);
        Turn = Marks.Other(mark);
        listener?.Marked(cell, mark);
    }

    /// <summary>The computer's move after its pause: a random free cell (on 10 x 10 the last one ends the game).</summary>
    public void ComputerMove(Func<int, int> range)
    {
        if (Decided) return;
        if (Rows == 10 && Cols == 10 && Grid.Marked == 99) End();
        if (LineFinder.RandomCell(Grid, range) is not Cell cell) return;
        Mark(cell);
        listener?.ComputerMoved();
        ComputerToMove = false;
    }

    /// <summary>Decides the result from the scores as they stand.</summary>
    public void End()
    {
        Decided = true;
        WinnerCode = WinnerCodes.For(XScore, OScore, AgainstComputer);
        listener?.Ended();
    }

    private bool MoveEndsGame()
    {
        // On 3 x 3 a line decides the game while the scan goes on; the computer then moves no more.
        if (ScoreLines() || Decided) return true;
        if (AgainstComputer) ComputerReply();
        if (ScoreLines()) return true;
        return Grid.IsFull;
    }

    /// <summary>Scores every new line, or only the first one found when the first line wins.</summary>
    private bool ScoreLines()
    {
        foreach (var (line, owner) in LineFinder.ScoreLines(Grid))
        {
            Count(owner);
            listener?.LineScored(line);
            if (FirstLineWins) return true;
        }
        return false;
    }

    private void Count(char owner)
    {
        if (owner == Marks.X)
        {
            XScore++;
            listener?.Scored(Marks.X);
        }
        else if (!DecidedByLine)
        {
            OScore++;
            listener?.Scored(Marks.O);
        }
        if (IsSmall && (XScore == 1 || OScore == 1))
        {
            DecidedByLine = true;
            End();
        }
    }

    /// <summary>The computer takes a cell that completes a line of its own at once; otherwise it thinks first.</summary>
    private void ComputerReply()
    {
        if (LineFinder.WinningCell(Grid, Marks.O) is Cell cell)
        {
            Mark(cell);
            return;
        }
        ComputerToMove = true;
        listener?.ComputerThinking();
    }
}
