/*
 * Gives the consent screen's controls a keyboard route, polled in Update. Back is handled first
 * and ends the frame's work; after that an open note keeps Space and Enter from acting on the
 * controls behind it.
 */
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Shell.Outward;

/// <summary>The privacy screen's keys: Space ticks the box, Enter presses play, Escape closes the note or goes back.</summary>
public sealed class PrivacyKeys : Behaviour
{
    public required PrivacyConsent Control { get; init; }
    public required PrivacyNote Note { get; init; }
    public required LevelChanger Fade { get; init; }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            if (Note.IsOpen) Note.Hide();
            else Fade.FadeToScene(ParlorApp.HomeScene);
            return;
        }
        if (Note.IsOpen) return;
        if (input.KeyDown(Key.Space) && Control.AgreeToggle != null) Control.AgreeToggle.IsOn = !Control.AgreeToggle.IsOn;
        if (input.KeyDown(Key.Enter))
        {
            // Chooses by the toggle, as PrivacyConsent does when it shows one of the two buttons;
            // a missing toggle counts as refused.
            if (Control.AgreeToggle is { IsOn: true }) Control.PlayButton?.Press();
            else Control.RefusedPlayButton?.Press();
        }
    }
}
