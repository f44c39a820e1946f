using Parlor.Games.Chess.Scene;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>
/// The computer against itself at a low depth for many games, spread over frames, with the board
/// scene's invariants checked after every move: the piece objects match the position, every piece
/// is on the board or on a stack, the sides move in turn, and no frame fails.
/// </summary>
public class PlayoutTests
{
    private static void AssertScene(ChessController b)
    {
        var pos = b.Position!;
        int occupied = pos.Squares.Count(c => c != 0);
        Assert.Equal(occupied, b.LivePieces.Count(p => !p.Captured));
        foreach (var p in b.LivePieces.Where(p => !p.Captured))
            Assert.Equal((sbyte)p.Type, pos.Squares[p.Square!.Index]);
        int captured = pos.Moves.Count(m => m.Captured != 0);
        Assert.Equal(captured, b.TakenPieces.Count);
        Assert.Equal(pos.WhiteToMove, b.WhiteToMove);
        Assert.Equal(pos.Moves.Count, b.MovesMade);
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
        b.SearchDepthWeak = 1;
        b.SearchDepthStrong = 1;
        for (int game = 0; game < 3; game++)
        {
            b.StartGame(null, Mode.EngineVsEngine);
            int seen = 0;
            for (int frame = 0; frame < 20000 && !b.GameOver && b.Position!.Moves.Count < 120; frame++)
            {
                t.T.Frames(1);
                if (b.Position!.Moves.Count == seen) continue;
                seen = b.Position.Moves.Count;
                AssertScene(b);
            }
            EngineTurnTests.AssertTurnsAlternate(b.Position!);
            Assert.True(b.GameOver || b.Position!.Moves.Count >= 120, "the game stalled");
        }
    }
}
