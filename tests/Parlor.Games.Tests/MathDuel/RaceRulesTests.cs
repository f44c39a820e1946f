/*
 * Runs MathRace by hand, without a scene, in the order a frame needs: Tick moves the clock,
 * players answer, the simulated player steps, and MarkShown accepts the current question as the
 * one on screen. Answers are judged against the shown question, which can lag behind the current
 * one within a frame. That gap is what lets a second right answer be recognised as late.
 */
using Parlor.Engine.Services;
using Parlor.Games.MathDuel.Rules;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>Whole races on the rules alone: seeded answers and the simulated player until the time runs out.</summary>
public class RaceRulesTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Works the answer out from the displayed text, "x sign y" split at the spaces, so it does not
    /// depend on the race's own arithmetic. Any sign not listed counts as division.
    /// </summary>
    private static int Solve(string text)
    {
        var parts = text.Split(' ');
        int x = int.Parse(parts[0]), y = int.Parse(parts[2]);
        return parts[1] switch { "+" => x + y, "-" => x - y, "×" => x * y, _ => x / y };
    }

    [Theory]
    [InlineData("+-*/", false, 0)]
    [InlineData("*", false, 0)]
    [InlineData("+-", true, 0)]
    [InlineData("/", true, 1)]
    [InlineData("+-*/", true, 2)]
    public void Seeded_races_keep_the_scores_and_questions_right_and_end_when_the_minute_is_up(string ops, bool computer, int level)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            // The race and the test draw from separate sources, so the test's choices use up none
            // of the race's random numbers.
            var random = new RandomSource(seed * 13 + level);
            var pick = new Random(seed);
            var operations = ops.Select(c => c.ToString()).ToList();
            var race = new MathRace(random, operations, difficulty: 1, againstComputer: computer, computerLevel: level);
            race.PoseQuestion();
            race.MarkShown();
            int ticks = 0;
            while (race.Tick(Frame))
            {
                // A minute at 60 ticks a second is 3600, so 3700 stops a race whose clock fails to
                // run out.
                Assert.True(ticks++ < 3700, "the race does not end");
                Assert.Contains(race.Operation, operations);
                Assert.Equal(Solve(race.Question.Text), race.Question.Answer);
                Assert.Equal(race.Question.Answer, race.Options[race.RightIndex]);
                Assert.Equal(3, race.Options.Distinct().Count());

                // Player 1, and player 2 unless the computer plays it, may answer in this frame.
                bool anyRight = false;
                // With the computer on, player 2's score belongs to ComputerStep, and only player
                // 1 answers here.
                foreach (int player in computer ? new[] { 1 } : new[] { 1, 2 })
                {
                    if (pick.Next(8) != 0) continue;
                    int index = pick.Next(3), number = race.QuestionNumber;
                    var (s1, s2) = (race.Player1Score, race.Player2Score);
                    // Judge only classifies; the score moves in AnswerRight or AnswerWrong. A late
                    // verdict calls neither, so delta stays 0 and the score and question number
                    // must hold.
                    var verdict = race.Judge(index);
                    int delta = 0;
                    if (verdict == AnswerVerdict.Right) { Assert.True(race.AnswerRight(player)); delta = 1; anyRight = true; }
                    else if (verdict == AnswerVerdict.Wrong) { Assert.True(race.AnswerWrong(player)); delta = -1; }
                    else Assert.True(anyRight, "an answer is late only after a right one in the same frame");
                    Assert.Equal(player == 1 ? (s1 + delta, s2) : (s1, s2 + delta), (race.Player1Score, race.Player2Score));
                    // A right answer poses the next question at once; a wrong one leaves the same
                    // question standing.
                    Assert.Equal(number + (delta == 1 ? 1 : 0), race.QuestionNumber);
                }
                if (computer)
                {
                    int p2 = race.Player2Score, number = race.QuestionNumber;
                    var action = race.ComputerStep(Frame);
                    // Both null and an action that answers nothing fall to 0: neither may touch
                    // the score or the question.
                    int expected = action switch { SimulatedAction.Right => 1, SimulatedAction.Wrong => -1, _ => 0 };
                    Assert.Equal(p2 + expected, race.Player2Score);
                    Assert.Equal(number + (action == SimulatedAction.Right ? 1 : 0), race.QuestionNumber);
                    if (action != null) Assert.False(race.ComputerActed);
                }
                // Without this the shown question would stay behind after a right answer, and
                // right picks in later frames would be judged late.
                race.MarkShown();
            }
            // The few ticks of slack absorb the rounding from subtracting 1/60 as a float
            // thousands of times.
            Assert.InRange(ticks, 3598, 3601);
            Assert.True(race.IsOver);
            int code = race.Player1Score > race.Player2Score ? 1 : race.Player1Score < race.Player2Score ? 2 : MathRace.DrawCode;
            Assert.Equal(code, race.WinnerCode);

            // Once the time is up, answers change nothing.
            var scores = (race.Player1Score, race.Player2Score);
            Assert.False(race.AnswerRight(1));
            Assert.False(race.AnswerWrong(2));
            Assert.Equal(scores, (race.Player1Score, race.Player2Score));
        }
    }

    [Fact]
    public void Two_right_answers_in_one_frame_score_once_and_a_wrong_one_still_costs()
    {
        var race = new MathRace(new RandomSource(4), new List<string> { Operations.Addition });
        race.PoseQuestion();
        race.MarkShown();
        // The next index, wrapped round, is a wrong option: right = 2 gives 0.
        int right = race.RightIndex, wrong = (right + 1) % 3;
        Assert.Equal(AnswerVerdict.Right, race.Judge(right));
        race.AnswerRight(1);
        Assert.False(race.ShownQuestionIsCurrent);
        Assert.Equal(AnswerVerdict.Late, race.Judge(right));
        // A wrong pick is still judged by the shown question, although the race has already moved
        // on.
        Assert.Equal(AnswerVerdict.Wrong, race.Judge(wrong));
        race.AnswerWrong(2);
        Assert.Equal((1, -1), (race.Player1Score, race.Player2Score));
        race.MarkShown();
        Assert.True(race.ShownQuestionIsCurrent);
        Assert.Equal(AnswerVerdict.Right, race.Judge(race.RightIndex));
    }

    [Fact]
    public void Without_an_operation_the_race_divides()
    {
        // An empty list is accepted and falls back to division.
        var race = new MathRace(new RandomSource(2), new List<string>());
        race.PoseQuestion();
        Assert.Equal(Operations.Division, race.Operation);
        Assert.Contains(" ÷ ", race.Question.Text);
    }
}
