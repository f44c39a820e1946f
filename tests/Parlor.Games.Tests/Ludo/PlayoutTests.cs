/*
 * Runs LudoController at 30 frames a second and plays for every colour. When the die can be
 * rolled, Check compares the rules with the scene and the test rolls; when nothing moves and
 * pieces are lit, it presses one of them at random. Each frame must leave the host without faults.
 * The loop ends when the completion screen appears, and then the winner's count, banner and
 * display are checked.
 */
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Ludo.Scene;

namespace Parlor.Games.Tests.Ludo;

/// <summary>Whole games on the real board with random choices, the board's bookkeeping checked as they go.</summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(2, 11)]
    [InlineData(3, 12)]
    [InlineData(4, 13)]
    public void Random_games_run_to_a_winner_with_every_piece_where_its_steps_say(int players, int seed)
    {
        var t = LudoTable.Start(players, seed: seed);
        var g = t.Game;
        var choose = new Random(seed);
        int turns = 0, captures = 0;
        const float step = 1f / 30;
        var lastCapture = g.LastCapture;
        // 600,000 frames of 1/30 second are 20,000 seconds of play; a game still going by then
        // fails on the assert after the loop.
        for (int frame = 0; frame < 600_000 && !g.CompletionScreen!.ActiveSelf; frame++)
        {
            if (g.DieButton!.Interactable)
            {
                Check(g, players);
                turns++;
                g.RollDie();
            }
            else if (!g.AnyMoving && ColourWords.Parse(g.Match.Turn) is LudoColour c && g.Sides[c].Pieces.Where(p => p.Offered).ToList() is { Count: > 0 } lit)
                lit[choose.Next(lit.Count)].Button.Press();
            t.Host.Frame(step);
            Assert.Empty(t.Host.Faults);
            // A capture is noticed by the change in LastCapture from one frame to the next.
            if (g.LastCapture != lastCapture) { captures++; lastCapture = g.LastCapture; }
        }
        Assert.True(g.CompletionScreen!.ActiveSelf, $"no winner after {turns} rolls");
        var winner = g.Sides.Values.Single(s => WinRule.WinnerCode(s.Colour) == g.Match.WinnerCode);
        Assert.Equal(4, g.Match.InHouse(winner.Colour));
        Assert.True(winner.WinBanner!.ActiveSelf);
        Assert.True(winner.WinnerDisplay!.ActiveSelf);
        Assert.True(captures > 0, "a whole game without a single capture");
        if (players == 2) Assert.Equal("NONE", g.Match.Turn);
    }

    /// <summary>Between turns: steps in range, home counts right, every piece resting where its steps say.</summary>
    private static void Check(LudoController g, int players)
    {
        foreach (var side in g.Sides.Values)
        {
            int length = side.Path.Count;
            Assert.Equal(side.Pieces.Count(p => g.Steps(p) == length), g.Match.InHouse(side.Colour));
            Assert.Equal($"{g.Match.InHouse(side.Colour)} / 4 home", side.HomeCount!.Text);
            foreach (var p in side.Pieces)
            {
                Assert.InRange(g.Steps(p), 0, length);
                if (!TurnOrder.Plays(side.Colour, players))
                {
                    Assert.Equal(0, g.Steps(p));
                    continue;
                }
                // Steps count from 1 and the path list from 0, so 1 step is Path[0]; 0 steps means
                // the yard, which has no square.
                if (g.Steps(p) == 0)
                    Assert.Equal((p.YardPosition, CaptureRule.NoSquare), (p.Object.Position, p.Contact.SquareName));
                else
                    Assert.Equal(side.Path[g.Steps(p) - 1].Name, p.Contact.SquareName);
                // A piece in the house has its button off, so it cannot be pressed again.
                Assert.Equal(g.Steps(p) < length, p.Button.Enabled);
            }
        }
    }
}
