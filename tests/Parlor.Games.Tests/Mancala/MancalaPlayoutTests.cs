using Parlor.Games.Mancala.Torvane;
using Level = Parlor.Games.Mancala.Torvane.GameConfiguration.AILevel;
using Mode = Parlor.Games.Mancala.Torvane.GameConfiguration.GameMode;
using State = Parlor.Games.Mancala.Torvane.GameManager.GameState;
using Turn = Parlor.Games.Mancala.Torvane.GameManager.Turn;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaPlayoutTests
{
    [Theory]
    [InlineData(Mode.OFFLINE, Level.EASY, 11)]
    [InlineData(Mode.OFFLINE, Level.EASY, 12)]
    [InlineData(Mode.AGAINST_AI, Level.EASY, 13)]
    [InlineData(Mode.AGAINST_AI, Level.NORMAL, 14)]
    [InlineData(Mode.AGAINST_AI, Level.HARD, 15)]
    public void Random_whole_games_keep_every_stone_in_a_slot_to_the_end(Mode mode, Level level, int seed)
    {
        var t = MancalaTable.Start(mode, level, seed);
        var random = new Random(seed);
        var game = t.Game;
        int moves = 0;
        for (int frame = 0; frame < 30000 && game.state != State.END; frame++)
        {
            bool human = !(mode == Mode.AGAINST_AI && game.turn == Turn.PLAYER_2);
            if (human && game.state == State.TURN_START)
            {
                var own = Enumerable.Range(game.turn == Turn.PLAYER_1 ? 1 : 8, 6).Where(n => game.GetSlot(n).stones > 0).ToList();
                // Now and then a refused tap first: an empty or foreign pit only shakes.
                if (random.Next(8) == 0) game.OnSlotClick(random.Next(14));
                if (game.state == State.TURN_START) game.OnSlotClick(own[random.Next(own.Count)]);
                moves++;
            }
            else if (human && game.state == State.CAPTURE_STONES && game.lastSlot != null)
            {
                if (random.Next(4) == 0) game.OnSlotClick(random.Next(14));
                game.OnSlotClick(game.GetOppositeSlotNum(game.lastSlot.number));
            }
            t.T.Frames(1);
            Check(game);
        }
        Assert.Equal(State.END, game.state);
        Assert.True(moves > 3);
        var counts = t.Counts;
        bool p1Empty = counts[1..7].All(c => c == 0), p2Empty = counts[8..14].All(c => c == 0);
        Assert.True(p1Empty || p2Empty, "the game ends only with an empty side or a clock run out");
        t.T.Seconds(1.2f);
        int expected = counts[7] == counts[0] ? 3 : counts[0] > counts[7] ? 2 : 1;
        Assert.Equal(expected, t.Ui.WinnerCode);
    }

    private static void Check(GameManager game)
    {
        int hidden = StoneWorld.Of(game.Host)!.stones.Count(s => s.Hidden);
        Assert.Equal(48, game.slots.Sum(s => s.stones) + hidden);
        foreach (var slot in game.slots)
        {
            Assert.True(slot.stones >= 0);
            Assert.Equal(slot.stones, slot.held.Count);
            foreach (var s in slot.held)
                Assert.True(slot.bowl!.Holds(s.body.Position), $"a stone of slot {slot.number} lies at {s.body.Position}");
        }
    }
}
