/*
 * Exercises DotsAndBoxesMatch and Outcome directly, with no host or clicks. The random games draw
 * from AllSegments until nothing is free, and after each line they compare the match with facts
 * worked out again here: sides from IsDrawn, and scores from Owned. The tables then pin the end
 * codes and the choice of opener at their edges.
 */
using Parlor.Games.DotsAndBoxes.Rules;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>The box rules without a scene: whole games of seeded random lines, the end codes and who opens.</summary>
public class RulesTests
{
    /// <summary>
    /// The uneven sizes would expose swapped width and height, and the 1 by 1 board gives four
    /// players a single box to win.
    /// </summary>
    public static TheoryData<int, int, int> Games => new()
    {
        { 2, 8, 8 }, { 3, 8, 8 }, { 4, 8, 8 }, { 2, 3, 5 }, { 3, 5, 2 }, { 4, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Seeded_random_lines_play_every_game_to_its_outcome(int players, int width, int height)
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            var pick = new Random(seed * 31 + players);
            // Seeds 1 to 5 let each player open at least once: with 4 players the openers are 1,
            // 2, 3, 0, 1.
            var match = new DotsAndBoxesMatch(width, height, players, seed % players);
            var free = AllSegments(width, height).ToList();
            // For 3 by 5 this is 4 * 5 verticals plus 3 * 6 horizontals, 38 in all.
            Assert.Equal((width + 1) * height + width * (height + 1), free.Count);
            while (free.Count > 0)
            {
                Assert.False(match.IsOver);
                var segment = free[pick.Next(free.Count)];
                free.Remove(segment);
                int drawer = match.Turn;
                var closed = match.Draw(segment);

                Assert.True(match.IsDrawn(segment));
                // The refused second draw comes before the turn and score checks on purpose: they
                // also prove that it changed neither.
                Assert.Throws<InvalidOperationException>(() => match.Draw(segment));
                Assert.InRange(closed.Count, 0, 2);
                Assert.All(closed, b => Assert.Equal(drawer, match.OwnerOf(b)));
                Assert.Equal(closed.Count > 0 ? drawer : (drawer + 1) % players, match.Turn);
                // A box is owned exactly when its four sides are drawn.
                for (int c = 0; c < width; c++)
                    for (int r = 0; r < height; r++)
                    {
                        bool sides = match.IsDrawn(Segment.Horizontal(c, r)) && match.IsDrawn(Segment.Horizontal(c, r + 1))
                            && match.IsDrawn(Segment.Vertical(c, r)) && match.IsDrawn(Segment.Vertical(c + 1, r));
                        // The equality works both ways, so a box owned too early fails just as one
                        // left unowned does.
                        Assert.Equal(sides, match.OwnerOf(new Box(c, r)) != null);
                    }
                for (int p = 0; p < players; p++)
                    Assert.Equal(Owned(match, p), match.Score(p));
            }
            Assert.True(match.IsOver);
            Assert.Equal(width * height, match.Scores.Sum());

            int code = Outcome.EndCode(match.Scores);
            int best = match.Scores.Max();
            if (code == Outcome.DrawCode(players))
                Assert.True(match.Scores.Count(s => s == best) > 1, $"seed {seed}: a draw with one leader");
            else
                Assert.Equal(best, match.Score(Array.IndexOf(Outcome.WinnerCodes(players), code)));
        }
    }

    [Fact]
    public void Segments_off_the_grid_are_not_free_and_cannot_be_drawn()
    {
        // On 3 by 2, horizontals run to column 2 and row 2, verticals to column 3 and row 1; each
        // segment below lies one step outside one of those limits.
        var match = new DotsAndBoxesMatch(3, 2, 2, 0);
        foreach (var s in new[] { Segment.Horizontal(3, 0), Segment.Horizontal(0, 3), Segment.Vertical(4, 0), Segment.Vertical(0, 2), Segment.Horizontal(-1, 0) })
        {
            Assert.False(match.IsFree(s));
            Assert.Throws<InvalidOperationException>(() => match.Draw(s));
        }
        // Failed draws must not use up the turn, so the opener still holds it.
        Assert.Equal(0, match.Turn);
    }

