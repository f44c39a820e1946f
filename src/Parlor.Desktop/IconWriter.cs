using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games;
using Parlor.Games.Art;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// Draws the program's icon, the collection's emblem, as PNG files for a desktop's icon theme. It is
/// drawn once large in a hidden window and scaled down, so the small sizes have smooth edges.
/// </summary>
public static class IconWriter
{
    public static readonly int[] Sizes = [48, 128, 256];

    private const int DrawnAt = 1024;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>The file name of the icon at <paramref name="size"/> pixels.</summary>
    public static string FileName(int size) => $"parlor-{size}.png";

    /// <summary>Writes every size into <paramref name="folder"/>; exit code 0, or 1 with a message.</summary>
    public static int Write(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"parlor: cannot make the folder {folder}: {e.Message}");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, ParlorApp.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"parlor: could not open a window to draw the icons in; {DisplayProbe.Hint}");
            return 1;
        }
        int exit = 0;
        var target = Raylib.LoadRenderTexture(DrawnAt, DrawnAt);
        var fonts = new FontLibrary(_ => { });
        try
        {
            var renderer = new RaylibRenderer(fonts);
            renderer.Fit(DrawnAt, DrawnAt);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            // Colour blends as usual, but coverage adds up, so a see-through mark on a tile leaves it opaque.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            // The canvas is fitted by its width, so that many canvas units span the square.
            float side = RaylibRenderer.CanvasWidth * 0.92f;
            Emblem.Draw(new Painter(renderer, Matrix3x2.Identity), Rect.FromCenter(Vector2.Zero, new Vector2(side, side)), Rgba.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            var drawn = Raylib.LoadImageFromTexture(target.Texture);
            // A picture drawn into a texture comes back upside down.
            Raylib.ImageFlipVertical(ref drawn);
            foreach (var size in Sizes)
            {
                var icon = Raylib.ImageCopy(drawn);
                Raylib.ImageResize(ref icon, size, size);
                var path = Path.Combine(folder, FileName(size));
                if (!Raylib.ExportImage(icon, path))
                {
                    Console.Error.WriteLine($"parlor: could not write the icon {path}");
                    exit = 1;
                }
                Raylib.UnloadImage(icon);
            }
            Raylib.UnloadImage(drawn);
        }
        finally
        {
            fonts.Dispose();
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
        return exit;
    }
}
