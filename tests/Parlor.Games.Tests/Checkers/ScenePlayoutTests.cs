using Parlor.Games.Checkers.Rules;
using Parlor.Games.Checkers.Scene;

namespace Parlor.Games.Tests.Checkers;

/// <summary>
/// Whole games in the scene, with random taps on the board objects and the game controller driving
/// the computer and the second player's wait: no fault, pieces only leave, and a game never sticks.
/// </summary>
public class ScenePlayoutTests
{
    [Theory]
    [InlineData(GameMode.PlayerVsAI, UserColor.White, 11)]
    [InlineData(GameMode.PlayerVsAI, UserColor.Black, 12)]
    [InlineData(GameMode.PlayerVsPlayer, UserColor.White, 13)]
    public void Random_taps_play_whole_games_through_the_scene(GameMode mode, UserColor color, int seed)
    {
        int ended = 0;
        for (int game = 0; game < 4; game++)
        {
            var t = CheckersTable.Started(mode, color, seed + game * 100).Dealt();
            DataConfig.Instance(t.Host).AIMoveTime = 0.05f;
            var pick = new Random(seed + game);
            int pieces = t.Core.Checkers.Count();
            int idle = 0;
            for (int turn = 0; turn < 600 && !t.Core.GameEnd; turn++)
            {
                var core = t.Core;
                bool humanTurn = mode == GameMode.PlayerVsPlayer || core.CurrentMoveColor == CheckerColor.White;
                if (humanTurn)
                {
                    var own = core.Checkers.Where(c => c.Color == core.CurrentMoveColor).ToList();
                    t.Board.OnCheckerClicked(own[pick.Next(own.Count)].Id);
                    if (core.AllAvailableSquares.Count > 0)
                        t.Board.OnSquareClicked(core.AllAvailableSquares[pick.Next(core.AllAvailableSquares.Count)].Id);
                }
                t.T.Frames(humanTurn ? 2 : 5);
                int now = core.Checkers.Count();
                Assert.True(now <= pieces);
                idle = now == pieces && !core.IsBeatProcessActive ? idle + 1 : 0;
                pieces = now;
                Assert.True(idle < 400, $"game {game}: nothing has happened for {idle} turns");
            }
            t.T.Seconds(1.5f);
            if (t.Core.GameEnd)
            {
                ended++;
                Assert.True(t.Ui.WinPanel!.ActiveSelf);
                Assert.EndsWith("Win", t.Ui.WinMessageText!.Text.Split('!')[0]);
            }
            // Every captured piece has reached a stack.
            int off = 24 - t.Core.Checkers.Count();
            Assert.Equal(off * 0.15f, t.Board.RemoveStackHeights.Black + t.Board.RemoveStackHeights.White, 2);
        }
        Assert.True(ended > 0, "no game came to an end");
    }
}