    /// <summary>
    /// Scores stand in player order and add up to the 64 boxes of a full board. The draw code is
    /// the player count plus one. Only a tie for the lead is a draw: [20, 16, 14, 14] still has a
    /// winner.
    /// </summary>
    public static TheoryData<int, int[], int, string, string> Finals => new()
    {
        // Two players: player 1 ahead is code 2 and its banner p2; player 2 ahead is code 1; level is the draw.
        { 2, [40, 24], 2, "p2", SoundNames.Win },
        { 2, [24, 40], 1, "p1", SoundNames.Win },
        { 2, [32, 32], 3, "draw", SoundNames.Draw },
        // Three players.
        { 3, [30, 20, 14], 2, "p2", SoundNames.Win },
        { 3, [20, 30, 14], 1, "p1", SoundNames.Win },
        { 3, [14, 20, 30], 3, "p3", SoundNames.Win },
        { 3, [22, 22, 20], 4, "draw", SoundNames.Draw },
        { 3, [20, 22, 22], 4, "draw", SoundNames.Draw },
        // Four players: player 3 goes with code 4 and player 4 with code 3.
        { 4, [20, 16, 14, 14], 2, "p2", SoundNames.Win },
        { 4, [16, 20, 14, 14], 1, "p1", SoundNames.Win },
        { 4, [14, 16, 20, 14], 4, "p4", SoundNames.Win },
        { 4, [14, 16, 14, 20], 3, "p3", SoundNames.Win },
        { 4, [16, 16, 16, 16], 5, "draw", SoundNames.Draw },
        { 4, [10, 20, 20, 14], 5, "draw", SoundNames.Draw },
        { 4, [20, 20, 20, 4], 5, "draw", SoundNames.Draw },
    };

    [Theory]
    [MemberData(nameof(Finals))]
    public void Every_final_score_has_its_code_and_a_shared_lead_is_a_draw(int players, int[] scores, int code, string banner, string sound)
    {
        Assert.Equal(code, Outcome.EndCode(scores));
        // A winner's banner name is built from the code, not from the player's number.
        Assert.Equal(banner, code == Outcome.DrawCode(players) ? "draw" : $"p{code}");
        Assert.Equal(sound == SoundNames.Draw, code == Outcome.DrawCode(players));
    }

    /// <summary>
    /// Each row is player count, random value and expected opener. The edges differ by count: 0.5
    /// already goes to the second of two players, while with three or four the edge value stays in
    /// the lower band, so 0.3 gives 0 and 0.31 gives 1.
    /// </summary>
    public static TheoryData<int, float, int> FirstPlayers => new()
    {
        { 2, 0f, 0 }, { 2, 0.499f, 0 }, { 2, 0.5f, 1 }, { 2, 1f, 1 },
        { 3, 0.3f, 0 }, { 3, 0.31f, 1 }, { 3, 0.6f, 1 }, { 3, 0.61f, 2 }, { 3, 1f, 2 },
        { 4, 0.25f, 0 }, { 4, 0.26f, 1 }, { 4, 0.5f, 1 }, { 4, 0.75f, 2 }, { 4, 0.76f, 3 }, { 4, 1f, 3 },
    };

    [Theory]
    [MemberData(nameof(FirstPlayers))]
    public void The_first_player_is_drawn_by_the_bands_of_each_player_count(int players, float r, int first)
    {
        Assert.Equal(first, Outcome.FirstPlayer(players, r));
    }

    private static IEnumerable<Segment> AllSegments(int width, int height)
    {
        // The loops run one past the boxes in one direction, r <= height here and c <= width
        // below, to include the closing border lines.
        for (int r = 0; r <= height; r++)
            for (int c = 0; c < width; c++)
                yield return Segment.Horizontal(c, r);
        for (int r = 0; r < height; r++)
            for (int c = 0; c <= width; c++)
                yield return Segment.Vertical(c, r);
    }

    private static int Owned(DotsAndBoxesMatch match, int player)
    {
        int n = 0;
        for (int c = 0; c < match.Width; c++)
            for (int r = 0; r < match.Height; r++)
                if (match.OwnerOf(new Box(c, r)) == player) n++;
        return n;
    }
}
