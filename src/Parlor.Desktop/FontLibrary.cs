using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// The one type family, loaded from the system at a few sizes so text stays crisp from captions to
/// banners; without a usable font file it falls back to the built-in font.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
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
    /// those letters would add a third to the largest atlas. The largest atlas is also taken into the
    /// window only after the first frame (<see cref="LoadLarge"/>): a fresh scene opens under its fade,
    /// where the next size down does as well, and the window comes up sooner.</summary>
    private const int PlainFrom = 120;
    private readonly List<Font> fonts = new();
    private readonly Action<string> log;
    private readonly string? found;
    private readonly Task<Atlas?>[] pending;

    /// <summary>The glyphs of one size and where each sits in the atlas, made without the graphics
    /// context; only filling and uploading the atlas needs the window.</summary>
    private sealed class Atlas
    {
        public int Size;
        public int Count;
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public AtlasLayout Layout = null!;
    }

    public string? Source { get; private set; }
    public bool IsBuiltIn => Source == null;

    /// <summary>Finds the type and starts drawing its atlases on other threads, so that they are ready
    /// by the time the window is open; <see cref="Ready"/> then takes them into the window.</summary>
    public FontLibrary(Action<string> log)
    {
        this.log = log;
        found = Find();
        if (found == null)
        {
            pending = [];
            return;
        }
        var path = found;
        var file = Task.Run(() => File.ReadAllBytes(path));
        var codepoints = Codepoints();
        var plain = codepoints.Where(c => !IsExtended(c)).ToArray();
        pending = Sizes.Select(size => file.ContinueWith(
            f => f.IsCompletedSuccessfully ? Draw(f.Result, size, size < PlainFrom ? codepoints : plain) : null,
            TaskScheduler.Default)).ToArray();
    }

    /// <summary>Takes the atlases of the sizes needed from the first frame on; needs the window open.</summary>
    public void Ready()
    {
        Source = found;
        for (int i = 0; i < pending.Length; i++)
            if (Sizes[i] < PlainFrom) Upload(i);
        if (fonts.Count == 0)
        {
            log(found == null
                ? "no TrueType font found in the usual folders; using the built-in font"
                : $"font {found} could not be loaded; using the built-in font");
            Source = null;
            fonts.Add(Raylib.GetFontDefault());
        }
    }

    /// <summary>Takes the atlases left for after the first frame.</summary>
    public void LoadLarge()
    {
        if (IsBuiltIn) return;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= PlainFrom && !Upload(i)) log($"font {Source} could not be loaded at {Sizes[i]} px; larger text uses a smaller size");
    }

    private static Atlas? Draw(byte[] file, int size, int[] set)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = set)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, set.Length, FontType.Default);
        if (glyphs == null) return null;
        var widths = new int[set.Length];
        var heights = new int[set.Length];
        for (int i = 0; i < set.Length; i++) (widths[i], heights[i]) = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var layout = AtlasLayout.Pack(widths, heights, GlyphPadding);
        // The window library frees a font's rectangles itself, so they come from its allocator.
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(set.Length * sizeof(Rectangle)));
        for (int i = 0; i < set.Length; i++)
            recs[i] = new Rectangle(layout.X[i], layout.Y[i], widths[i], heights[i]);
        return new Atlas { Size = size, Count = set.Length, Glyphs = glyphs, Recs = recs, Layout = layout };
    }

    /// <summary>The atlas once it is made; null if it could not be.</summary>
    private static Atlas? Made(Task<Atlas?> task)
    {
        try { return task.Result; }
        catch (AggregateException) { return null; }
    }

    /// <summary>The padding around each glyph in an atlas, as the window library pads a type file's atlas.</summary>
    private const int GlyphPadding = 4;

    private bool Upload(int index)
    {
        var task = pending[index];
        pending[index] = Task.FromResult<Atlas?>(null);
        if (Made(task) is not { } atlas) return false;
        var texture = Fill(atlas);
        var font = new Font
        {
            BaseSize = atlas.Size, GlyphCount = atlas.Count, GlyphPadding = GlyphPadding,
            Texture = texture, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
        };
        if (texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        int at = 0;
        while (at < fonts.Count && fonts[at].BaseSize < font.BaseSize) at++;
        fonts.Insert(at, font);
        return true;
    }

    /// <summary>Makes the atlas texture and fills it one shelf of glyphs at a time from a strip the
    /// height of that shelf, so the whole atlas is never held outside the texture. Each texel is white
    /// with the glyph's coverage as its alpha. The glyphs' own pictures go once they are in.</summary>
    private static Texture2D Fill(Atlas atlas)
    {
        var layout = atlas.Layout;
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, layout.Width, layout.Height, PixelFormat.UncompressedGrayAlpha, 1),
            Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha,
        };
        if (texture.Id != 0)
        {
            int tallest = 0;
            foreach (var (_, h) in layout.Shelves) tallest = Math.Max(tallest, h);
            var strip = new byte[layout.Width * tallest * 2];
            fixed (byte* s = strip)
            {
                int row = 0;
                for (int shelf = 0; shelf <= layout.Shelves.Count; shelf++)
                {
                    // Between shelves, and below the last, the texture is left clear.
                    int top = shelf < layout.Shelves.Count ? layout.Shelves[shelf].Top : layout.Height;
                    int height = shelf < layout.Shelves.Count ? layout.Shelves[shelf].Height : 0;
                    while (row < top)
                    {
                        int rows = Math.Min(tallest, top - row);
                        Clear(strip, layout.Width * rows);
                        if (row + rows == layout.Height) MarkWhiteCorner(strip, layout.Width, rows);
                        Raylib.UpdateTextureRec(texture, new Rectangle(0, row, layout.Width, rows), s);
                        row += rows;
                    }
                    if (height == 0) continue;
                    Clear(strip, layout.Width * height);
                    for (int i = 0; i < atlas.Count; i++)
                    {
                        if (layout.Y[i] < top || layout.Y[i] >= top + height) continue;
                        var image = atlas.Glyphs[i].Image;
                        var pixels = (byte*)image.Data;
                        for (int y = 0; y < image.Height; y++)
                        for (int x = 0; x < image.Width; x++)
                            s[((layout.Y[i] - top + y) * layout.Width + layout.X[i] + x) * 2 + 1] = pixels[y * image.Width + x];
                    }
                    if (top + height == layout.Height) MarkWhiteCorner(strip, layout.Width, height);
                    Raylib.UpdateTextureRec(texture, new Rectangle(0, top, layout.Width, height), s);
                    row = top + height;
                }
            }
        }
        for (int i = 0; i < atlas.Count; i++)
        {
            Raylib.UnloadImage(atlas.Glyphs[i].Image);
            atlas.Glyphs[i].Image = default;
        }
        return texture;
    }

    /// <summary>White, clear: a glyph's coverage goes into the alpha byte of each texel.</summary>
    private static void Clear(byte[] strip, int texels)
    {
        for (int i = 0; i < texels * 2; i += 2) (strip[i], strip[i + 1]) = (255, 0);
    }

    /// <summary>The 3 x 3 opaque texels in the atlas's bottom right corner, as the window library
    /// leaves in every atlas it makes for drawing shapes from the same texture.</summary>
    private static void MarkWhiteCorner(byte[] strip, int width, int rows)
    {
        for (int y = Math.Max(0, rows - 3); y < rows; y++)
        for (int x = width - 3; x < width; x++)
            strip[(y * width + x) * 2 + 1] = 255;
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
        // Atlases never taken (the window did not open) still hold their pictures.
        for (int i = 0; i < pending.Length; i++)
        {
            if (Made(pending[i]) is { } left)
            {
                Raylib.UnloadFontData(left.Glyphs, left.Count);
                Raylib.MemFree(left.Recs);
            }
            pending[i] = Task.FromResult<Atlas?>(null);
        }
        if (IsBuiltIn) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
