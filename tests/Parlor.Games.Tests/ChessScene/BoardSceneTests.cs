using Parlor.Games.Chess;
using Parlor.Games.Chess.Scene;
using Mode = Parlor.Games.Chess.Scene.cgChessBoardScript.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>The board scene's human moves through the pointer: drops, refusals, castling on the rook, promotion.</summary>
public class BoardSceneTests
{
    [Fact]
    public void A_quiet_board_keeps_its_picture()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        t.T.Frames(5);
        int before = t.Board.Revision;
        t.T.Frames(60);
        Assert.Equal(before, t.Board.Revision);
    }
}
