using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Tests.Checkers;

/// <summary>
/// Seeded games of random taps against the computer (and between two random players), with the
/// rules' bookkeeping checked after every step.
/// </summary>
public class PlayoutTests
{
    [Theory]
    [InlineData(GameMode.PlayerVsAI, UserColor.White)]
    [InlineData(GameMode.PlayerVsAI, UserColor.Black)]
    [InlineData(GameMode.PlayerVsPlayer, UserColor.White)]
    public void Random_games_only_lose_pieces_and_pass_the_turn_as_the_rules_say(GameMode mode, UserColor user)
    {
        int ended = 0;
        for (int game = 1; game <= 60; game++)
        {
            var f = CoreFixture.Start(user, mode);
            f.Seed = game * 31;
            var core = f.Core;
            var pick = new Random(game);
            int pieces = core.Checkers.Count();
            System.Collections.IEnumerator? wait = null;
            for (int step = 0; step < 400 && !core.GameEnd; step++)
            {
                // The game controller's part: a friend's turn is held by the second-player wait.
                if (wait != null && core.CurrentMoveColor != CheckerColor.Black) { wait.MoveNext(); wait = null; }
                if (mode == GameMode.PlayerVsPlayer && wait == null && core.CurrentMoveColor == CheckerColor.Black && !core.IsAiMove)
                {
                    wait = core.SecondPlayerMove();
                    wait.MoveNext();
                }
                var side = core.CurrentMoveColor;
                var before = core.Checkers.ToDictionary(c => c.Id, c => (c.Square.Id, c.IsSuperChecker));
                if (mode == GameMode.PlayerVsAI && side == CheckerColor.Black)
                    CoreFixture.Run(core.BotMove());
                else if (!HumanTaps(core, pick))
                    continue;

                var moved = core.Checkers.Where(c => before.TryGetValue(c.Id, out var b) && b.Item1 != c.Square.Id).ToList();
                int now = core.Checkers.Count();
                Assert.True(now <= pieces, $"game {game}: pieces grew from {pieces} to {now}");
                if (moved.Count == 0)
                {
                    Assert.Equal(pieces, now);
                    Assert.Equal(side, core.CurrentMoveColor);
                    continue;
                }
                Assert.Single(moved);
                var piece = moved[0];
                Assert.Equal(side, piece.Color);
                bool captured = now < pieces;
                bool crownedNow = piece.IsSuperChecker && !before[piece.Id].Item2;
                Assert.True(now >= pieces - 1, "one step takes at most one piece");
                if (core.CurrentMoveColor == side)
                {
                    // The turn is kept only after a capture from which the same piece can capture again.
                    Assert.True(captured, $"game {game}: a plain step kept the turn");
                    Assert.False(crownedNow, $"game {game}: a crowning kept the turn");
                    Assert.NotEmpty(core.BeatSquares(piece));
                    Assert.Equal(core.BeatSquares(piece).Select(s => s.Id).OrderBy(i => i), f.MarkedIds);
                }
                else if (captured && !crownedNow)
                    Assert.Empty(core.BeatSquares(piece));
                pieces = now;
            }
            if (core.GameEnd)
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
    private static bool HumanTaps(Core core, Random pick)
    {
        var all = core.Checkers.ToList();
        var piece = all[pick.Next(all.Count)];
        if (core.CurrentChecker == null || !core.IsBeatProcessActive) core.FindAvailableSquares(piece.Id);
        var offered = core.AllAvailableSquares;
        if (offered.Count == 0) return false;
        // Now and then a tap on a square that is not offered, which must change nothing.
        if (pick.Next(6) == 0) core.TryToMoveChecker(pick.Next(64));
        else core.TryToMoveChecker(offered[pick.Next(offered.Count)].Id);
        return true;
    }
}
