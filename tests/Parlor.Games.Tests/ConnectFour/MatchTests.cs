/*
 * Plays ConnectFourMatch from the first disc to the end and compares it after each drop with the
 * test's own count of discs and turns. Columns come from a seeded random generator or from the
 * match's own computer, so a failing seed can be played again. FieldRules.LandingRow predicts each
 * drop, and AssertLine checks the shape of a winning line. A second test lays out an almost full
 * field to reach a draw in one move.
 */
using Parlor.Engine.Services;
using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>Whole games on the rules alone, without a scene: seeded random columns, the computer's choices, the end.</summary>
public class MatchTests
{
    [Theory]
    [InlineData(6, 6, 4, true)]
    [InlineData(7, 6, 4, true)]
    [InlineData(4, 8, 4, false)]
    [InlineData(8, 4, 5, true)]
    public void Seeded_games_of_random_columns_play_to_an_outcome(int columns, int rows, int toWin, bool diagonal)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var pick = new Random(seed);
            var computer = new RandomSource(seed);
            // Blue begins on even seeds, and the computer plays red when seed % 4 is 0 or 1. Seeds
            // 2 to 5 thus cover both beginners with and without the computer.
            var first = seed % 2 == 0 ? Piece.Blue : Piece.Red;
            var m = new ConnectFourMatch(columns, rows, toWin, diagonal, first);
            var mover = first;
            int discs = 0;
            while (!m.Over)
            {
                // Stops a match that does not notice a full field, which would otherwise loop for
                // ever.
                Assert.True(discs < columns * rows, $"seed {seed}: the field is full and the game goes on");
                // Red plays as the computer in every other game; the other drops may miss the field or hit a full column.
                int column = mover == Piece.Red && seed % 4 < 2 ? m.ComputerColumn(computer) : pick.Next(-1, columns + 1);
                // Has to be read before the drop, which fills that very cell.
                int landing = FieldRules.LandingRow(m.Cells, column);
                if (mover == Piece.Red && seed % 4 < 2) Assert.True(landing >= 0, $"seed {seed}: the computer chose the full column {column}");

                int row = m.Drop(column);
                Assert.Equal(landing, row);
                if (row < 0)
                {
                    // A refused drop gives -1 and keeps the turn, so the same side tries again.
                    Assert.Equal(mover, m.Mover);
                    continue;
                }
                discs++;
                Assert.Equal((int)mover, m.Cells[column, row]);
                Assert.Equal(discs, Rows.Discs(m.Cells));
                if (m.Winner != Piece.Empty)
                {
                    Assert.Equal(mover, m.Winner);
                    AssertLine(m.WinningLine!, m.Cells, (int)mover, toWin, diagonal);
                    // Only the newest disc can complete a line, so it must be part of it.
                    Assert.Contains((column, row), m.WinningLine!);
                }
                else Assert.Equal(m.Over, discs == columns * rows);
                mover = ConnectFourMatch.Other(mover);
                // The turn passes even after the winning drop.
                Assert.Equal(mover, m.Mover);
            }
            // Once it is over nothing more goes in.
            var after = (int[,])m.Cells.Clone();
            // Columns that still have room refuse a disc too.
            for (int c = 0; c < columns; c++) Assert.Equal(-1, m.Drop(c));
            Assert.Equal(after, m.Cells);
        }
    }

    [Fact]
    public void Filling_the_last_cell_without_a_line_is_a_draw_and_a_line_that_cannot_fit_is_cut_to_the_field()
    {
        var m = new ConnectFourMatch(6, 6, 4, true, Piece.Blue);
        Rows.LayInto(m.Cells, [".RBBBR", "RBBRBR", "BRRBBB", "RBBRRR", "RRBRBR", "RBBRRR"]);
        Assert.Equal(0, m.Drop(0));
        Assert.True(m.Over && m.Drawn);
        Assert.Equal((Piece.Empty, null), (m.Winner, m.WinningLine));

        // On a field of 4 by 5 the longest line is 5, so 9 is cut to 5 while 4 stays.
        Assert.Equal(5, new ConnectFourMatch(4, 5, 9, true, Piece.Red).PiecesToWin);
        Assert.Equal(4, new ConnectFourMatch(4, 5, 4, true, Piece.Red).PiecesToWin);
    }

    /// <summary>The cells are <paramref name="length"/> discs of one side, each a straight or (if allowed) diagonal step from the last.</summary>
    private static void AssertLine((int C, int R)[] line, int[,] cells, int piece, int length, bool diagonal)
    {
        Assert.Equal(length, line.Length);
        Assert.All(line, p => Assert.Equal(piece, cells[p.C, p.R]));
        // The first two cells set the step, such as (1, -1) for a line rising to the right, and
        // each later cell must repeat it.
        int dc = line[1].C - line[0].C, dr = line[1].R - line[0].R;
        Assert.True(Math.Abs(dc) <= 1 && Math.Abs(dr) <= 1 && (dc, dr) != (0, 0));
        if (!diagonal) Assert.True(dc == 0 || dr == 0);
        for (int i = 1; i < line.Length; i++) Assert.Equal((line[i - 1].C + dc, line[i - 1].R + dr), line[i]);
    }
}
