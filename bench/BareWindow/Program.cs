/*
 * Opens a Raylib window and draws an animated menu until the window closes or the frame limit is
 * reached, with optional timing figures and a picture of the last frame. Main loads the fonts and
 * draws the backdrop and cards once into render textures; DrawMenu then copies those textures in
 * each frame and draws the moving parts, buttons and text over them. Fonts and textures live in
 * the window's graphics context, so they are loaded after it opens and released before it closes.
 * FrameStats takes the interval and work of each frame, and WaitUntil uses up the time left.
 */
using System.Diagnostics;
using System.Numerics;
using Parlor.Desktop;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// A bare Raylib-cs window at the program's size drawing a main menu of the same kind: a gradient
/// backdrop with soft discs and a strip of game cards kept as pictures, rounded panels and buttons,
/// a pulsing glow and text in one typeface at two sizes. It paces its loop and counts its work the
/// way the program does, and prints the same statistics line, so bench/startup.sh can set every
/// figure of the program against it.
///
///   bare-window [--frames N] [--stats] [--screenshot PATH]
/// </summary>
public static class Program
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// Returns 0 after a normal run, 1 when no window could be opened and 2 for a bad argument.
    /// Without --frames the loop runs until the window is closed.
    /// </summary>
    public static int Main(string[] args)
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        int? frames = null;
        bool stats = false;
        string? screenshot = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--stats") stats = true;
            else if (args[i] == "--screenshot" && i + 1 < args.Length) screenshot = args[++i];
            else if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0) frames = n;
            else
            {
                Console.Error.WriteLine($"bare-window: unknown option {args[i]}; usage: bare-window [--frames N] [--stats] [--screenshot PATH]");
                return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "Bare window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("bare-window: could not open a window");
            return 1;
        }
        // Zero turns off Raylib's own frame limiter. WaitUntil does the pacing instead, which
        // keeps the wait out of the measured work.
        Raylib.SetTargetFPS(0);

        var fontFile = FindFont();
        var codepoints = Codepoints();
        // With no font file Raylib's built-in font serves for both sizes; it belongs to Raylib, so
        // it is not unloaded at the end.
        var small = fontFile != null ? Raylib.LoadFontEx(fontFile, 30, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        var large = fontFile != null ? Raylib.LoadFontEx(fontFile, 60, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);

        var backdrop = Raylib.LoadRenderTexture(Width, Height);
        DrawBackdrop(backdrop);
        var cards = new RenderTexture2D[5];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = Raylib.LoadRenderTexture(220, 220);
            DrawCard(cards[i], i);
        }

        var frameStats = new FrameStats();
        var clock = Stopwatch.StartNew();
        double lastStart = 0, nextDeadline = 0;
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            double start = clock.Elapsed.TotalSeconds;
            // Measured from start to start, so it includes the previous frame's wait, which the
            // work figure leaves out.
            double interval = (start - lastStart) * 1000;
            lastStart = start;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(9, 10, 26, 255));
            DrawMenu(backdrop, cards, small, large, (float)start);
            bool last = frames is int max && frame + 1 >= max;
            if (last && screenshot != null)
            {
                // Raylib queues its draw calls, so the queue is flushed first or the latest shapes
                // would be missing. The screen is read before EndDrawing swaps the buffers.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshot);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();

            frameStats.Add(interval, (clock.Elapsed.TotalSeconds - start) * 1000);
            if (frame == 0) frameStats.FirstFrameMs = (DateTime.Now - processStart).TotalMilliseconds;
            if (last) break;
            // Deadlines advance by a fixed 1/60 s, so one late frame does not shift the later
            // ones. The second term limits the catching up: if the last deadline was 1.0 s and the
            // clock shows 2.0 s, the next is 1.75 s and not 1.017 s.
            nextDeadline = Math.Max(nextDeadline + 1.0 / 60, clock.Elapsed.TotalSeconds - 0.25);
            WaitUntil(clock, nextDeadline);
        }
        if (stats) Console.WriteLine(frameStats.ToJson());

        foreach (var card in cards) Raylib.UnloadRenderTexture(card);
        Raylib.UnloadRenderTexture(backdrop);
        if (fontFile != null)
        {
            Raylib.UnloadFont(small);
            Raylib.UnloadFont(large);
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// The gradient covers the whole target, so no clear is needed. Discs may reach past the edge:
    /// the one at y -80 with radius 220 shows down to y 140.
    /// </summary>
    private static void DrawBackdrop(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(42, 44, 104, 255), new Color(18, 20, 52, 255));
        Raylib.DrawCircle(230, 200, 250, new Color(255, 255, 255, 14));
        Raylib.DrawCircle(1100, 720, 340, new Color(255, 255, 255, 10));
        Raylib.DrawCircle(700, -80, 220, new Color(255, 255, 255, 8));
        Raylib.EndTextureMode();
    }

    private static readonly Color[] CardColours =
    {
        new(46, 140, 100, 255), new(150, 40, 40, 255), new(60, 90, 170, 255), new(200, 150, 40, 255), new(120, 60, 150, 255),
    };

    private static void DrawCard(RenderTexture2D target, int index)
    {
        var colour = CardColours[index % CardColours.Length];
        Raylib.BeginTextureMode(target);
        // Clears to full transparency, so the backdrop shows around the rounded corners once the
        // card is drawn over it.
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.DrawRectangleRounded(new Rectangle(4, 8, 212, 208), 0.2f, 12, new Color(0, 0, 0, 70));
        Raylib.DrawRectangleRounded(new Rectangle(4, 4, 212, 208), 0.2f, 12, colour);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(4, 4, 212, 208), 0.2f, 12, 4, new Color(255, 255, 255, 60));
        // The squares span 26 to 26 + 6 * 28 = 194, inside the panel, and those with an even x + y
        // are filled to make a checkerboard.
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 6; x++)
                if ((x + y) % 2 == 0) Raylib.DrawRectangle(26 + x * 28, 26 + y * 28, 28, 28, new Color(255, 255, 255, 40));
        Raylib.DrawCircle(80, 90, 34, new Color(240, 235, 220, 255));
        Raylib.DrawCircle(140, 140, 34, new Color(30, 30, 34, 255));
        Raylib.DrawRing(new Vector2(80, 90), 24, 28, 0, 360, 48, new Color(200, 160, 40, 255));
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The motion depends on time alone, in seconds since the loop's clock started, so nothing is
    /// kept between frames. Later calls cover earlier ones, so their order matters.
    /// </summary>
    private static void DrawMenu(RenderTexture2D backdrop, RenderTexture2D[] cards, Font small, Font large, float time)
    {
        // Render textures are stored upside down: the source rectangle flips them back.
        Raylib.DrawTextureRec(backdrop.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);

        var centre = new Vector2(Width / 2f, 330);
        // Brings the sine from -1..1 to 0..1, so the glow's radius moves between 150 and 160.
        float pulse = (MathF.Sin(time * 2.5f) + 1) / 2;
        Raylib.DrawCircleV(centre, 150 + pulse * 10, new Color(255, 200, 120, 14));

        for (int i = 0; i < cards.Length; i++)
        {
            // Five cards give offsets -2 to 2, and the one at 0 is larger and bobs. The first
            // starts at 640 - 520 - 88 = 32 and the last ends at 1248, so the strip fits a width
            // of 1280.
            int offset = i - cards.Length / 2;
            float size = offset == 0 ? 220 : 176;
            float x = centre.X + offset * 260 - size / 2;
            float y = centre.Y - size / 2 + (offset == 0 ? MathF.Sin(time * 3) * 4 : 0);
            Raylib.DrawTexturePro(cards[i].Texture, new Rectangle(0, 0, 220, -220), new Rectangle(x, y, size, size), Vector2.Zero, 0, Color.White);
        }

        Centred(large, "Parlor", new Vector2(Width / 2f + 40, 72), 60, new Color(255, 200, 70, 255), shadow: true);
        Centred(small, "board and party games for one to four", new Vector2(Width / 2f, 133), 18, new Color(190, 190, 220, 255));
        Centred(large, "Chess", new Vector2(Width / 2f, 524), 40, new Color(255, 200, 70, 255));

        var play = new Rectangle(520, 567, 240, 66);
        Raylib.DrawRectangleRounded(new Rectangle(play.X, play.Y + 4, play.Width, play.Height), 0.3f, 12, new Color(0, 0, 0, 60));
        Raylib.DrawRectangleRounded(play, 0.3f, 12, new Color(255, 200, 70, 255));
        Centred(small, "Play", new Vector2(Width / 2f, 600), 24, new Color(40, 36, 50, 255));

        var surprise = new Rectangle(985, 629, 250, 62);
        Raylib.DrawRectangleRounded(surprise, 0.3f, 12, new Color(60, 64, 140, 255));
        Raylib.DrawRectangleRoundedLinesEx(surprise, 0.3f, 12, 2, new Color(255, 255, 255, 40));
        Raylib.DrawCircleSector(new Vector2(1022, 660), 20, time * 90, time * 90 + 360, 24, new Color(230, 120, 60, 255));
        Raylib.DrawTextEx(small, "Surprise me", new Vector2(1056, 646), 24, 0.5f, Color.White);

        foreach (var x in new[] { 1065f, 1160f, 1230f })
        {
            Raylib.DrawCircleV(new Vector2(x, 60), 28, new Color(255, 255, 255, 30));
            Raylib.DrawRing(new Vector2(x, 60), 10, 16, 0, 360, 32, Color.White);
        }
        Centred(small, "Drag the strip or use \u2190 \u2192 to browse \u00b7 Enter to play", new Vector2(Width / 2f, 677), 18, new Color(170, 170, 200, 255));
    }

    /// <summary>
    /// Centres the text on a point. It is measured with the same size and spacing it is drawn with,
    /// or it would sit off centre.
    /// </summary>
    private static void Centred(Font font, string text, Vector2 at, float size, Color colour, bool shadow = false)
    {
        float spacing = size * 0.02f;
        var measure = Raylib.MeasureTextEx(font, text, size, spacing);
        var origin = new Vector2(MathF.Round(at.X - measure.X / 2), MathF.Round(at.Y - measure.Y / 2));
        if (shadow) Raylib.DrawTextEx(font, text, origin + new Vector2(3, 4), size, spacing, new Color(0, 0, 0, 90));
        Raylib.DrawTextEx(font, text, origin, size, spacing, colour);
    }

    private static string? FindFont()
    {
        // The names are in order of preference, and the first file found ends the search. No font
        // folder or no match gives null, and Main falls back to the built-in font.
        foreach (var name in new[] { "DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf" })
        {
            if (!Directory.Exists("/usr/share/fonts")) break;
            var hit = Directory.EnumerateFiles("/usr/share/fonts", name, SearchOption.AllDirectories).FirstOrDefault();
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The letters a menu in several languages needs: ASCII, Latin-1, Latin Extended-A and a few signs.</summary>
    private static int[] Codepoints()
    {
        // Makes 95 + 224 + 12 = 331 characters, skipping the control characters from 127 to 159.
        // Text drawn by DrawMenu must keep to this list, as other characters have no glyph in the
        // loaded fonts.
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.ToArray();
    }

    private static void WaitUntil(Stopwatch clock, double deadline)
    {
        while (true)
        {
            double left = deadline - clock.Elapsed.TotalSeconds;
            if (left <= 0) return;
            // A sleep can end late, so it stops 1.5 ms short and the rest is spun away: with 10 ms
            // left, about 8.5 ms are slept.
            if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else Thread.SpinWait(200);
        }
    }
}
