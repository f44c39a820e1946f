using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Games.TicTacToe.Scene;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The menu is one kept picture: still while nothing changes, drawn again when a choice changes its look.</summary>
public class MenuPictureTests
{
    [Theory]
    [InlineData(Key.D2, 5)]
    [InlineData(Key.D3, 10)]
    public void Choosing_a_board_by_key_redraws_the_kept_menu_and_nothing_else_does(Key key, int size)
    {
        var b = Board.Start(3, scene: MenuScene.Name);
        b.T.Frames(5);
        var layer = b.T.Find("backdrop").GetComponent<CachedLayer>()!;
        int quiet = layer.Version;
        b.T.Frames(60);
        Assert.Equal(quiet, layer.Version);

        b.T.Press(key).Frames(2);
        Assert.Equal(size, b.T.First<TicTacToeMenu>().Selected!.Settings.Rows);
        int chosen = layer.Version;
        Assert.True(chosen > quiet, "the gold ring moved to another card but the kept picture was not redrawn");
        b.T.Frames(30);
        Assert.Equal(chosen, layer.Version);
    }
}
