/*
 * Checks the Connect Four rules on fields written as text, with no scene or match. Rows.Parse
 * turns the rows, top one first, into an array indexed by column and then row, with 1 for blue and
 * 2 for red. FieldRules then answers from that array alone where a line lies, where a disc lands
 * and which columns are open.
 */
using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.Tests.ConnectFour;

/// <summary>Where discs land and where a line of four is found.</summary>
public class FieldRulesTests
{
    /// <summary>
    /// The flag says whether blue has four in a line. "BBB.B." has four discs in one row, but the
    /// gap breaks them.
    /// </summary>
    public static TheoryData<string, string[], bool> Lines => new()
    {
        { "across", ["......", "......", "......", "......", "......", ".BBBB."], true },
        { "upright", ["......", "......", "..B...", "..B...", "..B...", "..B..."], true },
        { "rising to the right", ["......", "......", "...B..", "..BR..", ".BRR..", "BRRR.."], true },
        { "rising to the left", ["......", "......", "B.....", "RB....", "RRB...", "RRRB.."], true },
        { "three and a gap", ["......", "......", "......", "......", "......", "BBB.B."], false },
        { "broken by the other colour", ["..B...", "..B...", "..R...", "..B...", "..B...", "..B..."], false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Four_in_a_row_is_found_in_every_direction(string what, string[] rows, bool line)
    {
        var field = Rows.Parse(rows);
        Assert.True(line == (FieldRules.FindLine(field, 1, 4, allowDiagonally: true) != null), what);
        // Red never has four in these fields; its longest run is three, as in "RRRB..".
        Assert.Null(FieldRules.FindLine(field, 2, 4, allowDiagonally: true));
    }

    [Fact]
    public void Without_diagonals_only_rows_and_columns_count()
    {
        var rising = Rows.Parse("......", "......", "...B..", "..BR..", ".BRR..", "BRRR..");
        Assert.NotNull(FieldRules.FindLine(rising, 1, 4, true));
        Assert.Null(FieldRules.FindLine(rising, 1, 4, false));
        var across = Rows.Parse("......", "......", "......", "......", "......", "RRRR..");
        // The cells come back as column and row, from left to right.
        Assert.Equal([(0, 5), (1, 5), (2, 5), (3, 5)], FieldRules.FindLine(across, 2, 4, false)!);
    }

    [Fact]
    public void Discs_land_on_the_lowest_empty_cell_and_full_columns_are_no_move()
    {
        var f = Rows.Parse("B.....", "R.....", "B.....", "R.....", "B....R", "R....B");
        // A full column and one outside the field both give -1. Column 5 holds discs in rows 5 and
        // 4, so the next lands in row 3.
        Assert.Equal(-1, FieldRules.LandingRow(f, 0));
        Assert.Equal(5, FieldRules.LandingRow(f, 1));
        Assert.Equal(3, FieldRules.LandingRow(f, 5));
        Assert.Equal(-1, FieldRules.LandingRow(f, 6));
        Assert.Equal([1, 2, 3, 4, 5], FieldRules.GetPossibleMoves(f));
        Assert.True(FieldRules.HasEmptyCell(f));
        Assert.False(FieldRules.HasEmptyCell(Rows.Parse("BR", "RB")));
    }
}
