using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The maker's pages. The collection has no address of its own, so each link reads its address from the
/// settings store; a link with none configured (or one the outside-address hook would refuse) is not shown.
/// </summary>
public sealed class MakerLinks : Behaviour
{
    public const string MobileKey = SettingsKeys.HangmanLinkMobile, PuzzleKey = SettingsKeys.HangmanLinkPuzzle, HomeKey = SettingsKeys.HangmanLinkHome;

    public GameObject? MobileButton, PuzzleButton, HomeButton;

    protected override void Start()
    {
        MobileButton?.SetActive(Configured(MobileKey));
        PuzzleButton?.SetActive(Configured(PuzzleKey));
        HomeButton?.SetActive(Configured(HomeKey));
    }

    public bool Configured(string key) => Parlor.Engine.Services.OutsideLinks.IsSafe(Host.Settings.GetString(key), out _);

    public void OpenMobile() => Open(MobileKey);
    public void OpenPuzzle() => Open(PuzzleKey);
    public void OpenHome() => Open(HomeKey);

    private void Open(string key)
    {
        if (Configured(key)) Host.Links.Open(Host.Settings.GetString(key));
    }
}
