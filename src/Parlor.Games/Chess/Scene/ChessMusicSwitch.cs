using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Chess.Scene;

/// <summary>Keeps the chess music on while music is switched on, checked every frame; the menu tune stays quiet meanwhile.</summary>
public sealed class ChessMusicSwitch : Behaviour
{
    public GameObject? Music;

    /// <summary>Plays the tune that the chess menu's settings object carries from scene to scene.</summary>
    public bool FromMenu;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (FromMenu && ChessMenuController.Of(Host)?.Music is { IsDestroyed: false } carried) Music = carried;
        if (Music == null || Music.IsDestroyed) return;
        Music.SetActive(MusicGate.Open(Host.Settings));
        MenuMusicPlayer.Silence(Host);
    }
}
