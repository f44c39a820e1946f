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
        var g = t.Gs;
        var choose = new Random(seed);
        int turns = 0, captures = 0;
        const float step = 1f / 30;
        var lastCapture = g.LastCapture;
        for (int frame = 0; frame < 600_000 && !g.gameCompletedScreen!.ActiveSelf; frame++)
        {
            if (g.DiceRollButton!.Interactable)
            {
                Check(g, players);
                turns++;
                g.DiceRoll();
            }
            else if (!g.AnyMoving && ColourWords.Parse(g.playerTurn) is LudoColour c && g.Sides[c].Pieces.Where(p => p.Offered).ToList() is { Count: > 0 } lit)
                lit[choose.Next(lit.Count)].Button.Press();
            t.Host.Frame(step);
            Assert.Empty(t.Host.Faults);
            if (g.LastCapture != lastCapture) { captures++; lastCapture = g.LastCapture; }
        }
        Assert.True(g.gameCompletedScreen!.ActiveSelf, $"no winner after {turns} rolls");
        var winner = g.Sides.Values.Single(s => WinRule.Code(s.Colour) == g.WinnerCode);
        Assert.Equal(4, winner.TotalInHouse);
        Assert.True(winner.Screen!.ActiveSelf);
        Assert.True(winner.Screenover!.ActiveSelf);
        Assert.True(captures > 0, "a whole game without a single capture");
        if (players == 2) Assert.Equal("NONE", g.playerTurn);
    }

    /// <summary>Between turns: steps in range, home counts right, every piece resting where its steps say.</summary>
    private static void Check(GameScript g, int players)
    {
        foreach (var side in g.Sides.Values)
        {
            int length = side.MovementBlocks.Count;
            Assert.Equal(side.Pieces.Count(p => p.Steps == length), side.TotalInHouse);
            foreach (var p in side.Pieces)
            {
                Assert.InRange(p.Steps, 0, length);
                if (!TurnOrder.Plays(side.Colour, players))
                {
                    Assert.Equal(0, p.Steps);
                    continue;
                }
                if (p.Steps == 0)
                    Assert.Equal((p.Pos, CaptureRule.NoSquare), (p.Object.Position, p.Script.ColName));
                else
                    Assert.Equal(side.MovementBlocks[p.Steps - 1].Name, p.Script.ColName);
                Assert.Equal(p.Steps < length, p.Button.Enabled);
            }
        }
    }
}
