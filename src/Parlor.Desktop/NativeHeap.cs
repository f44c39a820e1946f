using System.Runtime.InteropServices;

namespace Parlor.Desktop;

/// <summary>
/// The C heap keeps what the start-up let go of (type rasters, the window library's set-up) for
/// later use; once the first screen is up, the free pages go back to the system instead.
/// </summary>
public static unsafe class NativeHeap
{
    public static void GiveBackFreePages()
    {
        // Only the GNU C library has this; another one keeps its pages.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
        NativeLibrary.Free(libc);
    }
}
