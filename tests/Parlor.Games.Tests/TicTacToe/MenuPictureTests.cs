/*
 * Watches the version number of the cached layer on the backdrop to tell when its picture is
 * redrawn. Each test lets the scene settle, checks that the version holds still over idle frames,
 * then makes a change and expects a higher version. One test does this in the menu with a key
 * choice, the other on a board with a passed turn and a scored line.
 */
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Games.TicTacToe.Scene;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>
/// The menu, and the board's score cards with the backdrop, are kept pictures: still while nothing changes,
/// drawn again when what they show changes.
/// </summary>
public class MenuPictureTests
{
    [Theory]
    [InlineData(Key.D2, 5)]
    [InlineData(Key.D3, 10)]
    public void Choosing_a_board_by_key_redraws_the_kept_menu_and_nothing_else_does(Key key, int size)
    {
        var b = Board.Start(3, scene: MenuScene.Name);
        // The first frames draw the picture, so the baseline is read only after they have run.
        b.T.Frames(5);
        var layer = b.T.Find("backdrop").GetComponent<CachedLayer>()!;
        int quiet = layer.Version;
        b.T.Frames(60);
        Assert.Equal(quiet, layer.Version);

        b.T.Press(key).Frames(2);
        Assert.Equal(size, b.T.First<TicTacToeMenu>().Selected!.Settings.Rows);
        int chosen = layer.Version;
        // Only a rise is required, not a rise of exactly one, so several redraws within the two
        // frames still pass.
        Assert.True(chosen > quiet, "the gold ring moved to another card but the kept picture was not redrawn");
        b.T.Frames(30);
        Assert.Equal(chosen, layer.Version);
    }

    [Fact]
    public void The_score_cards_picture_is_drawn_again_when_the_turn_passes_and_when_a_line_scores()
    {
        var b = Board.Start(5);
        b.T.Frames(5);
        var layer = b.T.Find("backdrop").GetComponent<CachedLayer>()!;
        int quiet = layer.Version;
        b.T.Frames(30);
        Assert.Equal(quiet, layer.Version);

        b.Play(0, 0).T.Frames(1);
        int turned = layer.Version;
        Assert.True(turned > quiet, "the turn passed to O but the kept score cards were not drawn again");

        // With X already at (0, 0), these moves give X the cells (0, 1) and (0, 2), which
        // completes the top row for one point.
        b.PlayAll((1, 0), (0, 1), (1, 1), (0, 2));
        b.T.Frames(1);
        Assert.Equal(1, b.Controller.Match.XScore);
        Assert.Equal("1", b.Controller.XScoreLabel!.Text);
        Assert.True(layer.Version > turned, "X scored but the kept score cards were not drawn again");
    }
}
