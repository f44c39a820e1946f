/*
 * Checks the placement that AtlasLayout.Pack computes from glyph widths, heights and a padding.
 * The theory runs the glyph sets from Sets through Pack and tests bounds, spacing and shelves
 * glyph by glyph, while the fact pins exact atlas sizes and the refusal of an oversized glyph.
 */
namespace Parlor.Desktop.Tests;

public sealed class AtlasLayoutTests
{
    private const int Padding = 4;

    /// <summary>Glyph sets of the shapes a type size gives: a space first, then glyphs of mixed heights.</summary>
    public static TheoryData<string, int[], int[]> Sets()
    {
        // The fixed seed repeats the same sizes each run; the sets draw from this one generator in
        // turn, so inserting a random set changes those after it.
        var random = new Random(7);
        int[] Widths(int n, int size) => [size / 3, .. Enumerable.Range(1, n - 1).Select(_ => random.Next(1, size))];
        int[] Heights(int n, int size) => [0, .. Enumerable.Range(1, n - 1).Select(_ => random.Next(size / 8, size))];
        return new()
        {
            { "one space", [10], [0] },
            { "30 px", Widths(222, 30), Heights(222, 30) },
            { "120 px", Widths(222, 120), Heights(222, 120) },
            { "a tall glyph", [40, 500, 20], [0, 3000, 10] },
        };
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_has_clear_padding_inside_the_atlas_and_off_the_opaque_corner(string name, int[] widths, int[] heights)
    {
        var layout = AtlasLayout.Pack(widths, heights, Padding);
        Assert.True(BitOps(layout.Width) && BitOps(layout.Height), $"{name}: {layout.Width}x{layout.Height}");
        Assert.Equal((Padding, Padding), (layout.X[0], layout.Y[0]));
        // Each box is the glyph grown by the padding on all four sides, with Y1 the larger Y.
        var boxes = widths.Select((w, i) => (X0: layout.X[i] - Padding, Y0: layout.Y[i] - Padding,
            X1: layout.X[i] + w + Padding, Y1: layout.Y[i] + heights[i] + Padding)).ToArray();
        for (int i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= layout.Width && b.Y1 <= layout.Height, $"{name}: glyph {i} at {b} leaves the atlas");
            // Only a box past both limits fails; reaching the last three columns or the last three
            // rows alone is allowed.
            Assert.False(b.X1 > layout.Width - 3 && b.Y1 > layout.Height - 3, $"{name}: glyph {i} at {b} reaches the opaque corner");
            for (int j = i + 1; j < boxes.Length; j++)
            {
                // Being clear along one axis is enough. With padding 4, a glyph at X 4 and 10 wide
                // needs its neighbour at X 22 or later, or clearance in Y.
                var c = boxes[j];
                // The padded boxes may meet but glyph pixels never fall inside another's padding.
                bool apart = layout.X[i] + widths[i] + Padding <= c.X0 || layout.X[j] + widths[j] + Padding <= b.X0
                    || layout.Y[i] + heights[i] + Padding <= c.Y0 || layout.Y[j] + heights[j] + Padding <= b.Y0;
                Assert.True(apart, $"{name}: glyphs {i} and {j} are closer than the padding");
            }
            // Single throws unless exactly one shelf starts at the glyph's Y, so this also proves
            // that glyphs sit on their shelf's top.
            var shelf = layout.Shelves.Single(s => s.Top == layout.Y[i]);
            Assert.True(heights[i] <= shelf.Height, $"{name}: glyph {i} is taller than its shelf");
        }
    }

    [Fact]
    public void The_atlas_is_no_larger_than_the_glyphs_need()
    {
        // Glyphs of 56 x 53, 64 x 61 with padding: eight to a 512 wide shelf, eight shelves to 512 rows.
        int[] Many(int n, int size) => Enumerable.Repeat(size, n).ToArray();
        // Eight padded rows take 8 x 61 = 488, while a ninth would need 549.
        Assert.Equal((512, 512), Size(AtlasLayout.Pack(Many(64, 56), Many(64, 53), Padding)));
        // A ninth shelf does not fit: the next size up, wider rather than taller.
        Assert.Equal((1024, 512), Size(AtlasLayout.Pack(Many(72, 56), Many(72, 53), Padding)));
        // Assert.Throws wants this exact exception type; a derived one fails the test.
        Assert.Throws<ArgumentException>(() => AtlasLayout.Pack([5000], [10], Padding));
    }

    private static (int, int) Size(AtlasLayout l) => (l.Width, l.Height);

    /// <summary>
    /// A power of two has one set bit, which n - 1 clears: 512 &amp; 511 is 0, but 768 &amp; 767 is
    /// 512. Zero would pass the mask, hence n &gt; 0.
    /// </summary>
    private static bool BitOps(int n) => n > 0 && (n & (n - 1)) == 0;
}
