using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// The one type family, loaded from the system at a few sizes so text stays crisp from captions to
/// banners; without a usable font file it falls back to the built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] Candidates =
    {
        "DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf",
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf",
    };

    private static readonly string[] Folders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    };

    private static readonly int[] Sizes = { 30, 60, 120 };

    /// <summary>From this size up the atlas holds no Latin Extended-A: banner-sized text is plain, and
    /// those letters would add a third to the largest atlas. The largest atlas is also made only after
    /// the first frame (<see cref="LoadLarge"/>): a fresh scene opens under its fade, where the next size
    /// down does as well, and the window comes up sooner.</summary>
    private const int PlainFrom = 120;
    private readonly List<Font> fonts = new();
    private readonly Action<string> log;
    private int[]? codepoints;

    public string? Source { get; }
    public bool IsBuiltIn => Source == null;

    public FontLibrary(Action<string> log)
    {
        this.log = log;
        Source = Find();
        if (Source == null)
        {
            log("no TrueType font found in the usual folders; using the built-in font");
            fonts.Add(Raylib.GetFontDefault());
            return;
        }
        codepoints = Codepoints();
        foreach (var size in Sizes)
            if (size < PlainFrom) Load(size, codepoints);
        if (fonts.Count == 0)
        {
            log($"font {Source} could not be loaded; using the built-in font");
            Source = null;
            fonts.Add(Raylib.GetFontDefault());
        }
    }

    /// <summary>Makes the atlases left for after the first frame.</summary>
    public void LoadLarge()
    {
        if (IsBuiltIn || codepoints == null) return;
        var plain = codepoints.Where(c => !IsExtended(c)).ToArray();
        foreach (var size in Sizes)
            if (size >= PlainFrom && !Load(size, plain)) log($"font {Source} could not be loaded at {size} px; larger text uses a smaller size");
        codepoints = null;
    }

    private bool Load(int size, int[] set)
    {
        var font = Raylib.LoadFontEx(Source!, size, set, set.Length);
        if (font.Texture.Id == 0) return false;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts.Add(font);
        return true;
    }

    /// <summary>The atlas to draw <paramref name="text"/> at this pixel size with.</summary>
    public Font For(float pixelSize, string text)
    {
        for (int i = 0; i < fonts.Count; i++)
        {
            var f = fonts[i];
            if (f.BaseSize < pixelSize * 0.9f && i < fonts.Count - 1) continue;
            if (f.BaseSize >= PlainFrom && i > 0 && HasExtended(text)) return fonts[i - 1];
            return f;
        }
        return fonts[^1];
    }

    private static bool IsExtended(int c) => c is >= 0x100 and < 0x180;

    private static bool HasExtended(string text)
    {
        foreach (var ch in text) if (IsExtended(ch)) return true;
        return false;
    }

    private static string? Find()
    {
        foreach (var name in Candidates)
            foreach (var folder in Folders)
            {
                if (!Directory.Exists(folder)) continue;
                try
                {
                    var hit = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
                    if (hit != null) return hit;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x00D7, 0x25CF, 0x25CB, 0x2654, 0x2655, 0x2656, 0x2657, 0x2658, 0x2659, 0x265A, 0x265B, 0x265C, 0x265D, 0x265E, 0x265F });
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (IsBuiltIn) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
