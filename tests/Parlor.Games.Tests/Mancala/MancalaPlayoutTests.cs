/*
 * Plays random mancala games frame by frame on the running game scene and checks after each frame
 * that no stone is lost. The theory taps pits for the human sides, while against the computer it
 * leaves player two's moves to the game itself. Check runs after every frame, and once the game is
 * over the final counts decide which winner code the screen must show. One seed drives both the
 * table and the test's own choices.
 */
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Mancala.Scene;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaPlayoutTests
{
    [Theory]
    [InlineData(PlayMode.TwoPlayers, ComputerLevel.Easy, 11)]
    [InlineData(PlayMode.TwoPlayers, ComputerLevel.Easy, 12)]
    [InlineData(PlayMode.AgainstComputer, ComputerLevel.Easy, 13)]
    [InlineData(PlayMode.AgainstComputer, ComputerLevel.Normal, 14)]
    [InlineData(PlayMode.AgainstComputer, ComputerLevel.Hard, 15)]
    public void Random_whole_games_keep_every_stone_in_a_slot_to_the_end(PlayMode mode, ComputerLevel level, int seed)
    {
        var t = MancalaTable.Start(mode, level, seed);
        var random = new Random(seed);
        var game = t.Game;
        int moves = 0;
        for (int frame = 0; frame < 30000 && game.Phase != TurnPhase.Over; frame++)
        {
            // On the computer's turn neither branch below taps, and the loop only lets frames pass
            // until the game has moved.
            bool human = !(mode == PlayMode.AgainstComputer && game.Mover == Side.PlayerTwo);
            if (human && game.Phase == TurnPhase.AwaitingMove)
            {
                var own = Enumerable.Range(game.Mover == Side.PlayerOne ? 1 : 8, 6).Where(n => game.SlotAt(n).Count > 0).ToList();
                // Now and then a refused tap first: an empty or foreign pit only shakes.
                if (random.Next(8) == 0) game.Tap(random.Next(14));
                // The stray tap can also land on a pit that may be sown and so start the move,
                // which is why the phase is read again.
                if (game.Phase == TurnPhase.AwaitingMove) game.Tap(own[random.Next(own.Count)]);
                moves++;
            }
            else if (human && game.Phase == TurnPhase.AwaitingCapture && game.Board.LastSlot is int last)
            {
                if (random.Next(4) == 0) game.Tap(random.Next(14));
                game.Tap(MancalaRules.OppositeSlot(last));
            }
            t.T.Frames(1);
            Check(game);
        }
        Assert.Equal(TurnPhase.Over, game.Phase);
        Assert.True(moves > 3);
        var counts = t.Counts;
        bool p1Empty = counts[1..7].All(c => c == 0), p2Empty = counts[8..14].All(c => c == 0);
        Assert.True(p1Empty || p2Empty, "the game ends only with an empty side or a clock run out");
        t.T.Seconds(1.2f);
        // The code is 3 for a draw, 2 when slot 0, player two's store, holds more, and 1 when slot
        // 7 does.
        int expected = counts[7] == counts[0] ? 3 : counts[0] > counts[7] ? 2 : 1;
        Assert.Equal(expected, t.Screen.WinnerCode);
    }

    private static void Check(MancalaController game)
    {
        // Hidden stones are in no slot's count, so both together must make 48.
        int hidden = StoneWorld.Of(game.Host)!.Stones.Count(s => s.Hidden);
        Assert.Equal(48, game.Slots.Sum(s => s.Count) + hidden);
        foreach (var slot in game.Slots)
        {
            Assert.True(slot.Count >= 0);
            Assert.Equal(slot.Count, slot.Held.Count);
            foreach (var s in slot.Held)
                Assert.True(slot.Bowl!.Holds(s.Body.Position), $"a stone of slot {slot.Number} lies at {s.Body.Position}");
        }
        // Between moves the stones on the board show exactly what the rules hold.
        if (game.Phase is TurnPhase.AwaitingMove or TurnPhase.AwaitingCapture or TurnPhase.Over)
            Assert.Equal(game.Counts(), game.Slots.Select(s => s.Count));
    }
}
