using Parlor.Games.TicTacToe.Rules;
using Parlor.Games.TicTacToe.Scene;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>Seeded games of random moves on every board and mode, with the board's bookkeeping checked after each.</summary>
public class PlayoutTests
{
    public static TheoryData<int, bool, bool> Modes => new()
    {
        { 3, true, false }, { 3, true, true }, { 5, false, false }, { 5, false, true },
        { 5, true, true }, { 10, false, false }, { 10, false, true }, { 10, true, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Random_games_keep_the_board_consistent_and_always_end(int size, bool firstMatch, bool ai)
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            var b = Board.Start(size, firstMatch, ai, seed);
            var pick = new Random(seed * 7919);
            int moves = 0;
            while (b.Gm._Canvas!.Interactable && moves < size * size + 5)
            {
                var free = b.Gm.Map.Cells().Where(c => c.Mark.IsEmpty).ToList();
                if (free.Count == 0) { b.Seconds(1.1f); break; }
                if (b.Gm.waitingAI) { b.T.Frames(10); continue; }
                var cell = free[pick.Next(free.Count)].Cell;
                b.Play(cell.Row, cell.Col);
                moves++;
                Check(b);
            }
            b.Seconds(2.2f);
            Check(b);
            Assert.True(b.Gm.ResultRoutinesStarted >= 1, $"seed {seed}: the game never ended");
            Assert.False(b.Gm._Canvas.Interactable);
            Assert.NotNull(b.VisibleBanner());
        }
    }

    private static void Check(Board b)
    {
        var gm = b.Gm;
        var cells = gm.Map.Cells().ToList();
        Assert.Equal(cells.Count(c => !c.Mark.IsEmpty), gm.consumedSlots);
        foreach (var (row, node) in gm.Map._Nodes)
            Assert.Equal(node._NodeInfo.Values.Count(m => !m.IsEmpty), node._ConsumedSlots);
        int strokes = gm.winLines!._WinLine.Count;
        Assert.Equal(3 * strokes, b.CountW());
        if (gm.wonp1) Assert.True(gm.playeroneScore + gm.playertwoScore <= strokes);
        else Assert.Equal(strokes, gm.playeroneScore + gm.playertwoScore);
        Assert.Equal(gm.playeroneScore.ToString(), gm.PlayerScore!.Text);
        Assert.Equal(gm.playertwoScore.ToString(), gm.AIScore!.Text);
        int xs = cells.Count(c => c.Mark.Sprite.GetComponent<SlotData>()!.mText!.Text == "X");
        int os = cells.Count(c => c.Mark.Sprite.GetComponent<SlotData>()!.mText!.Text == "O");
        Assert.Equal(gm.consumedSlots, xs + os);
        Assert.InRange(xs - os, 0, 1);
        Assert.Equal(xs == os ? Marks.X : Marks.O, gm.currentMark);
    }
}
