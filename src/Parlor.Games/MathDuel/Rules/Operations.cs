namespace Parlor.Games.MathDuel.Rules;

/// <summary>The four operations a race can ask, by the sign the questions are made with.</summary>
public static class Operations
{
    public const string Addition = "+", Subtraction = "-", Multiplication = "*", Division = "/";
}
