/*
 * Checks the question maker directly, without a scene, over thousands of seeded draws.
 * Questions.Pose gives a text, an answer and a spread; the tests parse the text, work the answer
 * out again, and hand answer and spread to Questions.Options for the three choices. Both calls
 * draw from the same random source, so their order is part of what a seed reproduces.
 */
using Parlor.Engine.Services;
using Parlor.Games.MathDuel.Rules;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>Questions by difficulty and operation, and the three options around the answer.</summary>
public class QuestionTests
{
    public static TheoryData<int, string, string, int, int> Cases()
    {
        var data = new TheoryData<int, string, string, int, int>();
        // Each tuple is difficulty, largest operand and option spread; difficulty 5 expects the
        // same limits as 2. Four difficulties by four operations make 16 cases.
        foreach (var (d, max, spread) in new[] { (0, 19, 20), (1, 99, 10), (2, 399, 10), (5, 399, 10) })
            foreach (var (op, sign) in new[] { ("+", "+"), ("-", "-"), ("*", "×"), ("/", "÷") })
                data.Add(d, op, sign, max, spread);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Operands_answers_and_options_follow_the_difficulty_and_the_operation(int difficulty, string op, string sign, int max, int spread)
    {
        var random = new RandomSource(difficulty * 7 + op[0]);
        var seenX = new HashSet<int>();
        for (int n = 0; n < 3000; n++)
        {
            var q = Questions.Pose(difficulty, op, random);
            Assert.Equal(spread, q.Spread);
            // The question shows the sign the menu shows for its operation.
            var parts = q.Text.Split($" {sign} ");
            Assert.Equal(2, parts.Length);
            int left = int.Parse(parts[0]), right = int.Parse(parts[1]);
            Assert.Equal(parts[0], left.ToString());
            Assert.InRange(right, 1, max);
            // A division shows the product on the left, so the bounded operand is the quotient:
            // "12 ÷ 4" gives x = 3, while 12 itself may exceed max.
            int x = op == "/" ? left / right : left;
            if (op == "/")
            {
                Assert.Equal(0, left % right);
                Assert.Equal(x, q.Answer);
            }
            Assert.InRange(x, 1, max);
            seenX.Add(x);
            int expected = op switch { "+" => left + right, "-" => left - right, "*" => left * right, _ => left / right };
            Assert.Equal(expected, q.Answer);

            var (options, id) = Questions.Options(q.Answer, q.Spread, random);
            Assert.Equal(q.Answer, options[id]);
            Assert.Equal(3, options.Distinct().Count());
            // The upper end is exclusive: answer 20 with spread 10 allows options from 10 to 29.
            foreach (var o in options) Assert.InRange(o, q.Answer - spread, q.Answer + spread - 1);
        }
        // Both ends of the operand range come up.
        Assert.Contains(1, seenX);
        if (max < 100) Assert.Contains(max, seenX);
    }

    [Fact]
    public void Normal_subtraction_reaches_from_minus_98_to_98_and_the_right_option_takes_every_place()
    {
        var random = new RandomSource(3);
        var answers = new List<int>();
        var places = new int[3];
        for (int n = 0; n < 40000; n++)
        {
            var q = Questions.Pose(1, "-", random);
            answers.Add(q.Answer);
            places[Questions.Options(q.Answer, q.Spread, random).RightIndex]++;
        }
        // The extremes are 1 - 99 and 99 - 1, one operand pair each out of 9801, which is why the
        // loop runs so long.
        Assert.Equal((-98, 98), (answers.Min(), answers.Max()));
        // An even share is 40000 / 3, about 13333 for each place.
        Assert.All(places, p => Assert.InRange(p, 12500, 14200));
    }
}
