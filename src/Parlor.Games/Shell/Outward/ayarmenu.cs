using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Outward;

/// <summary>The settings menu: it slides open and shut on its animator's two bools, with a click that always plays.</summary>
public sealed class ayarmenu : Behaviour
{
    public Animator? ayarbutton;
    public AudioSource? ayarbuttonses;
    public string ayarbuttonsesclik = "";
    public PrivacyNote? note;
    public OutsideAddresses? addresses;

    public bool IsOpen => ayarbutton?.GetBool("ayarok") == true;

    public void ayarac()
    {
        Click();
        ayarbutton?.SetBool("ayarok", true);
        ayarbutton?.SetBool("ayarno", false);
    }

    public void ayarkapa()
    {
        Click();
        ayarbutton?.SetBool("ayarok", false);
        ayarbutton?.SetBool("ayarno", true);
    }

    public void privacybutton() => note?.Show();

    /// <summary>This program's page on the store's web site.</summary>
    public void storebutton()
    {
        if (addresses?.StoreWeb is { } page) Host.Links.Open(page);
    }

    private void Click() => ayarbuttonses?.PlayOneShot(Host.Audio.Clip(ayarbuttonsesclik), 0.7f);
}
