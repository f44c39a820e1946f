using Parlor.Games.Checkers.Rules;
using Parlor.Games.Checkers.Scene;

namespace Parlor.Games.Tests.Checkers;

/// <summary>
/// Seeded games of random taps against the computer (and between two random players), with the
/// rules' bookkeeping checked after every step.
/// </summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(GameMode.PlayerVsAI, ColorChoice.White)]
    [InlineData(GameMode.PlayerVsAI, ColorChoice.Black)]
    [InlineData(GameMode.PlayerVsPlayer, ColorChoice.White)]
    public void Random_games_only_lose_pieces_and_pass_the_turn_as_the_rules_say(GameMode mode, ColorChoice user)
    {
        int ended = 0;
        for (int game = 1; game <= 60; game++)
        {
            var f = RulesFixture.Start(user, mode);
            f.Seed = game * 31;
            var core = f.Rules;
            var pick = new Random(game);
            int pieces = core.Pieces.Count();
            System.Collections.IEnumerator? wait = null;
            for (int step = 0; step < 400 && !core.IsOver; step++)
            {
                // The game controller's part: a friend's turn is held by the second-player wait.
                if (wait != null && core.SideToMove != CheckerColor.Black) { wait.MoveNext(); wait = null; }
                if (mode == GameMode.PlayerVsPlayer && wait == null && core.SideToMove == CheckerColor.Black && !core.IsOpponentTurnRunning)
                {
                    wait = CheckersController.SecondPlayerTurn(core);
                    wait.MoveNext();
                }
                var side = core.SideToMove;
                var before = core.Pieces.ToDictionary(c => c.Id, c => (c.Square.Id, c.IsCrowned));
                if (mode == GameMode.PlayerVsAI && side == CheckerColor.Black)
                    RulesFixture.Run(f.ComputerTurn());
                else if (!HumanTaps(f, pick))
                    continue;

                var moved = core.Pieces.Where(c => before.TryGetValue(c.Id, out var b) && b.Item1 != c.Square.Id).ToList();
                int now = core.Pieces.Count();
                Assert.True(now <= pieces, $"game {game}: pieces grew from {pieces} to {now}");
                if (moved.Count == 0)
                {
                    Assert.Equal(pieces, now);
                    Assert.Equal(side, core.SideToMove);
                    continue;
                }
                Assert.Single(moved);
                var piece = moved[0];
                Assert.Equal(side, piece.Color);
                bool captured = now < pieces;
                bool crownedNow = piece.IsCrowned && !before[piece.Id].Item2;
                Assert.True(now >= pieces - 1, "one step takes at most one piece");
                if (core.SideToMove == side)
                {
                    // The turn is kept only after a capture from which the same piece can capture again.
                    Assert.True(captured, $"game {game}: a plain step kept the turn");
                    Assert.False(crownedNow, $"game {game}: a crowning kept the turn");
                    Assert.NotEmpty(core.CaptureLandings(piece));
                    Assert.Equal(core.CaptureLandings(piece).Select(s => s.Id).OrderBy(i => i), f.MarkedIds);
                }
                else if (captured && !crownedNow)
                    Assert.Empty(core.CaptureLandings(piece));
                pieces = now;
            }
            if (core.IsOver)
            {
                ended++;
                Assert.Single(f.Messages);
            }
            else
                Assert.Empty(f.Messages);
        }
        Assert.True(ended > 10, $"only {ended} of 60 random games came to an end");
    }

    /// <summary>Taps a random own piece (sometimes a wrong one) and then one of its offered squares; false when nothing moved.</summary>
    private static bool HumanTaps(RulesFixture f, Random pick)
    {
        var core = f.Rules;
        var all = core.Pieces.ToList();
        var piece = all[pick.Next(all.Count)];
        if (core.SelectedPiece == null || !core.IsCaptureUnderWay) f.Select(piece.Id);
        var offered = core.OfferedSquares;
        if (offered.Count == 0) return false;
        // Now and then a tap on a square that is not offered, which must change nothing.
        if (pick.Next(6) == 0) f.TryMove(pick.Next(64));
        else f.TryMove(offered[pick.Next(offered.Count)].Id);
        return true;
    }
}
