using System.Numerics;

namespace Parlor.Desktop;

/// <summary>
/// Where each glyph of a type size sits in its atlas: shelves of glyphs sorted by height, in the
/// smallest texture of power-of-two sides that holds them, each glyph with clear texels around it
/// for the padding that text is drawn with. The first glyph (the space) keeps the top left corner,
/// and the bottom right 3 x 3 texels are left to the opaque corner.
/// </summary>
public sealed class AtlasLayout
{
    // 4096 is as wide as a texture can be on most graphics cards.
    private const int Smallest = 64, Largest = 4096, CornerRows = 3;

    public int Width { get; private init; }
    public int Height { get; private init; }
    public int[] X { get; private init; } = [];
    public int[] Y { get; private init; } = [];

    /// <summary>The glyph rows of each shelf (its top and the height of its tallest glyph).</summary>
    public IReadOnlyList<(int Top, int Height)> Shelves { get; private init; } = [];

    /// <exception cref="ArgumentException">A glyph is larger than any texture can hold.</exception>
    public static AtlasLayout Pack(int[] widths, int[] heights, int padding)
    {
        if (widths.Length != heights.Length) throw new ArgumentException("one width and one height for each glyph");
        var order = Enumerable.Range(0, widths.Length)
            .OrderBy(i => i == 0 ? 0 : 1).ThenByDescending(i => heights[i]).ThenBy(i => i).ToArray();
        var sizes = new List<(int W, int H)>();
        for (int w = Smallest; w <= Largest; w *= 2)
            for (int h = Smallest; h <= Largest; h *= 2) sizes.Add((w, h));
        // Smallest area first; of equal areas the squarer, then the wider.
        foreach (var (w, h) in sizes.OrderBy(s => (long)s.W * s.H)
                     .ThenBy(s => Math.Abs(BitOperations.Log2((uint)s.W) - BitOperations.Log2((uint)s.H))).ThenByDescending(s => s.W))
            if (TryPack(widths, heights, padding, order, w, h) is { } layout) return layout;
        throw new ArgumentException("the glyphs do not fit in the largest atlas");
    }

    private static AtlasLayout? TryPack(int[] widths, int[] heights, int padding, int[] order, int width, int height)
    {
        var xs = new int[widths.Length];
        var ys = new int[widths.Length];
        var shelves = new List<(int Top, int Height)>();
        int x = padding, y = padding, shelf = 0;
        foreach (int i in order)
        {
            if (widths[i] + 2 * padding > width) return null;
            if (x + widths[i] + padding > width)
            {
                shelves.Add((y, shelf));
                y += shelf + 2 * padding;
                x = padding;
                shelf = 0;
            }
            xs[i] = x;
            ys[i] = y;
            x += widths[i] + 2 * padding;
            shelf = Math.Max(shelf, heights[i]);
        }
        if (widths.Length > 0) shelves.Add((y, shelf));
        if (y + shelf + padding + CornerRows > height) return null;
        return new AtlasLayout { Width = width, Height = height, X = xs, Y = ys, Shelves = shelves };
    }
}
