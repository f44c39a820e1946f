namespace Parlor.Engine.Settings;

/// <summary>The player's home folder, as the place the per-user folders hang from.</summary>
public static class UserFolders
{
    /// <summary>The home folder even when it does not exist yet: a missing folder is made by the
    /// writer or reported by it, never swapped for the current folder.</summary>
    public static string Home() =>
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
}
