using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Chess.Scene;

/// <summary>Keeps the chess music on while music is switched on, checked every frame; the menu tune stays quiet meanwhile.</summary>
public sealed class cheesmusic : Behaviour
{
    public GameObject? music;

    /// <summary>Plays the tune that the chess menu's settings object carries from scene to scene.</summary>
    public bool FromMenu;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (FromMenu && cgmain_controller.instantiate(Host)?.music is { IsDestroyed: false } carried) music = carried;
        if (music == null || music.IsDestroyed) return;
        music.SetActive(Host.Settings.GetInt(SettingsKeys.Sound) == 0);
        MenuMusicPlayer.Silence(Host);
    }
}
