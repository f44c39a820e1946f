using System.Runtime.InteropServices;

namespace Parlor.Desktop;

/// <summary>
/// The C heap keeps what the start-up let go of (type rasters, the window library's set-up) for
/// later use; once the first screen is up, the free pages go back to the system instead.
/// </summary>
public static partial class NativeHeap
{
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        // A C library without it (musl) keeps its pages.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
