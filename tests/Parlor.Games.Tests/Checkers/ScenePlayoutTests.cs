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
    [InlineData(GameMode.PlayerVsAI, ColorChoice.White, 11)]
    [InlineData(GameMode.PlayerVsAI, ColorChoice.Black, 12)]
    [InlineData(GameMode.PlayerVsPlayer, ColorChoice.White, 13)]
    public void Random_taps_play_whole_games_through_the_scene(GameMode mode, ColorChoice color, int seed)
    {
        int ended = 0;
        for (int game = 0; game < 4; game++)
        {
            var t = CheckersTable.Started(mode, color, seed + game * 100).Dealt();
            CheckersTuning.Instance(t.Host).ComputerPause = 0.05f;
            var pick = new Random(seed + game);
            int pieces = t.Rules.Pieces.Count();
            int idle = 0;
            for (int turn = 0; turn < 600 && !t.Rules.IsOver; turn++)
            {
                var core = t.Rules;
                bool humanTurn = mode == GameMode.PlayerVsPlayer || core.SideToMove == CheckerColor.White;
                if (humanTurn)
                {
                    var own = core.Pieces.Where(c => c.Color == core.SideToMove).ToList();
                    t.Board.OnPieceTapped(own[pick.Next(own.Count)].Id);
                    if (core.OfferedSquares.Count > 0)
                        t.Board.OnSquareTapped(core.OfferedSquares[pick.Next(core.OfferedSquares.Count)].Id);
                }
                t.T.Frames(humanTurn ? 2 : 5);
                int now = core.Pieces.Count();
                Assert.True(now <= pieces);
                idle = now == pieces && !core.IsCaptureUnderWay ? idle + 1 : 0;
                pieces = now;
                Assert.True(idle < 400, $"game {game}: nothing has happened for {idle} turns");
            }
            t.T.Seconds(1.5f);
            if (t.Rules.IsOver)
            {
                ended++;
                Assert.True(t.Panels.ResultScreen!.ActiveSelf);
                Assert.Matches(" wins?!", t.Panels.ResultText!.Text);
            }
            // Every captured piece has reached a stack.
            int off = 24 - t.Rules.Pieces.Count();
            Assert.Equal(off * 0.15f, t.Board.CapturedStackHeights.Black + t.Board.CapturedStackHeights.White, 2);
        }
        Assert.True(ended > 0, "no game came to an end");
    }
}

/// <summary>Clicks, drags and keys at random over the whole scene, in every state it reaches: nothing may fail.</summary>
public class SceneFuzzTests
{
    private static readonly Parlor.Engine.Input.Key[] Keys =
    [
        Parlor.Engine.Input.Key.D1, Parlor.Engine.Input.Key.D2, Parlor.Engine.Input.Key.D3, Parlor.Engine.Input.Key.W,
        Parlor.Engine.Input.Key.B, Parlor.Engine.Input.Key.R, Parlor.Engine.Input.Key.C, Parlor.Engine.Input.Key.N,
        Parlor.Engine.Input.Key.Enter, Parlor.Engine.Input.Key.Space, Parlor.Engine.Input.Key.Left,
        Parlor.Engine.Input.Key.Right, Parlor.Engine.Input.Key.Up, Parlor.Engine.Input.Key.Down,
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_never_fails(int seed)
    {
        var t = CheckersTable.Open(seed);
        var pick = new Random(seed);
        int inGame = 0;
        for (int i = 0; i < 600; i++)
        {
            // Leaving for the main menu is allowed; the next round comes back.
            if (t.Host.Scenes.ActiveName != CheckersScene.Name) t = CheckersTable.Open(seed * 1000 + i);
            if (t.Game.IsGameRunning) inGame++;
            var at = new System.Numerics.Vector2(pick.Next(-640, 640), pick.Next(-360, 360));
            switch (pick.Next(10))
            {
                case < 6: t.T.ClickAt(at); break;
                case 6: t.T.Drag(at, at + new System.Numerics.Vector2(pick.Next(-300, 300), pick.Next(-50, 50)), 4); break;
                case 7: t.T.Press(Keys[pick.Next(Keys.Length)]); break;
                // Escape now and then, but not so often that the scene is left at once.
                case 8 when pick.Next(4) == 0: t.T.Press(Parlor.Engine.Input.Key.Escape); break;
                default: t.T.Frames(pick.Next(1, 40)); break;
            }
        }
        Assert.True(inGame > 100, $"only {inGame} of the steps were taken in a game");
    }
}
