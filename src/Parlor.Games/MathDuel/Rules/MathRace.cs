using Parlor.Engine.Services;

namespace Parlor.Games.MathDuel.Rules;

/// <summary>
/// One race: a minute of questions posed to both players at once. The first right answer scores a point and
/// brings the next question; a wrong one costs a point and leaves the question standing. When the time is up
/// the higher score wins. Against the computer, the simulated player is player 2.
/// </summary>
public sealed class MathRace
{
    public const float Seconds = 60;
    public const int DrawCode = 3;

    private readonly RandomSource random;
    private readonly IReadOnlyList<string> operations;

    // A press is judged against the question that was drawn last before its frame, even when an answer
    // earlier in the same frame has already posed the next one.
    private (int Number, int Right) onScreen;

    public MathRace(RandomSource random, IReadOnlyList<string> operations, int difficulty = 0, bool againstComputer = false,
        int computerLevel = 0)
    {
        this.random = random;
        this.operations = operations;
        Difficulty = difficulty;
        AgainstComputer = againstComputer;
        ComputerLevel = computerLevel;
    }

    public int Difficulty { get; }
    public bool AgainstComputer { get; }
    public int ComputerLevel { get; }

    public float TimeLeft { get; set; } = Seconds;
    public bool IsOver { get; private set; }

    public int Player1Score { get; set; }
    public int Player2Score { get; set; }

    /// <summary>1 or 2 for the higher score, or the draw code.</summary>
    public int WinnerCode => Player1Score > Player2Score ? 1 : Player1Score < Player2Score ? 2 : DrawCode;

    public string Operation { get; private set; } = Operations.Division;
    public Question Question { get; private set; }
    public int[] Options { get; } = new int[3];
    public int RightIndex { get; private set; }

    /// <summary>Every posed question has a number.</summary>
    public int QuestionNumber { get; private set; }

    /// <summary>No answer has yet brought a new question since the one on screen was drawn.</summary>
    public bool ShownQuestionIsCurrent => onScreen.Number == QuestionNumber;

    /// <summary>The simulated player's seconds until it acts, its roll, and whether it has acted on that roll.</summary>
    public float ComputerDelay { get; set; }
    public float ComputerRoll { get; private set; }
    public bool ComputerActed { get; private set; }

    /// <summary>Draws an operation from those switched on (division when there are none) and poses a question of it.</summary>
    public void PoseQuestion()
    {
        Operation = operations.Count == 0 ? Operations.Division : operations[random.Range(0, operations.Count)];
        Question = Questions.Pose(Difficulty, Operation, random);
        var (options, right) = Questions.Options(Question.Answer, Question.Spread, random, AgainstComputer ? RollComputer : null);
        options.CopyTo(Options, 0);
        RightIndex = right;
        QuestionNumber++;
    }

    /// <summary>The question now drawn is the one the next presses answer.</summary>
    public void MarkShown() => onScreen = (QuestionNumber, RightIndex);

    public AnswerVerdict Judge(int index) =>
        index != onScreen.Right ? AnswerVerdict.Wrong : ShownQuestionIsCurrent ? AnswerVerdict.Right : AnswerVerdict.Late;

    /// <summary>A right answer scores and brings the next question; false once the time is up.</summary>
    public bool AnswerRight(int player)
    {
        if (IsOver) return false;
        AddScore(player, 1);
        PoseQuestion();
        return true;
    }

    /// <summary>A wrong answer costs a point; false once the time is up.</summary>
    public bool AnswerWrong(int player)
    {
        if (IsOver) return false;
        AddScore(player, -1);
        return true;
    }

    private void AddScore(int player, int points)
    {
        if (player == 1) Player1Score += points;
        else Player2Score += points;
    }

    /// <summary>Runs the clock; the race ends at the first tick after the time has run out. False once it is over.</summary>
    public bool Tick(float seconds)
    {
        if (TimeLeft > 0)
        {
            TimeLeft -= seconds;
            return true;
        }
        IsOver = true;
        return false;
    }

    /// <summary>Rolls the simulated player's next action and its delay.</summary>
    public void RollComputer()
    {
        (ComputerRoll, ComputerDelay) = SimulatedPlayer.Roll(ComputerLevel, random);
        ComputerActed = false;
    }

    /// <summary>Runs the simulated player's delay; when it is over, the player acts once on its roll, and rolls again.</summary>
    public SimulatedAction? ComputerStep(float seconds)
    {
        if (ComputerDelay > 0) ComputerDelay -= seconds;
        if (ComputerDelay > 0 || ComputerActed) return null;
        ComputerActed = true;
        var action = SimulatedPlayer.Act(ComputerLevel, ComputerRoll, random);
        if (action == SimulatedAction.Right)
        {
            // The next question rolls the simulated player again.
            Player2Score++;
            PoseQuestion();
            return action;
        }
        if (action == SimulatedAction.Wrong) Player2Score--;
        RollComputer();
        return action;
    }
}
