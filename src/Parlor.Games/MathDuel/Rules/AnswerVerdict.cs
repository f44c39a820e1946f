namespace Parlor.Games.MathDuel.Rules;

/// <summary>How an answer stands against the question on screen.</summary>
public enum AnswerVerdict
{
    Right,
    Wrong,
    /// <summary>The right answer to a question already won in the same frame: it scores nothing.</summary>
    Late,
}
