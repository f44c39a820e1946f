/*
 * Plays seeded random games to the end on both boards and checks the match after each drop.
 * LegalMoves supplies the candidates, a seeded Random picks one and TryMove plays it; then counts,
 * turn and board are compared. A SideOut handler collects the sides that go out, which accounts
 * for a mover left without pieces.
 */
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Tests.Draughts;

/// <summary>Seeded games of random legal drops on both boards, checked after every drop until the end.</summary>
public class PlayoutTests
{
    public static TheoryData<string> Boards => new() { "two", "four" };

    private static BoardShape ShapeOf(string board) => board == "two"
        ? TwoPlayerBoard.Instance
        : FourPlayerBoard.Instance;

    [Theory]
    [MemberData(nameof(Boards))]
    public void Random_games_keep_counts_and_turns_right_and_always_end(string board)
    {
        var shape = ShapeOf(board);
        for (int seed = 1; seed <= 12; seed++)
        {
            var g = new DraughtsMatch(shape);
            var pick = new Random(seed);
            var outs = new List<int>();
            g.SideOut += (s, _) => outs.Add(s);
            int moves = 0;
            while (!g.Over)
            {
                Assert.True(++moves < 20000, $"seed {seed}: no end after {moves} drops");
                int mover = g.Turn;
                Assert.True(g.Count(mover) > 0, $"seed {seed}: a side without pieces is to move");
                var legal = g.LegalMoves(mover).ToList();
                Assert.NotEmpty(legal);
                var before = Enumerable.Range(0, shape.SideCount).Select(g.Count).ToArray();
                var move = legal[pick.Next(legal.Count)];
                Assert.Equal(move.Kind, g.TryMove(move.Piece!, move.End!.X, move.End.Y).Kind);

                Position.AssertConsistent(g);
                for (int s = 0; s < shape.SideCount; s++) Assert.True(g.Count(s) <= before[s]);
                Assert.True(g.Count(mover) > 0 || outs.Contains(mover));
                // A crowned man may be removed within the same drop, so Taken is accepted beside
                // Queen.
                if (move.Crowns) Assert.True(move.Piece!.State is PieceState.Queen or PieceState.Taken);
                if (g.Over) break;
                // A capture keeps the turn only while the mover still has pieces.
                int expected = move.Kind == MoveKind.Capture && g.Count(mover) > 0 ? mover : g.NextSide(mover);
                Assert.Equal(expected, g.Turn);
            }
            var left = Enumerable.Range(0, shape.SideCount).Where(s => g.Count(s) > 0).ToList();
            // Winner codes are one above side numbers: code 3 requires side 2 to be the only one
            // with pieces.
            Assert.Equal(new[] { g.WinnerCode - 1 }, left);
        }
    }
}
