using Parlor.Engine.Services;

namespace Parlor.Games.MathDuel.Rules;

/// <summary>Questions by difficulty and operation, and the three options around the right answer.</summary>
public static class Questions
{
    /// <summary>The highest operand for a difficulty (the lowest is 1), and the spread of the wrong options.</summary>
    public static (int Max, int Spread) Range(int difficulty) => difficulty switch
    {
        <= 0 => (19, 20),
        1 => (99, 10),
        _ => (399, 10),
    };

    public static Question Pose(int difficulty, string operation, RandomSource random)
    {
        var (max, spread) = Range(difficulty);
        int x = random.Range(1, max + 1), y = random.Range(1, max + 1);
        string sign = Sign(operation);
        return operation switch
        {
            Operations.Addition => new Question($"{x} {sign} {y}", x + y, spread),
            Operations.Subtraction => new Question($"{x} {sign} {y}", x - y, spread),
            Operations.Multiplication => new Question($"{x} {sign} {y}", x * y, spread),
            // The dividend is the product, so the answer is always whole.
            _ => new Question($"{x * y} {Sign(Operations.Division)} {y}", x, spread),
        };
    }

    /// <summary>The sign a question shows for an operation: the one on the menu's toggle.</summary>
    public static string Sign(string operation) => operation switch
    {
        Operations.Multiplication => "×",
        Operations.Division => "÷",
        _ => operation,
    };

    /// <summary>
    /// The three options: the right one at the returned place, the other two uniform in [v - s, v + s - 1],
    /// drawn again until all three differ. <paramref name="beforeFill"/> runs after each choice of the place.
    /// </summary>
    public static (int[] Options, int RightIndex) Options(int v, int s, RandomSource random, Action? beforeFill = null)
    {
        while (true)
        {
            int id = random.Range(0, 3);
            beforeFill?.Invoke();
            var o = new int[3];
            for (int k = 0; k < 3; k++) o[k] = k == id ? v : random.Range(v - s, v + s);
            if (o[0] != o[1] && o[0] != o[2] && o[1] != o[2]) return (o, id);
        }
    }
}
