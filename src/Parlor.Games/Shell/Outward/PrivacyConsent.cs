using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>
/// The consent screen in front of the hangman menu: play is refused, with a notice once per streak of
/// refusals, until the box is ticked; once accepted the screen is never seen again.
/// </summary>
public sealed class PrivacyConsent : Behaviour
{
    public Toggle? AgreeToggle;
    public Button? RefusedPlayButton;
    public Button? PlayButton;
    public Parlor.Engine.GameObject? Notice;
    public int RefusedPresses;
    public PrivacyNote? Note;

    protected override void Awake()
    {
        if (Host.Settings.GetInt(SettingsKeys.Privacy) == 1) Host.Scenes.Load(Routes.HangmanMenu);
    }

    protected override void Update()
    {
        bool on = AgreeToggle is { IsOn: true };
        RefusedPlayButton?.Owner.SetActive(!on);
        PlayButton?.Owner.SetActive(on);
        if (!on) return;
        Notice?.SetActive(false);
        RefusedPresses = 0;
    }

    /// <summary>Shows the privacy note.</summary>
    public void ShowPrivacyNote() => Note?.Show();

    /// <summary>Play with consent.</summary>
    public void Play()
    {
        Host.Settings.SetInt(SettingsKeys.Privacy, 1);
        Host.Scenes.Load(Routes.HangmanMenu);
    }

    /// <summary>Play without consent: refused, with the notice on the first press of a streak.</summary>
    public void PlayRefused()
    {
        if (RefusedPresses++ == 0) Notice?.SetActive(true);
    }
}
