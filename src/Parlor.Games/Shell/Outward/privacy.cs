using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>
/// The consent screen in front of the hangman menu: play is refused, with a notice once per streak of
/// refusals, until the box is ticked; once accepted the screen is never seen again.
/// </summary>
public sealed class privacy : Behaviour
{
    public Toggle? privacyok;
    public Button? privacButton;
    public Button? privacButton2;
    public Parlor.Engine.GameObject? ok;
    public int basmasayisi;
    public PrivacyNote? note;

    protected override void Awake()
    {
        if (Host.Settings.GetInt(SettingsKeys.Privacy) == 1) Host.Scenes.Load(Routes.HangmanMenu);
    }

    protected override void Update()
    {
        bool on = privacyok is { IsOn: true };
        privacButton?.Owner.SetActive(!on);
        privacButton2?.Owner.SetActive(on);
        if (!on) return;
        ok?.SetActive(false);
        basmasayisi = 0;
    }

    /// <summary>Shows the privacy note.</summary>
    public void privacybutton() => note?.Show();

    /// <summary>Play with consent.</summary>
    public void playbutton()
    {
        Host.Settings.SetInt(SettingsKeys.Privacy, 1);
        Host.Scenes.Load(Routes.HangmanMenu);
    }

    /// <summary>Play without consent: refused, with the notice on the first press of a streak.</summary>
    public void playbuttonno()
    {
        if (basmasayisi++ == 0) ok?.SetActive(true);
    }
}
