using Parlor.Engine.Settings;

namespace Parlor.Desktop;

/// <summary>Where the desktop keeps its files: settings under the config folder, the log under the state
/// folder, what can be made again (the start-up profile) under the cache folder.</summary>
public static class DesktopPaths
{
    public static string LogFile() => Path.Combine(Folder("XDG_STATE_HOME", ".local", "state"), "parlor", "parlor.log");

    public static string CacheFolder() => Path.Combine(Folder("XDG_CACHE_HOME", ".cache"), "parlor");

    private static string Folder(string variable, params string[] underHome)
    {
        var folder = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathRooted(folder))
            folder = Path.Combine([UserFolders.Home(), .. underHome]);
        return folder;
    }
}
