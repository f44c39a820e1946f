/*
 * Plays seeded races on SnakesRace without a scene and recomputes the expected outcome of each
 * turn from its starting square and roll. The loop checks the landing square, the jump, the
 * ranking and whose turn follows; the checks after it compare the final ranking with the squares.
 * The fixed seeds make a failure repeatable.
 */
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Tests.Snakes;

/// <summary>Whole races on the rules alone, with seeded dice, checked turn by turn.</summary>
public sealed class RacePlayoutTests
{
    [Theory]
    [InlineData(1, 31)]
    [InlineData(2, 32)]
    [InlineData(3, 33)]
    [InlineData(4, 34)]
    public void Seeded_races_on_the_rules_alone_run_to_a_result(int players, int seed)
    {
        var race = new SnakesRace(players);
        var dice = new Random(seed);
        int turns = 0, jumps = 0;
        while (!race.IsOver)
        {
            // Stops a race that would never end, for example if the turn stuck to a finished seat.
            Assert.True(++turns < 5_000, "no result");
            int finished = race.Ranking.Count;
            var turn = race.PlayTurn(dice.Next(1, 7));
            Assert.InRange(turn.Seat, 0, race.Seats - 1);
            Assert.Equal(0, race.Roll);
            // A roll past the end is lost: from 97 a 5 would give 102, so the piece stays on 97.
            bool fits = turn.From == 0 || turn.From + turn.Roll <= SnakesRace.LastSquare;
            Assert.Equal(fits ? turn.From + turn.Roll : turn.From, turn.Landed);
            Assert.Equal(turn.Jump, Jumps.From(turn.Landed));
            Assert.Equal(turn.Jump?.To ?? turn.Landed, race.Square(turn.Seat));
            if (turn.Jump != null) jumps++;
            // A seat finishes only by landing exactly on the last square, and only once.
            bool finishes = fits && turn.From != SnakesRace.LastSquare && turn.Landed == SnakesRace.LastSquare;
            Assert.Equal(finished + (finishes ? 1 : 0), race.Ranking.Count);
            if (turn.Roll == 6) Assert.Equal(turn.Seat, race.Turn);
            else if (!race.IsOver) Assert.NotEqual(turn.Seat, race.Turn);
            // A finished seat may hold the turn only because it has just rolled a six.
            if (players >= 3 && !race.IsOver) Assert.True(race.Square(race.Turn) < SnakesRace.LastSquare || turn.Roll == 6);
        }
        Assert.Equal(TurnRules.FinishersNeeded(players), race.Ranking.Count);
        Assert.Equal(race.Ranking.Count, race.Ranking.Distinct().Count());
        Assert.All(race.Ranking, seat => Assert.Equal(SnakesRace.LastSquare, race.Square(seat)));
        Assert.Equal(race.Seats - race.Ranking.Count, Enumerable.Range(0, race.Seats).Count(s => race.Square(s) < SnakesRace.LastSquare));
        Assert.True(jumps > 0, "a whole race without a ladder or a snake");
    }
}
