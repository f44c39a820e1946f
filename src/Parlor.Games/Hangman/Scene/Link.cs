using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The maker's pages. The collection has no address of its own, so each link reads its address from the
/// settings store; a link with none configured (or one the outside-address hook would refuse) is not shown.
/// </summary>
public sealed class Link : Behaviour
{
    public const string MobileKey = SettingsKeys.HangmanLinkMobile, PuzzleKey = SettingsKeys.HangmanLinkPuzzle, HomeKey = SettingsKeys.HangmanLinkHome;

    public GameObject? mobileButton, puzzleButton, homeButton;

    protected override void Start()
    {
        mobileButton?.SetActive(Configured(MobileKey));
        puzzleButton?.SetActive(Configured(PuzzleKey));
        homeButton?.SetActive(Configured(HomeKey));
    }

    public bool Configured(string key) => Parlor.Engine.Services.OutsideLinks.IsSafe(Host.Settings.GetString(key), out _);

    public void mobile() => Open(MobileKey);
    public void puzzle() => Open(PuzzleKey);
    public void home() => Open(HomeKey);

    private void Open(string key)
    {
        if (Configured(key)) Host.Links.Open(Host.Settings.GetString(key));
    }
}
