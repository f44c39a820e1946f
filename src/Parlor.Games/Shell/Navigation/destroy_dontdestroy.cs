using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Navigation;

/// <summary>Silences a scene's sources when music is off, and removes the chess settings object that outlives its scenes.</summary>
public sealed class destroy_dontdestroy : Behaviour
{
    /// <summary>The name of the chess settings object that survives scene loads.</summary>
    public const string ChessSettingsObject = "ChessSettings";

    public List<AudioSource> sounds = new();

    protected override void Start()
    {
        if (Host.Settings.GetInt(SettingsKeys.Sound) == 0) return;
        foreach (var s in sounds) s.Volume = 0;
    }

    public void delete_dontdestroy()
    {
        var kept = Host.Find(ChessSettingsObject);
        if (kept is { SurvivesLoads: true }) kept.Destroy();
        Host.Log.Debug("deleted");
    }
}
