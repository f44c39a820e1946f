using Parlor.Games.Ludo.Rules;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Ludo;

/// <summary>The win checks for three and four players and for two, the banners, labels and completion screen.</summary>
public class WinTests
{
    private const int L = LudoTable.L;

    /// <summary>Three pieces of the colour home and the fourth one short of it, with its turn to roll.</summary>
    private static LudoTable AlmostHome(int players, LudoColour c)
    {
        var t = LudoTable.Start(players);
        for (int i = 0; i < 3; i++)
        {
            t.Place(c, i, L);
            t.Piece(c, i).Button.Enabled = false;
        }
        t.Gs.Sides[c].TotalInHouse = 3;
        t.Place(c, 3, L - 2);
        t.Gs.playerTurn = ColourWords.Word(c);
        return t;
    }

    [Fact]
    public void With_four_the_fourth_piece_home_shows_the_banner_at_once_and_the_completion_screen_later()
    {
        var t = AlmostHome(4, LudoColour.Blue);
        t.Roll(2).Tap(LudoColour.Blue, 3);
        var g = t.Gs;
        Assert.True(g.Sides[LudoColour.Blue].Screen!.ActiveSelf);
        Assert.Equal(1, g.WinnerCode);
        Assert.Equal([false, true, false, false], new[] { g.p1, g.p2, g.p3, g.p4 }.Select(p => p!.ActiveSelf));
        Assert.Equal("GREEN", g.playerTurn);
        Assert.Equal(1, t.T.CountPlays(SoundNames.Win));
        Assert.Contains("Blue Player WON", t.Host.Log.Lines);
        t.T.Seconds(1.4f);
        Assert.False(g.gameCompletedScreen!.ActiveSelf);
        t.T.Seconds(0.15f);
        Assert.True(g.gameCompletedScreen.ActiveSelf);
        Assert.True(g.Sides[LudoColour.Blue].Screenover!.ActiveSelf);
        Assert.False(g.Sides[LudoColour.Red].Screenover!.ActiveSelf);

        // Play goes on behind the screen; when the turn comes round to blue again it wins again, silently.
        foreach (var colour in new[] { "GREEN", "YELLOW", "RED" })
        {
            Assert.Equal(colour, g.playerTurn);
            t.Roll(1);
        }
        Assert.Equal("GREEN", g.playerTurn);
        Assert.Equal(1, t.T.CountPlays(SoundNames.Win));
    }

    [Fact]
    public void With_three_a_yellow_win_lights_p3_and_hides_p4()
    {
        var t = AlmostHome(3, LudoColour.Yellow);
        t.Gs.p4!.SetActive(true);
        t.Roll(2).Tap(LudoColour.Yellow, 3);
        Assert.Equal(4, t.Gs.WinnerCode);
        Assert.Equal([false, false, true, false], new[] { t.Gs.p1, t.Gs.p2, t.Gs.p3, t.Gs.p4 }.Select(p => p!.ActiveSelf));
        Assert.Equal("RED", t.Gs.playerTurn);
        t.T.Seconds(1.55f);
        Assert.True(t.Gs.Sides[LudoColour.Yellow].Screenover!.ActiveSelf);
    }

    [Fact]
    public void With_two_a_win_stops_the_game_and_a_later_roll_offers_nothing()
    {
        var t = AlmostHome(2, LudoColour.Green);
        t.Place(LudoColour.Red, 0, 10);
        t.Roll(2).Tap(LudoColour.Green, 3);
        Assert.Equal(("NONE", 3), (t.Gs.playerTurn, t.Gs.WinnerCode));
        Assert.True(t.Gs.Sides[LudoColour.Green].Screen!.ActiveSelf);
        Assert.All(new[] { t.Gs.p1, t.Gs.p2, t.Gs.p3, t.Gs.p4 }, p => Assert.False(p!.ActiveSelf));
        t.Roll(6);
        Assert.Empty(t.Offered(LudoColour.Red));
        Assert.Empty(t.Offered(LudoColour.Green));
        t.T.Seconds(2);
        Assert.Equal("NONE", t.Gs.playerTurn);
        Assert.False(t.Gs.DiceRollButton!.Interactable);
        Assert.True(t.Gs.gameCompletedScreen!.ActiveSelf);
        Assert.True(t.Gs.Sides[LudoColour.Green].Screenover!.ActiveSelf);
    }
}
