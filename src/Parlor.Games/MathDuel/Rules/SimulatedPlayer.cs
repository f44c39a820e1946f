using Parlor.Engine.Services;

namespace Parlor.Games.MathDuel.Rules;

/// <summary>
/// The simulated player's rolls by level. Its odds (right 1 in 4 at level 0, 1 in 3 at level 1,
/// 1 in 2 above) count both ends of each range, so the whole-number draws include their upper end.
/// </summary>
public static class SimulatedPlayer
{
    /// <summary>The roll (1 means a right answer) and the seconds until it acts.</summary>
    public static (float Roll, float Delay) Roll(int level, RandomSource random) => level switch
    {
        <= 0 => (random.Range(0, 4), random.Range(1f, 1.7f)),
        1 => (random.Range(0, 3), random.Range(1f, 1.4f)),
        _ => (random.Range(0, 2), random.Range(0.5f, 0.75f)),
    };

    /// <summary>When the roll is not a right answer: a draw from 0 to 3 decides between a wrong answer and nothing.</summary>
    public static bool AnswersWrong(int level, int b) => level switch
    {
        <= 0 => b <= 2,
        1 => b <= 1,
        _ => true,
    };

    public static SimulatedAction Act(int level, float roll, RandomSource random)
    {
        if (roll == 1) return SimulatedAction.Right;
        return AnswersWrong(level, random.Range(0, 4)) ? SimulatedAction.Wrong : SimulatedAction.Nothing;
    }
}
