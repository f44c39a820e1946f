using Parlor.Games.Chess;
using Parlor.Games.Chess.Scene;
using Mode = Parlor.Games.Chess.Scene.cgChessBoardScript.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>
/// The computer against itself at a low depth for many games, spread over frames, with the board
/// scene's invariants checked after every move: the piece objects match the position, every piece
/// is on the board or on a stack, the sides move in turn, and no frame fails.
/// </summary>
public class PlayoutTests
{
    private static void AssertScene(cgChessBoardScript b)
    {
        var pos = b._abstractBoard!;
        int occupied = pos.squares.Count(c => c != 0);
        Assert.Equal(occupied, b._livePieces.Count(p => !p.dead));
        foreach (var p in b._livePieces.Where(p => !p.dead))
            Assert.Equal((sbyte)p.type, pos.squares[p.square!.index]);
        int captured = pos.moves.Count(m => m.capturedType != 0);
        Assert.Equal(captured, b._deadPieces.Count);
        Assert.Equal(pos.whiteTurnToMove, b.whiteTurnToMove);
        Assert.Equal(pos.moves.Count, b.movesMade);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Seeded_games_of_the_computer_against_itself_keep_the_scene_whole(int seed)
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer, threaded: false, randomEarly: true);
        t.Host.Random.Reseed(seed);
        var b = t.Board;
        b.searchDepthWeak = 1;
        b.searchDepthStrong = 1;
        for (int game = 0; game < 3; game++)
        {
            b.start(null, Mode.EngineVsEngine);
            int seen = 0;
            for (int frame = 0; frame < 20000 && !b.GameOver && b._abstractBoard!.moves.Count < 120; frame++)
            {
                t.T.Frames(1);
                if (b._abstractBoard!.moves.Count == seen) continue;
                seen = b._abstractBoard.moves.Count;
                AssertScene(b);
            }
            EngineTurnTests.AssertTurnsAlternate(b._abstractBoard!);
            Assert.True(b.GameOver || b._abstractBoard!.moves.Count >= 120, "the game stalled");
        }
    }
}
