/*
 * Starts from LudoTable.AlmostHome, where a roll of 2 and a tap on piece 3 bring a colour's last
 * piece home, then follows the match, the scene and the log. The banner is up when the move ends,
 * and the completion screen follows about a second and a half later. With three or four players
 * the turn moves on and rolling can continue; with two it becomes NONE and no piece is offered
 * again.
 */
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Ludo;

/// <summary>The win checks for three and four players and for two, the banners, labels and completion screen.</summary>
public class WinTests
{
    private const int L = LudoTable.L;


    [Fact]
    public void With_four_the_fourth_piece_home_shows_the_banner_at_once_and_the_completion_screen_later()
    {
        var t = LudoTable.AlmostHome(4, LudoColour.Blue);
        t.Roll(2).Tap(LudoColour.Blue, 3);
        var g = t.Game;
        Assert.True(g.Sides[LudoColour.Blue].WinBanner!.ActiveSelf);
        Assert.Equal(1, g.Match.WinnerCode);
        // The labels run red, blue, green, yellow, so blue lights the second one although its
        // winner code is 1.
        Assert.Equal([false, true, false, false], g.PlayerLabels.Select(p => p!.ActiveSelf));
        Assert.Equal("GREEN", g.Match.Turn);
        Assert.Equal(1, t.T.CountPlays(SoundNames.Win));
        Assert.Contains("Blue Player WON", t.Host.Log.Lines);
        t.T.Seconds(1.4f);
        Assert.False(g.CompletionScreen!.ActiveSelf);
        t.T.Seconds(0.15f);
        Assert.True(g.CompletionScreen.ActiveSelf);
        Assert.True(g.Sides[LudoColour.Blue].WinnerDisplay!.ActiveSelf);
        Assert.False(g.Sides[LudoColour.Red].WinnerDisplay!.ActiveSelf);

        // Play goes on behind the screen; when the turn comes round to blue again it wins again, silently.
        foreach (var colour in new[] { "GREEN", "YELLOW", "RED" })
        {
            Assert.Equal(colour, g.Match.Turn);
            t.Roll(1);
        }
        // BLUE is never seen here: when the turn reaches it, the win is found again and the turn
        // goes straight on to green.
        Assert.Equal("GREEN", g.Match.Turn);
        Assert.Equal(1, t.T.CountPlays(SoundNames.Win));
    }

    [Fact]
    public void With_three_a_yellow_win_lights_the_third_label_and_hides_the_fourth()
    {
        var t = LudoTable.AlmostHome(3, LudoColour.Yellow);
        // Lit by hand first, so that finding it off afterwards shows that the win hid it.
        t.Game.PlayerLabels[3]!.SetActive(true);
        t.Roll(2).Tap(LudoColour.Yellow, 3);
        Assert.Equal(4, t.Game.Match.WinnerCode);
        Assert.Equal([false, false, true, false], t.Game.PlayerLabels.Select(p => p!.ActiveSelf));
        Assert.Equal("RED", t.Game.Match.Turn);
        t.T.Seconds(1.55f);
        Assert.True(t.Game.Sides[LudoColour.Yellow].WinnerDisplay!.ActiveSelf);
    }

    [Fact]
    public void With_two_a_win_stops_the_game_and_a_later_roll_offers_nothing()
    {
        var t = LudoTable.AlmostHome(2, LudoColour.Green);
        // A red piece at 10 could use a 6, so an empty offer comes from the stopped game and not
        // from a lack of moves.
        t.Place(LudoColour.Red, 0, 10);
        t.Roll(2).Tap(LudoColour.Green, 3);
        Assert.Equal(("NONE", 3), (t.Game.Match.Turn, t.Game.Match.WinnerCode));
        Assert.True(t.Game.Sides[LudoColour.Green].WinBanner!.ActiveSelf);
        Assert.All(t.Game.PlayerLabels, p => Assert.False(p!.ActiveSelf));
        t.Roll(6);
        Assert.Empty(t.Offered(LudoColour.Red));
        Assert.Empty(t.Offered(LudoColour.Green));
        t.T.Seconds(2);
        Assert.Equal("NONE", t.Game.Match.Turn);
        Assert.False(t.Game.DieButton!.Interactable);
        Assert.True(t.Game.CompletionScreen!.ActiveSelf);
        Assert.True(t.Game.Sides[LudoColour.Green].WinnerDisplay!.ActiveSelf);
    }
}
