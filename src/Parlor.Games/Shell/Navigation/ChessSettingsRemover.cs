using Parlor.Engine;

namespace Parlor.Games.Shell.Navigation;

/// <summary>Removes the chess settings object that outlives its scenes, once the player leaves chess.</summary>
public sealed class ChessSettingsRemover : Behaviour
{
    /// <summary>The name of the chess settings object that survives scene loads.</summary>
    public const string ObjectName = "ChessSettings";

    public void RemoveChessSettings()
    {
        var kept = Host.Find(ObjectName);
        if (kept is { SurvivesLoads: true }) kept.Destroy();
        Host.Log.Debug("deleted");
    }
}
