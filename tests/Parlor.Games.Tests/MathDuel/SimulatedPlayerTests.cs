/*
 * Measures the simulated player twice: first its two random steps alone, then its behaviour in a
 * running race. Roll gives a number and a delay, and Act turns that number into an action for the
 * level, so the two must be called as a pair with the same level. The race test sees the actions
 * only through changes in player 2's score.
 */
using Parlor.Engine.Services;
using Parlor.Games.MathDuel.Rules;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>The simulated player's odds and delays per level, over a seeded source, and in a race.</summary>
public class SimulatedPlayerTests
{
    /// <summary>
    /// Columns are level, the shares of right, wrong and no answer, and the delay range in seconds.
    /// Level 7 expects the same as level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1 / 4.0, 9 / 16.0, 3 / 16.0, 1.0, 1.7)]
    [InlineData(1, 1 / 3.0, 1 / 3.0, 1 / 3.0, 1.0, 1.4)]
    [InlineData(2, 1 / 2.0, 1 / 2.0, 0.0, 0.5, 0.75)]
    [InlineData(7, 1 / 2.0, 1 / 2.0, 0.0, 0.5, 0.75)]
    public void Each_level_answers_right_wrong_or_not_at_all_at_its_odds(int level, double right, double wrong, double nothing, double lo, double hi)
    {
        var random = new RandomSource(level + 11);
        const int n = 40000;
        var counts = new int[3];
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var (roll, delay) = SimulatedPlayer.Roll(level, random);
            min = MathF.Min(min, delay);
            max = MathF.Max(max, delay);
            // The action's numeric value is the index: 0 right, 1 wrong, 2 nothing.
            counts[(int)SimulatedPlayer.Act(level, roll, random)]++;
        }
        // The tolerance is nearly five standard deviations: for a share of 1/2 over 40000 draws
        // one is 0.0025.
        Assert.Equal(right, counts[0] / (double)n, 0.012);
        Assert.Equal(wrong, counts[1] / (double)n, 0.012);
        Assert.Equal(nothing, counts[2] / (double)n, 0.012);
        Assert.InRange(min, lo, lo + 0.01);
        Assert.InRange(max, hi - 0.01, hi);
    }

    [Fact]
    public void Against_level_2_the_simulated_player_acts_every_half_to_three_quarters_of_a_second()
    {
        var d = Duel.Race("+-", ai: true, level: 2, seed: 5);
        var at = new List<float>();
        var steps = new HashSet<int>();
        int last = d.Rules.Player2Score;
        while (d.Rules.TimeLeft > 1)
        {
            d.T.Frames(1);
            if (d.Rules.Player2Score == last) continue;
            steps.Add(d.Rules.Player2Score - last);
            at.Add(60 - d.Rules.TimeLeft);
            last = d.Rules.Player2Score;
        }
        // At this level every action changes the score, one point up or down.
        Assert.Equal(new HashSet<int> { 1, -1 }, steps);
        // Even at the longest delay, 59 / 0.75 gives about 78 actions.
        Assert.True(at.Count > 75, $"only {at.Count} actions");
        const float frame = 1 / 60f;
        // Scores are read once a frame, so a measured gap can differ from the drawn delay by a
        // frame or so.
        foreach (var (a, b) in at.Zip(at.Skip(1))) Assert.InRange(b - a, 0.5f - frame, 0.75f + 2 * frame);
    }
}
