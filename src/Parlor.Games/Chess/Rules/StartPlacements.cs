/*
 * Hands out the starting squares for a board size, from a cache shared by all callers and guarded
 * by a lock on the dictionary itself. A placement registered through Add is used as given; For
 * generates and stores one when the size is missing.
 */
namespace Parlor.Games.Chess.Rules;

/// <summary>Start placements for boards of other sizes, keyed "8x8" and so on; the app itself plays 8 x 8.</summary>
public static class StartPlacements
{
    private static readonly sbyte[] BackRank = { 2, 3, 4, 5, 6, 4, 3, 2 };

    public static readonly Dictionary<string, List<sbyte>> Placements = new();

    public static string Key(int width, int height) => $"{width}x{height}";

    /// <summary>
    /// The first entry for a size stays: a placement added after For has generated one is ignored.
    /// </summary>
    public static void Add(int width, int height, List<sbyte> placements)
    {
        lock (Placements)
            Placements.TryAdd(Key(width, height), placements);
    }

    /// <summary>
    /// Returns the cached list itself, so copy it before playing moves on it.
    /// </summary>
    public static List<sbyte> For(int width, int height)
    {
        lock (Placements)
        {
            string key = Key(width, height);
            if (!Placements.TryGetValue(key, out var placements))
            {
                placements = Generate(width, height);
                Placements[key] = placements;
            }
            return placements;
        }
    }

    internal static List<sbyte> Generate(int width, int height)
    {
        // Centres the eight files: width 10 gives 1, and 11 gives 1.5, rounded to 2. Narrower
        // boards get 0 and lose the right-hand files.
        int offset = Math.Max(0, (int)Math.Round((width - 8) / 2.0, MidpointRounding.ToEven));
        var placements = new List<sbyte>(width * height);
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                int j = column - offset;
                sbyte code = 0;
                if (column >= offset && j < BackRank.Length)
                {
                    if (row == 0)
                        code = (sbyte)-BackRank[j];
                    else if (row == 1)
                        code = -1;
                    else if (row == height - 1)
                        code = BackRank[j];
                    else if (row == height - 2)
                        code = 1;
                }
                placements.Add(code);
            }
        }
        return placements;
    }
}
