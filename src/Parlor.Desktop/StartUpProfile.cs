using System.Runtime;

namespace Parlor.Desktop;

/// <summary>
/// Most of the time before the first frame is the compiling of the program's own code. The runtime
/// records which methods a start compiles, up to the first frame, and on the next start compiles them
/// on other cores while the window opens, so the main thread finds them ready. One profile per start
/// scene, kept in the cache folder; where that folder cannot be made, starts go unrecorded.
/// </summary>
public static class StartUpProfile
{
    public static void Begin(string? scene)
    {
        try
        {
            var folder = DesktopPaths.CacheFolder();
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName(scene));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Ends the recording and writes the profile for the next start.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);

    public static string FileName(string? scene) =>
        scene == null ? "start.jitprofile" : $"start-{new string(scene.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray())}.jitprofile";
}
