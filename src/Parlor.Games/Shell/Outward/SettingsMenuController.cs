using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Outward;

/// <summary>The settings menu: it slides open and shut on its animator's two bools, with a click that always plays.</summary>
public sealed class SettingsMenuController : Behaviour
{
    public Animator? Motion;
    public AudioSource? Source;
    public string ClickClip = "";
    public PrivacyNote? Note;
    public OutsideAddresses? Addresses;

    /// <summary>The animator's two bools: one asks the menu open, the other shut.</summary>
    public const string OpenBool = "open", ShutBool = "shut";

    public bool IsOpen => Motion?.GetBool(OpenBool) == true;

    public void Open()
    {
        Click();
        Motion?.SetBool(OpenBool, true);
        Motion?.SetBool(ShutBool, false);
    }

    public void Close()
    {
        Click();
        Motion?.SetBool(OpenBool, false);
        Motion?.SetBool(ShutBool, true);
    }

    public void ShowPrivacyNote() => Note?.Show();

    /// <summary>This program's page on the store's web site.</summary>
    public void OpenStorePage()
    {
        if (Addresses?.StoreWeb is { } page) Host.Links.Open(page);
    }

    private void Click() => Source?.PlayOneShot(Host.Audio.Clip(ClickClip), 0.7f);
}
