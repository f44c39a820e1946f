using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// Hands queued drawing to the graphics driver every so many shapes. A software renderer keeps
/// every triangle of a frame sorted into screen tiles until the frame is flushed, so a picture of
/// thousands of overlapping discs (the snakes of the snakes and ladders board) held some 35 MB of
/// that at once; flushed in parts it never grows past a few. What is drawn stays the same.
/// </summary>
public sealed unsafe class DrawQueue
{
    /// <summary>Shapes between flushes: enough that a usual frame is flushed only at its end.</summary>
    public const int ShapesPerFlush = 256;

    private static readonly delegate* unmanaged<void> Flush = FindFlush();
    private int shapes;

    /// <summary>Counts a shape drawn; every <see cref="ShapesPerFlush"/> of them the queue goes to the driver.</summary>
    public void Shape()
    {
        if (++shapes < ShapesPerFlush) return;
        shapes = 0;
        if (Flush == null) return;
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    private static delegate* unmanaged<void> FindFlush()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        return NativeLibrary.TryGetExport(gl, "glFlush", out var flush) ? (delegate* unmanaged<void>)flush : null;
    }
}
