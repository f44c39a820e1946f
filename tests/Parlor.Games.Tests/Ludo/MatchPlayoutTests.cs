/*
 * Plays games for two, three and four through LudoMatch.PlayTurn, with no scene and no clock.
 * Before each turn Snapshot copies the steps of all sixteen pieces, and comparing that copy with
 * the match afterwards shows what moved and what was captured. One seeded Random gives both the
 * faces and the choices, so a failing game can be repeated. Once a winner code appears the loop
 * ends, and the home counts and the turn are checked.
 */
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Tests.Ludo;

/// <summary>Whole games on the rules alone, with seeded dice and random choices, checked turn by turn.</summary>
public class MatchPlayoutTests
{
    [Theory]
    [InlineData(2, 21)]
    [InlineData(3, 22)]
    [InlineData(4, 23)]
    public void Seeded_games_on_the_rules_alone_run_to_a_winner(int players, int seed)
    {
        var match = new LudoMatch(players);
        var dice = new Random(seed);
        int turns = 0, captures = 0;
        Assert.Equal(TurnOrder.FirstTurn(players), match.Turn);
        while (match.WinnerCode == 0)
        {
            // The cap turns a game that never finishes into a failure instead of a hang.
            Assert.True(++turns < 20_000, "no winner");
            string turn = match.Turn;
            int face = dice.Next(1, 7);
            var before = Snapshot(match);
            var end = match.PlayTurn(face, offered => offered[dice.Next(offered.Count)]);
            Assert.NotNull(end);
            Assert.Equal(0, match.Roll);
            foreach (var (c, i) in end.Captured)
            {
                Assert.Equal(0, match.Steps(c, i));
                Assert.NotEqual(0, before[(c, i)]);
                Assert.Equal(turn, match.Turn);
            }
            captures += end.Captured.Count;
            // Captured pieces change their steps too, back to 0, so they are left out and only the
            // mover remains.
            var moved = before.Where(kv => match.Steps(kv.Key.Item1, kv.Key.Item2) != kv.Value && !end.Captured.Contains(kv.Key)).ToList();
            // At most the turn colour's one piece moves, by the roll (or out of the yard on a 6).
            Assert.True(moved.Count <= 1, $"{moved.Count} pieces moved on one roll");
            foreach (var ((c, i), was) in moved)
            {
                Assert.Equal(turn, ColourWords.Word(c));
                // Leaving the yard uses up the whole 6 for 1 step; on the path 5 steps and a roll
                // of 6 give 11.
                Assert.Equal(was == 0 ? 1 : was + face, match.Steps(c, i));
            }
            // A roll that moves nothing passes the turn, and the repeated check of the last mover finds nobody.
            if (moved.Count == 0) Assert.Equal((TurnOrder.Next(turn, players), 0), (match.Turn, end.Captured.Count));
            foreach (var c in Enum.GetValues<LudoColour>())
                for (int i = 0; i < 4; i++)
                {
                    Assert.InRange(match.Steps(c, i), 0, match.PathLength);
                    if (!TurnOrder.Plays(c, players)) Assert.Equal(0, match.Steps(c, i));
                }
        }
        var winner = Enum.GetValues<LudoColour>().Single(c => WinRule.WinnerCode(c) == match.WinnerCode);
        Assert.Equal(4, match.InHouse(winner));
        Assert.All(TurnOrder.InPlay(players).Where(c => c != winner), c => Assert.True(match.InHouse(c) < 4));
        Assert.True(captures > 0, "a whole game without a single capture");
        // With two players a win ends play and nobody holds the turn; with more, the turn goes to
        // the colour after the winner.
        if (players == 2) Assert.Equal(ColourWords.None, match.Turn);
        else Assert.Equal(TurnOrder.Next(ColourWords.Word(winner), players), match.Turn);
    }

    private static Dictionary<(LudoColour, int), int> Snapshot(LudoMatch m) =>
        Enum.GetValues<LudoColour>().SelectMany(c => Enumerable.Range(0, 4).Select(i => (c, i))).ToDictionary(k => k, k => m.Steps(k.c, k.i));
}
