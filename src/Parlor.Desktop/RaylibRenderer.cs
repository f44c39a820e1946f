using System.Numerics;
using Parlor.Engine.Graphics;
using Raylib_cs;
using EngineCamera = Parlor.Engine.Graphics.Camera3D;
using Rect = Parlor.Engine.Graphics.Rect;

namespace Parlor.Desktop;

/// <summary>
/// Draws the canvas into the window: canvas units (1280 x 720, centre origin, y up) are scaled to fit
/// the window with bars where the shapes differ, and mapped to pixels here, so text and shapes are
/// drawn at the window's own resolution and stay sharp at any size.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer
{
    public const float CanvasWidth = 1280, CanvasHeight = 720;
    private readonly FontLibrary fonts;
    private readonly DrawQueue queue = new();
    private readonly Stack<Rect> clips = new();
    private readonly List<int> triangles = new();

    public RaylibRenderer(FontLibrary fonts) => this.fonts = fonts;

    public float Scale { get; private set; } = 1;
    public Vector2 Offset { get; private set; }

    /// <summary>Fits the canvas into a render target of this many pixels.</summary>
    public void Fit(int width, int height)
    {
        Scale = MathF.Min(width / CanvasWidth, height / CanvasHeight);
        Offset = new Vector2((width - CanvasWidth * Scale) / 2, (height - CanvasHeight * Scale) / 2);
    }

    private Vector2 layerOrigin;
    private readonly Dictionary<object, Layer> layers = new();
    private readonly Stack<(Layer Layer, bool Drawn)> openLayers = new();

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private sealed class Layer
    {
        public RenderTexture2D Target;
        public int Version = -1;
        public Rectangle Screen;
        public bool Opaque;
        /// <summary>A depth buffer was attached because solids were drawn into this picture.</summary>
        public bool Depth;
        /// <summary>The filter the picture is read with now: point while it lies on whole pixels.</summary>
        public TextureFilter Filter;
    }

    public Vector2 ToScreen(Vector2 p) =>
        new(Offset.X + (p.X + CanvasWidth / 2) * Scale - layerOrigin.X, Offset.Y + (CanvasHeight / 2 - p.Y) * Scale - layerOrigin.Y);

    public Vector2 ToCanvas(Vector2 screen) =>
        new((screen.X - Offset.X) / Scale - CanvasWidth / 2, CanvasHeight / 2 - (screen.Y - Offset.Y) / Scale);

    private static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    private Rectangle ScreenRect(Rect r)
    {
        var tl = ToScreen(new Vector2(r.Left, r.Top));
        return new Rectangle(tl.X, tl.Y, r.Width * Scale, r.Height * Scale);
    }

    public void FillRect(Vector2 center, Vector2 size, float rotation, Rgba color)
    {
        var c = ToScreen(center);
        var s = size * Scale;
        Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, s.X, s.Y), s / 2, -rotation, C(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Rgba color)
    {
        var r = ScreenRect(rect);
        float min = MathF.Min(r.Width, r.Height);
        if (min <= 0) return;
        float roundness = Math.Clamp(radius * Scale * 2 / min, 0, 1);
        Raylib.DrawRectangleRounded(r, roundness, Segments(radius * Scale), C(color));
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Rgba color)
    {
        var r = ScreenRect(rect);
        float min = MathF.Min(r.Width, r.Height);
        if (min <= 0) return;
        float roundness = Math.Clamp(radius * Scale * 2 / min, 0, 1);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, Segments(radius * Scale), MathF.Max(1, thickness * Scale), C(color));
    }

    public void FillGradientRect(Rect rect, Rgba top, Rgba bottom)
    {
        var r = ScreenRect(rect);
        Raylib.DrawRectangleGradientV((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width) + 1, (int)MathF.Ceiling(r.Height) + 1, C(top), C(bottom));
    }

    public void FillCircle(Vector2 center, float radius, Rgba color)
    {
        Raylib.DrawCircleSector(ToScreen(center), radius * Scale, 0, 360, Segments(radius * Scale) * 4, C(color));
        queue.Shape();
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Rgba color)
    {
        float r = radius * Scale, t = MathF.Max(1, thickness * Scale);
        Raylib.DrawRing(ToScreen(center), r - t / 2, r + t / 2, 0, 360, Segments(r) * 4, C(color));
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color)
    {
        // Canvas angles turn counter-clockwise with y up; on screen y points down.
        float outer = outerRadius * Scale;
        int segments = Math.Max(4, (int)(Segments(outer) * 4 * MathF.Abs(endAngle - startAngle) / 360f));
        Raylib.DrawRing(ToScreen(center), innerRadius * Scale, outer, -endAngle, -startAngle, segments, C(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        var sa = ToScreen(a); var sb = ToScreen(b); var sc = ToScreen(c);
        // Raylib wants the corners counter-clockwise as seen on screen.
        float cross = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
        if (cross < 0) Raylib.DrawTriangle(sa, sb, sc, C(color));
        else Raylib.DrawTriangle(sa, sc, sb, C(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Rgba color)
    {
        if (points.Length < 3) return;
        triangles.Clear();
        Triangulate.Polygon(points, triangles);
        for (int i = 0; i + 2 < triangles.Count; i += 3)
            FillTriangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], color);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        var a = ToScreen(from); var b = ToScreen(to);
        float t = MathF.Max(1, thickness * Scale);
        Raylib.DrawLineEx(a, b, t, C(color));
        // Round caps so thick strokes join cleanly.
        if (t > 3)
        {
            Raylib.DrawCircleV(a, t / 2, C(color));
            Raylib.DrawCircleV(b, t / 2, C(color));
        }
    }

    public void Text(string text, Vector2 position, float size, Rgba color, TextAlign align = TextAlign.Center, float rotation = 0)
    {
        if (string.IsNullOrEmpty(text)) return;
        float px = size * Scale;
        var font = fonts.For(px, text);
        float spacing = px * 0.02f;
        var measure = Raylib.MeasureTextEx(font, text, px, spacing);
        float ox = align switch { TextAlign.Left => 0, TextAlign.Right => measure.X, _ => measure.X / 2 };
        var origin = new Vector2(MathF.Round(ox), MathF.Round(measure.Y / 2));
        var at = ToScreen(position);
        if (rotation == 0) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        Raylib.DrawTextPro(font, text, at, origin, -rotation, px, spacing, C(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        float px = MathF.Max(1, size * Scale);
        var m = Raylib.MeasureTextEx(fonts.For(px, text), text, px, px * 0.02f);
        return m / Scale;
    }

    public void PushClip(Rect rect)
    {
        var r = clips.Count > 0 ? rect.Intersect(clips.Peek()) : rect;
        clips.Push(r);
        ApplyClip(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        Raylib.EndScissorMode();
        if (clips.Count > 0) ApplyClip(clips.Peek());
    }

    private void ApplyClip(Rect r)
    {
        var s = ScreenRect(r);
        Raylib.BeginScissorMode((int)MathF.Floor(s.X), (int)MathF.Floor(s.Y), (int)MathF.Ceiling(s.Width), (int)MathF.Ceiling(s.Height));
    }

    public bool BeginLayer(object key, Rect rect, int version, bool opaque)
    {
        var screen = ScreenRect(rect);
        if (openLayers.Count > 0 && openLayers.Peek().Drawn)
        {
            // Inside a layer being drawn afresh: draw straight into it.
            openLayers.Push((layers.GetValueOrDefault(key) ?? new Layer(), false));
            return true;
        }
        int w = Math.Max(1, (int)MathF.Ceiling(screen.Width)), h = Math.Max(1, (int)MathF.Ceiling(screen.Height));
        if (!layers.TryGetValue(key, out var layer)) layers[key] = layer = new Layer();
        bool fresh = layer.Version == version && layer.Target.Texture.Width == w && layer.Target.Texture.Height == h
            && MathF.Abs(layer.Screen.X - screen.X) < 0.5f && MathF.Abs(layer.Screen.Y - screen.Y) < 0.5f;
        layer.Screen = screen;
        layer.Opaque = opaque;
        if (fresh)
        {
            openLayers.Push((layer, false));
            return !fresh;
        }
        if (layer.Target.Texture.Width != w || layer.Target.Texture.Height != h)
        {
            if (layer.Target.Id != 0) Raylib.UnloadRenderTexture(layer.Target);
            layer.Target = LoadColourTarget(w, h);
            layer.Depth = false;
            layer.Filter = TextureFilter.Point;
            Raylib.SetTextureFilter(layer.Target.Texture, TextureFilter.Point);
        }
        layer.Version = version;
        Rlgl.DrawRenderBatchActive();
        // The kept picture is the whole branch; a clip around it applies when the picture is copied.
        if (clips.Count > 0) Raylib.EndScissorMode();
        Raylib.BeginTextureMode(layer.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The kept picture holds premultiplied colour, so translucent shapes keep their coverage
        // and the picture lays over the window exactly as its shapes would have.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        layerOrigin = new Vector2(screen.X, screen.Y);
        openLayers.Push((layer, true));
        return true;
    }

    /// <summary>
    /// A picture to draw a layer into: colour only. Kept layers hold flat drawing, and a depth buffer
    /// beside each would double what every kept picture costs.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int w, int h)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return Raylib.LoadRenderTexture(w, h);
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>
    /// Kept pictures start without depth; one that has solids drawn into it (a still 3D board kept as a
    /// picture) gets a depth buffer then, so the solids hide one another properly.
    /// </summary>
    private void GiveDepthToOpenLayer()
    {
        if (openLayers.Count == 0 || !openLayers.Peek().Drawn) return;
        var layer = openLayers.Peek().Layer;
        if (layer.Depth || layer.Target.Id == 0) return;
        Rlgl.DrawRenderBatchActive();
        var tex = layer.Target.Texture;
        uint depth = Rlgl.LoadTextureDepth(tex.Width, tex.Height, true);
        Rlgl.FramebufferAttach(layer.Target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        // Attaching leaves the window's framebuffer bound; the solids belong in the kept picture.
        Rlgl.EnableFramebuffer(layer.Target.Id);
        layer.Depth = true;
    }

    public void ReleaseLayer(object key)
    {
        if (!layers.Remove(key, out var layer)) return;
        if (layer.Target.Id != 0) Raylib.UnloadRenderTexture(layer.Target);
    }

    /// <summary>
    /// Every kept picture is drawn afresh at its next use: text in it was drawn from the type sizes loaded
    /// then, and a larger size taken in later would draw it sharper.
    /// </summary>
    public void RedrawKeptPictures()
    {
        foreach (var layer in layers.Values) layer.Version = -1;
    }

    /// <summary>How many layers hold a kept picture now.</summary>
    public int KeptLayers => layers.Count;

    /// <summary>Whether the canvas covers the whole window, so clearing it first would be wasted work.</summary>
    public bool CoversWindow(int width, int height) => Offset.X < 0.5f && Offset.Y < 0.5f &&
        MathF.Abs(CanvasWidth * Scale - width) < 1 && MathF.Abs(CanvasHeight * Scale - height) < 1;

    public void EndLayer(float alpha)
    {
        if (openLayers.Count == 0) return;
        var (layer, drawn) = openLayers.Pop();
        if (drawn)
        {
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            layerOrigin = Vector2.Zero;
            if (clips.Count > 0) ApplyClip(clips.Peek());
        }
        else if (openLayers.Count > 0 && openLayers.Peek().Drawn) return;
        var tex = layer.Target.Texture;
        byte a = (byte)Math.Clamp(alpha * 255, 0, 255);
        var tint = new Color(a, a, a, a);
        // An opaque layer is copied without blending, the cheapest way to fill a window.
        bool opaque = alpha >= 1 && layer.Opaque;
        // On whole pixels the copy is one texel a pixel, and reading the nearest texel gives the same
        // picture as blending four at a fraction of the cost under software OpenGL.
        var filter = OnWholePixels(layer.Screen) ? TextureFilter.Point : TextureFilter.Bilinear;
        if (filter != layer.Filter)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureFilter(tex, filter);
            layer.Filter = filter;
        }
        if (opaque) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableColorBlend(); }
        else Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height),
            new Rectangle(layer.Screen.X, layer.Screen.Y, tex.Width, tex.Height), Vector2.Zero, 0, tint);
        if (opaque) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableColorBlend(); }
        else Raylib.EndBlendMode();
    }

    private static bool OnWholePixels(Rectangle r) =>
        MathF.Abs(r.X - MathF.Round(r.X)) < 0.01f && MathF.Abs(r.Y - MathF.Round(r.Y)) < 0.01f;

    public void Begin3D(EngineCamera camera)
    {
        GiveDepthToOpenLayer();
        var vp = ScreenRect(camera.Viewport);
        Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)vp.Width, (int)vp.Height);
        // The window is not cleared when the canvas covers it, so the depth left by the last frame's
        // solids is cleared here, within the view only, leaving the colour drawn so far.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Raylib.BeginMode3D(new Raylib_cs.Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfView, CameraProjection.Perspective));
        // The view fills the camera's viewport, not the whole window: with bars around the canvas the
        // window's shape differs, and the picture must match what the camera's rays and projections say.
        Rlgl.DrawRenderBatchActive();
        var (_, fbHeight) = TargetSize();
        Rlgl.Viewport((int)MathF.Round(vp.X), (int)MathF.Round(fbHeight - vp.Y - vp.Height), (int)MathF.Round(vp.Width), (int)MathF.Round(vp.Height));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        const double near = 0.01, far = 1000;
        double top = near * Math.Tan(camera.FieldOfView * Math.PI / 360);
        double right = top * (camera.Viewport.Width / camera.Viewport.Height);
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Look(camera.Position, camera.Target);
    }

    public void End3D()
    {
        Raylib.EndMode3D();
        var (w, h) = TargetSize();
        Rlgl.Viewport(0, 0, w, h);
        Raylib.EndScissorMode();
        if (clips.Count > 0) ApplyClip(clips.Peek());
    }

    /// <summary>The pixels being drawn into: a kept picture being drawn afresh, else the window.</summary>
    private (int Width, int Height) TargetSize()
    {
        if (openLayers.Count > 0 && openLayers.Peek().Drawn)
        {
            var tex = openLayers.Peek().Layer.Target.Texture;
            return (tex.Width, tex.Height);
        }
        return (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static int Segments(float pixelRadius) => Math.Clamp((int)(pixelRadius / 3), 4, 24);

    /// <summary>Reset between frames, in case a drawing left a clip open.</summary>
    public void EndFrame()
    {
        if (clips.Count > 0) Raylib.EndScissorMode();
        clips.Clear();
    }
}
