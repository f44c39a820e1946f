using Parlor.Engine.Settings;

namespace Parlor.Desktop;

/// <summary>Where the desktop keeps its files: settings under the config folder, the log under the state folder.</summary>
public static class DesktopPaths
{
    public static string LogFile()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrWhiteSpace(state) || !Path.IsPathRooted(state))
            state = Path.Combine(UserFolders.Home(), ".local", "state");
        return Path.Combine(state, "parlor", "parlor.log");
    }
}
