using Parlor.Engine;

namespace Parlor.Games.Shell.Outward;

/// <summary>The settings menu's links: the maker's web site and social pages, and the privacy note.</summary>
public sealed class SettingsLinks : Behaviour
{
    public required OutsideAddresses Addresses { get; init; }
    public PrivacyNote? Note;

    public void OpenWeb() => Open(Addresses.Web);
    public void OpenFacebook() => Open(Addresses.Facebook);
    public void OpenTwitter() => Open(Addresses.Twitter);
    public void OpenYouTube() => Open(Addresses.YouTube);
    public void ShowPrivacyNote() => Note?.Show();

    private void Open(string? address)
    {
        if (address != null) Host.Links.Open(address);
    }
}
