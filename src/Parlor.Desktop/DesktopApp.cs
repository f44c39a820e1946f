/*
 * Runs the game in a Raylib window, from opening it to the exit code. Run opens the window hidden,
 * lets FitToMonitor size and show it, builds the renderer, audio and host, and then loops: real
 * input, scripted input, game steps, drawing with the cursor on top, and the wait. Scripted input
 * has to follow FeedInput, which sets the pointer and the mapped keys afresh in each drawn frame.
 * Slower loading is put off until the first frame has been shown.
 */
using System.Diagnostics;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Services;
using Parlor.Engine.Ui;
using Parlor.Games;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// The window and its loop: read the input, run one frame of the game, draw it, then wait for the
/// next frame. The loop paces itself, so the work of a frame can be told apart from the wait.
/// </summary>
public sealed class DesktopApp
{
    private readonly CommandLine options;
    private readonly Log log;
    private readonly SceneCatalog scenes;
    private readonly IReadOnlyList<AudioClip> sounds;

    public DesktopApp(CommandLine options, Log log, SceneCatalog scenes, IReadOnlyList<AudioClip> sounds)
    {
        this.options = options;
        this.log = log;
        this.scenes = scenes;
        this.sounds = sounds;
    }

    /// <summary>
    /// Returns 0 after a normal run, and 1 when no window opened or the screenshot could not be
    /// saved. processStart must be local time, as it is subtracted from DateTime.Now.
    /// </summary>
    public int Run(Parlor.Engine.Settings.SettingsStore settings, DateTime processStart)
    {
        // The type is drawn on other threads while the window opens.
        var fonts = new FontLibrary(log.Warning);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Hidden until it has its size, so a small screen never shows a window larger than itself.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowPlacement.Width, WindowPlacement.Height, ParlorApp.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"parlor: could not open a window; {DisplayProbe.Hint}");
            fonts.Dispose();
            return 1;
        }
        FitToMonitor();
        // Raylib closes the window on Escape by default; with no exit key, Escape is left to the
        // game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);

        fonts.Ready();
        var renderer = new RaylibRenderer(fonts);
        IAudioOutput audio = OpenAudio();
        var host = ParlorApp.CreateHost(new GameHostOptions
        {
            Catalog = scenes, Log = log, Settings = settings, AudioOutput = audio, Seed = options.Seed,
            Clipboard = new RaylibClipboard(), LinkOpener = LinkOpener.Open,
        }, sounds);
        host.Start(options.Scene ?? ParlorApp.StartScene);

        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        double lastStart = 0, nextDeadline = 0;
        int frame = 0;
        int exitCode = 0;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            double start = clock.Elapsed.TotalSeconds;
            // The first frame has none before it to measure from, so it gets a nominal 1/60 s.
            float dt = frame == 0 ? 1f / 60 : (float)(start - lastStart);
            double interval = (start - lastStart) * 1000;
            lastStart = start;

            renderer.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            FeedInput(host.Input, renderer);
            // Only the press is set here. In the next frame FeedInput sets the mapped keys from
            // the real keyboard again, which lets this one go.
            foreach (var (at, key) in options.Keys)
                if (at == frame) host.Input.SetKey(key, true);
            // A click covers two frames: 60:640x360 presses in frame 60 and releases at the same
            // spot in frame 61, overriding the real mouse both times.
            foreach (var (at, pixel) in options.Clicks)
                if (at == frame || at + 1 == frame) host.Input.SetPointer(renderer.ToCanvas(pixel), at == frame);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (options.Fast <= 1) host.Frame(dt);
            else
            {
                // Fast-forward in even steps, so a scripted run plays the same game however slow the machine.
                for (int step = 0; step < options.Fast && !host.QuitRequested; step++)
                {
                    host.Frame(1f / 60);
                    // FeedInput runs once per drawn frame, so without this release --fast 10 would
                    // hold the key for ten game steps instead of one.
                    if (step == 0)
                        foreach (var (at, key) in options.Keys)
                            if (at == frame) host.Input.SetKey(key, false);
                }
            }

            Raylib.BeginDrawing();
            if (!renderer.CoversWindow(Raylib.GetRenderWidth(), Raylib.GetRenderHeight())) Raylib.ClearBackground(new Color(9, 10, 26, 255));
            host.Render(renderer);
            renderer.EndFrame();
            // A fault in the cursor is logged and the frame goes on, so EndDrawing still follows
            // BeginDrawing.
            try { DrawCursor(host, renderer); }
            catch (Exception e) { log.Once("fault:cursor", LogLevel.Error, $"drawing the cursor failed: {e}"); }
            bool last = options.Frames is int max && frame + 1 >= max;
            if (last && options.Screenshot != null && !SaveScreenshot(options.Screenshot)) exitCode = 1;
            Raylib.EndDrawing();

            double work = (clock.Elapsed.TotalSeconds - start) * 1000;
            stats.Add(interval, work);
            // The figures of frame 0 are already recorded, so the loading below does not count in
            // them; it lengthens the interval recorded for frame 1 instead.
            if (frame == 0)
            {
                stats.FirstFrameMs = (DateTime.Now - processStart).TotalMilliseconds;
                StartUpProfile.End();
                // The window is up: now the sounds can be made, those of the first screens first,
                // and the largest type size.
                host.Audio.PrepareInBackground(ParlorApp.StartUpSounds);
                fonts.LoadLarge();
                renderer.RedrawKeptPictures();
                NativeHeap.GiveBackFreePages();
            }
            frame++;
            if (last) break;
            // The rate is read again for each frame, so it can change during a run. Late frames
            // are made up by shorter waits, but the deadline falls at most 0.25 s behind the
            // clock, so a long pause is not replayed in full.
            nextDeadline = Math.Max(nextDeadline + 1.0 / host.Clock.PacedFrameRate, clock.Elapsed.TotalSeconds - 0.25);
            WaitUntil(clock, nextDeadline);
        }

        if (options.Stats) Console.WriteLine(stats.ToJson());
        if (options.Stats) log.Info("slowest frames (index:ms): " + string.Join(" ", stats.Slowest(12).Select(x => $"{x.Frame}:{x.Ms:0.0}")));
        // Only RaylibAudio has an open device behind it, and it is disposed before that device
        // closes.
        if (audio is RaylibAudio ra)
        {
            ra.Dispose();
            Raylib.CloseAudioDevice();
        }
        // Fonts live in the window's graphics context, so they go before it.
        fonts.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// Needs an open window, because it asks which monitor the window is on. Showing the window is
    /// the last step, once its size, position and minimum size are settled.
    /// </summary>
    private void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        var screen = new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var place = WindowPlacement.Place(screen, WorkArea());
        if (place.Width != WindowPlacement.Width || place.Height != WindowPlacement.Height)
        {
            log.Info($"the screen's free part is smaller than the window: opening it at {place.Width}x{place.Height}");
            Raylib.SetWindowSize(place.Width, place.Height);
        }
        Raylib.SetWindowPosition(place.X, place.Y);
        // The minimum is capped at the chosen size, or on a small screen the window would be below
        // its own minimum.
        Raylib.SetWindowMinSize(Math.Min(WindowPlacement.MinWidth, place.Width), Math.Min(WindowPlacement.MinHeight, place.Height));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Gives the area the desktop leaves free for windows. Null means it is unknown: no DISPLAY, a
    /// system other than Linux or FreeBSD, no answer, or a refusal, which is logged so that
    /// start-up can go on.
    /// </summary>
    private ScreenArea? WorkArea()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            using var x = X11Connection.Open(display, DisplayProbe.Timeout);
            return x.WorkArea() is var (left, top, width, height) ? new ScreenArea(left, top, width, height) : null;
        }
        catch (X11Refusal e)
        {
            log.Warning($"could not read the desktop's work area: DISPLAY={display} {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Gives a silent output when there is no usable device, so the game runs the same way without
    /// sound. The probe comes first, so Raylib's audio start-up is not tried where nothing was
    /// found.
    /// </summary>
    private IAudioOutput OpenAudio()
    {
        if (!SoundDeviceProbe.AnyLikely())
        {
            log.Once("no-audio", LogLevel.Warning, "no sound device or sound server found; running silent");
            return new SilentAudioOutput();
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        log.Once("no-audio", LogLevel.Warning, "no sound device could be opened; running silent");
        return new SilentAudioOutput();
    }

    private static void FeedInput(InputState input, RaylibRenderer renderer)
    {
        var mouse = Raylib.GetMousePosition();
        // The mouse is reported in window units, while the renderer is fitted to real pixels. A
        // window 1280 wide rendered at 2560 gives sx = 2, so x 400 becomes 800. A zero size gives
        // a factor of 1 to avoid dividing by zero.
        float sx = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1;
        float sy = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1;
        input.SetPointer(renderer.ToCanvas(new Vector2(mouse.X * sx, mouse.Y * sy)), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.AddWheel(Raylib.GetMouseWheelMove());
        foreach (var (key, keys) in KeyMap.All) input.SetKey(key, KeyMap.IsDown(keys, k => Raylib.IsKeyDown(k)));
        // Raylib queues typed characters and gives 0 once the queue is empty, so several typed in
        // one frame all arrive. Code points from 0x10000 up do not fit in one char and are
        // dropped.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000) input.Type((char)c);
    }

    private static void DrawCursor(GameHost host, RaylibRenderer renderer)
    {
        var image = host.Cursor.Current;
        if (image == null)
        {
            if (Raylib.IsCursorHidden()) Raylib.ShowCursor();
            var hovered = host.Ui.Hovered;
            bool hand = false;
            // Walks up the parents, so a label inside a button still shows the hand.
            for (var o = hovered; o != null && !hand; o = o.Parent)
                hand = o.GetComponent<Selectable>() is { IsInteractable: true };
            Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
            return;
        }
        if (!Raylib.IsCursorHidden()) Raylib.HideCursor();
        // The hot spot is the picture's top-left corner, at the pointer.
        var p = host.Input.PointerPosition;
        var painter = new Painter(renderer, Matrix3x2.Identity);
        // The rectangle starts one picture height below the pointer, as y grows upwards on the
        // canvas: a pointer at y 200 and a height of 32 give 168 to 200.
        image.Sprite.Draw(painter, new Parlor.Engine.Graphics.Rect(p.X, p.Y - image.Size.Y, image.Size.X, image.Size.Y), Rgba.White);
    }

    /// <summary>
    /// Must run before EndDrawing, while the frame is still in the buffer being read. File and
    /// access errors are printed and give false, so the run can still shut down in order.
    /// </summary>
    private bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (Raylib.ExportImage(image, path)) return true;
            Console.Error.WriteLine($"parlor: could not write the screenshot to {path}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"parlor: could not write the screenshot to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void WaitUntil(Stopwatch clock, double deadline)
    {
        while (true)
        {
            double left = deadline - clock.Elapsed.TotalSeconds;
            if (left <= 0) return;
            // With more than 2 ms left it sleeps, waking early because a sleep can overrun; the
            // last stretch is spun for an exact finish.
            if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else Thread.SpinWait(200);
        }
    }
}
